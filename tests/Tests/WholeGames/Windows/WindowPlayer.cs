using System.Diagnostics;
using SkiaSharp;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.WholeGames;

/// <summary>
/// A newcomer at the real window. It knows where the screens keep their buttons at the window's first size, and
/// otherwise plays by trying: a choice counts once the game has logged it.
/// </summary>
public sealed class WindowPlayer(GameInWindow game)
{
    // Where things are in a window of 1366 by 768.
    private static readonly (int X, int Y) DownloadOk = (794, 461), CreateAccount = (287, 657), Onward = (682, 500),
        Back = (51, 42), DontSave = (794, 445), NewAdventure = (419, 349), JoinAParty = (419, 427), ContinueSaved = (419, 427),
        Heroes = (419, 499),
        FirstAccount = (682, 318), JoinTheParty = (1185, 710), SetForth = (1185, 707), Play = (682, 719),
        Done = (682, 722), EndTurn = (1196, 710), FirstAbility = (503, 667), InviteButton = (180, 707), CodeOk = (682, 502);

    /// <summary>The six places of the party, from the left.</summary>
    private static readonly int[] Slots = [137, 355, 573, 791, 1009, 1227];

    /// <summary>Where the invitation shows the room's code.</summary>
    private static readonly SKRectI Code = new(432, 353, 932, 447);

    /// <summary>The panel of a hero's sheet: statistics, abilities and items.</summary>
    private static readonly SKRectI Sheet = new(542, 97, 1329, 654);

    /// <summary>Dialog responses stand in a column from the foot of the screen up.</summary>
    private const int LowestResponse = 697, ResponsePitch = 74;

    /// <summary>Foes stand in a row along the top, spaced evenly about the middle.</summary>
    private static readonly int[] FoePlaces = [683, 563, 803, 443, 923, 323, 1043];

    private static readonly TimeSpan ForAdventure = TimeSpan.FromMinutes(12);

    public GameInWindow Game => game;

    /// <summary>Agrees to the first download and waits for the sign-in screen.</summary>
    public void Download()
    {
        StartDownload();
        game.Until(() => Pressed(DownloadOk, SceneNames.Login), "the sign-in screen after the download");
        game.WaitFor(SceneNames.Login);
    }

    /// <summary>Agrees to the download that the loading screen asks about.</summary>
    public void StartDownload()
    {
        game.WaitFor(SceneNames.Loading);
        game.Click(DownloadOk);
    }

    /// <summary>Continues the saved adventure from the title screen.</summary>
    public void Continue()
    {
        game.WaitFor(SceneNames.Title);
        game.Click(ContinueSaved);
        game.WaitFor(SceneNames.PartyCreation);
        SetForthAndPlay();
    }

    /// <summary>Takes the topmost response of as many dialogs as asked.</summary>
    public void Answer(int dialogs)
    {
        for (var dialog = 0; dialog < dialogs; dialog++)
        {
            game.WaitFor(SceneNames.ConversationDialog);
            Take(SceneNames.ConversationDialog);
        }
    }

    /// <summary>Registers from the keyboard, as the form allows, and goes on to the title.</summary>
    public void Register(string name, string password)
    {
        game.Click(CreateAccount, settle: 1.5);
        game.Type(name);
        game.Press("Tab");
        game.Type($"{name.ToLowerInvariant()}@example.org");
        game.Press("Tab");
        game.Type(password);
        game.Press("Tab");
        game.Type(password);
        game.Press("Return");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Until(() => Pressed(Onward, SceneNames.NewCharacter, SceneNames.ManageCharacter, SceneNames.Title),
            "the end of the registration");
        ToTitle();
    }

    /// <summary>Leaves the hero screens that a new account is shown, without making a hero.</summary>
    public void ToTitle()
    {
        game.Until(() =>
        {
            switch (game.Screen)
            {
                case SceneNames.NewCharacter:
                    game.Click(Back, settle: 1);
                    game.Click(DontSave, settle: 2);
                    break;
                case SceneNames.ManageCharacter:
                    game.Click(Back, settle: 2);
                    break;
            }

            return game.Screen == SceneNames.Title;
        }, "the title screen");
        game.WaitFor(SceneNames.Title);
    }

    /// <summary>Seats the account's first hero alone and sets out on the first adventure of the list.</summary>
    public void SetOutAlone()
    {
        Gather();
        SetForthAndPlay();
    }

    /// <summary>Opens a new party and seats the account's first hero in its first place.</summary>
    public void Gather()
    {
        game.Click(NewAdventure);
        game.WaitFor(SceneNames.PartyCreation);
        Seat(place: 0);
    }

    /// <summary>Seats the account's first hero in the given place of the party.</summary>
    public void Seat(int place)
    {
        game.Click((Slots[place], 198), settle: 1.5);
        game.Click(FirstAccount);
        game.WaitFor(SceneNames.ManageCharacter);
        game.Click(JoinTheParty);
        game.WaitFor(SceneNames.PartyCreation);
    }

    public void SetForthAndPlay()
    {
        game.Click(SetForth);
        game.WaitFor(SceneNames.AdventureList);
        game.Click(Play);
    }

    /// <summary>Reads the party's code off the invitation, as a host would to tell it to the others.</summary>
    public string Invite()
    {
        game.Click(InviteButton, settle: 2);
        using var picture = game.Snapshot(Code);
        var file = Path.Join(Path.GetTempPath(), $"tolvaren-code-{Guid.NewGuid():N}.png");
        try
        {
            using (var png = File.Create(file))
            {
                picture.Encode(png, SKEncodedImageFormat.Png, 100);
            }

            var code = Run("tesseract", file, "-", "--psm", "7", "-c", "tessedit_char_whitelist=BCDFGHJKLMNPQRSTVWXZ").Trim();
            game.Click(CodeOk);
            return code;
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Joins a party by its code from the title screen, typing it as a guest would, and seats a hero.</summary>
    public void Join(string code)
    {
        game.Click(JoinAParty, settle: 1.5);
        game.Type(code);
        game.Press("Return");

        // A guest is offered the first free place at once.
        game.WaitFor(SceneNames.ManageCharacter);
        game.Click(JoinTheParty);
        game.WaitFor(SceneNames.PartyCreation);
    }

    /// <summary>Takes the lowest response of the dialog in front, which is the one a lone response has.</summary>
    public string ChooseLowest()
    {
        game.WaitFor(SceneNames.ConversationDialog);
        var before = game.Log.Count();
        game.Until(() =>
        {
            game.Click((683, LowestResponse), settle: 0.3);
            return game.Log.Skip(before).Any(IsChoice);
        }, "the choice to be taken");
        return game.Log.Skip(before).First(IsChoice);
    }

    public static bool IsChoice(string line) => line.Contains("Intention : ", StringComparison.Ordinal);

    /// <summary>
    /// Plays until the adventure is over and the title is back: the topmost response, and in a fight the first ability.
    /// </summary>
    public void PlayToTheEnd()
    {
        game.Until(() => game.Screen is not (SceneNames.AdventureList or SceneNames.Title), "the adventure's first screen");
        var clock = Stopwatch.StartNew();
        while (game.Screen != SceneNames.Title)
        {
            if (clock.Elapsed > ForAdventure)
            {
                throw new TimeoutException($"The adventure did not end on the {game.Screen}:\n{game.Tail()}");
            }

            Take(game.Screen);
        }
    }

    /// <summary>What the sheet of the account's first hero shows, reached from the title screen.</summary>
    public SKBitmap FirstHero()
    {
        game.WaitFor(SceneNames.Title);
        game.Click(Heroes);
        game.WaitFor(SceneNames.ManageCharacter);
        game.Rest();
        Thread.Sleep(1000);
        var sheet = game.Snapshot(Sheet);
        game.Click(Back);
        game.WaitFor(SceneNames.Title);
        return sheet;
    }

    private void Take(string screen)
    {
        switch (screen)
        {
            case SceneNames.ConversationDialog:
                Choose(Enumerable.Range(0, 5).Reverse().Select(place => (683, LowestResponse - (place * ResponsePitch))));
                break;
            case SceneNames.SkillCheck:
                Choose([Done]);
                break;
            case SceneNames.Combat:
                Fight();
                break;
            default:
                Thread.Sleep(200);
                break;
        }
    }

    private void Fight()
    {
        game.Press("Escape");
        game.Click(FirstAbility, settle: 0.4);
        if (!Choose(FoePlaces.Select(x => (x, 133))))
        {
            game.Press("Escape");
        }

        Choose([EndTurn]);
    }

    /// <summary>Tries the places in turn until one of them makes a choice or the screen changes.</summary>
    private bool Choose(IEnumerable<(int X, int Y)> places)
    {
        var (screen, before) = (game.Screen, game.Intentions);
        foreach (var place in places)
        {
            game.Click(place, settle: 0.1);
            if (game.Until(() => game.Intentions > before || game.Screen != screen, "a choice", TimeSpan.FromSeconds(1.2),
                required: false))
            {
                return true;
            }
        }

        return false;
    }

    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private bool Pressed((int X, int Y) button, params string[] next)
    {
        if (next.Contains(game.Screen))
        {
            return true;
        }

        game.Click(button, settle: 1.5);
        return next.Contains(game.Screen);
    }
}
