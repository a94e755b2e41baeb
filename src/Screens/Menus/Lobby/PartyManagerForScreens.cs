using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>The part of <see cref="PartyManager"/> that knows of screens.</summary>
public static class PartyManagerForScreens
{
    /// <summary>Null unless the lobby is loaded.</summary>
    public static PartyCreationController? GetPartyCreationController(this PartyManager _) =>
        SceneHost.Current.FindAll<PartyCreationController>().FirstOrDefault();
}
