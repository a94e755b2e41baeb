namespace VarnelApp.Screens;

/// <summary>Lets Escape press the button on its object, as long as the button's screen is the one in front.</summary>
public sealed class BackButtonKeyPressESC : Component
{
    private string parentSceneName = "";

    protected override void Awake()
    {
        // Not the active scene's name: that is still the previous screen's while this one fades in.
        parentSceneName = Object.Scene!.Name;
        Object.Add(new EscapeHandler(Press));
    }

    private void Press()
    {
        if (SceneHost.Current.Active.Name == parentSceneName)
        {
            Object.Require<Button>().Click();
        }
    }
}

/// <summary>Quits at once on an Escape that nothing else claims. The game's own screens do without it.</summary>
public sealed class QuitOnEscapeOrBack : Component
{
    protected override void Update()
    {
        if (UserInput.Current.WasPressed(Key.Escape))
        {
            Device.Current.Platform.Quit();
        }
    }
}
