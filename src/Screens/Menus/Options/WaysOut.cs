namespace VarnelApp.Screens;

/// <summary>For a button that gives up on an adventure's screen.</summary>
public sealed class DismissAdventure : Component
{
    public void OnDismiss() => QzSSceneManager.Required.SwitchScene(SceneNames.Title);
}

/// <summary>For a notice that the connection is lost.</summary>
public sealed class NetworkConnectionController : Component
{
    public void OnDismiss() => QzSSceneManager.Required.SwitchScene(SceneNames.Title);
}

/// <summary>For joining on a screen of its own.</summary>
public sealed class JoinGameController : Component
{
    public void OnBackButtonClicked() => QzSSceneManager.Required.SwitchScene(SceneNames.Title);
}

/// <summary>For inviting on a screen of its own.</summary>
public sealed class PartyInvitationController : Component
{
    public void OnBackButtonClicked() => QzSSceneManager.Required.PopScene();
}
