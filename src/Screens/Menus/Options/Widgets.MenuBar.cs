namespace VarnelApp.Screens;

public static partial class Widgets
{
    /// <summary>The back and menu buttons in the top corners. Escape presses back, so put it before the dialogs.</summary>
    /// <param name="onBack">Without an action, back returns to the screen below.</param>
    public static SceneObject MenuBar(Action? onBack = null)
    {
        var bar = new MenuBarController();
        return MenuBar(bar, BackButton(onBack ?? bar.OnMenuBarBackButtonClicked));
    }

    /// <summary>For the screens of an adventure, and others that have no way back.</summary>
    public static SceneObject MenuBarWithoutBack() => MenuBar(new MenuBarController(), back: null);

    private static SceneObject MenuBar(MenuBarController bar, SceneObject? back) => Ui.Stack(
            back,
            RoundButton("cog", bar.ShowOptionsDialog).Named("MenuButton").At(Anchor.TopRight, -25, -15).With(new MenuButton()))
        .Named("MenuBar")
        .With(bar);

    private sealed class MenuButton : Component, IMenuButton
    {
        public bool Interactable { set => Object.Require<Button>().Interactable = value; }
    }
}
