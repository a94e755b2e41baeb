using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Screens;

namespace VarnelApp.Playtest;

/// <summary>The ways through the menus that every game takes, by pointer and keys.</summary>
public static class MenuRoads
{
    private const float ArrowPause = 0.3f;

    /// <summary>Agrees to the download if there is one, and waits for the sign-in screen.</summary>
    public static void FinishLoading(this Seat seat)
    {
        seat.RunUntil(() => seat.Scene == SceneNames.Login || seat.Shows("GenericPopup"));
        if (seat.Shows("Download new data"))
        {
            seat.Click("GenericPopup/OK");
        }

        seat.WaitFor(SceneNames.Login);
    }

    /// <summary>Makes an account of the seat's name, and goes to the title screen without creating a character.</summary>
    public static void Register(this Seat seat)
    {
        seat.Click("CreateAccount");
        seat.Fill("NewUsername", seat.Name);
        seat.Fill("NewEmail", $"{seat.Name}@example.org");
        seat.Fill("NewPassword", TestServer.Password);
        seat.Fill("ConfirmPassword", TestServer.Password);
        seat.Click("Register");
        seat.Click("Onward");
        seat.RunUntil(() => seat.Scene is SceneNames.NewCharacter or SceneNames.Title);
        if (seat.Scene == SceneNames.NewCharacter)
        {
            seat.WaitFor(SceneNames.NewCharacter);
            seat.Click("BackButton");
            seat.RunUntil(() => seat.Scene is SceneNames.ManageCharacter or SceneNames.Title);
        }

        if (seat.Scene == SceneNames.ManageCharacter)
        {
            seat.Click("BackButton");
        }

        seat.WaitFor(SceneNames.Title);
    }

    public static void OpenLobby(this Seat seat, string titleButton = "NewAdventure")
    {
        seat.Click(titleButton);
        seat.WaitFor(SceneNames.PartyCreation);
    }

    /// <summary>Fills the first free place of the lobby with a character of the device's own account.</summary>
    /// <param name="name">Without one, the first that the sheet offers.</param>
    public static void AddCharacter(this Seat seat, string? name = null)
    {
        seat.Click("AddCharacter");
        if (seat.Shows("AccountChooser"))
        {
            seat.Click("Account1/Choose");
        }

        seat.SelectCharacter(name);
    }

    /// <summary>Leafs to a character on the sheet, takes it to the lobby, and waits for the host to seat it.</summary>
    public static void SelectCharacter(this Seat seat, string? name = null)
    {
        seat.WaitFor(SceneNames.ManageCharacter);
        var pages = seat.Ask(() => LoginManager.Required.HostCharacters.Count);
        while (name is not null && !seat.Shows(name))
        {
            seat.Click(pages-- > 0 ? "NextCharacter" : throw new DriverException($"{seat.Name} is not offered {name}."));
            seat.Run(ArrowPause);
        }

        seat.Click("SelectCharacter");
        seat.WaitFor(SceneNames.PartyCreation);
        seat.RunUntil(() => !NetworkGameState.GetCharacterArray()
            .Any(slot => slot.Player == NetworkGameState.PrimaryUserId && slot.Character is null));
    }

    /// <summary>Opens the room, and reads its code off the popup.</summary>
    public static string Invite(this Seat host)
    {
        host.Click("Invite");
        host.WaitUntilGone("InvitePopup/Spinner");
        var code = Sight.TextOf(host.Find("RoomCode"))!.Replace(" ", "", StringComparison.Ordinal);
        host.Click("InvitePopup/OK");
        return code;
    }

    public static void Join(this Seat guest, string code)
    {
        guest.Click("JoinParty");
        guest.Fill("JoinCode", code);
        guest.Click("JoinPopup/Join");
    }

    /// <summary>Leaves the lobby and, if there is a choice, begins the adventure of that ID or the one on show.</summary>
    public static void SetForth(this Seat host, string? adventureID = null)
    {
        host.Click("SetForth");
        if (host.Ask(() => AdventureLaunch.Catalogue.Count) is not 1 and var count)
        {
            host.WaitFor(SceneNames.AdventureList);
            while (adventureID is not null && host.Ask(() => NetworkGameState.AdventureId) != adventureID && count-- > 0)
            {
                host.Click("NextAdventure");
                host.Run(ArrowPause);
            }

            host.Click("Launch");
        }
    }
}
