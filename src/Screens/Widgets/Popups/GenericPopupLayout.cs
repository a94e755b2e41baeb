/*
 * Builds a new popup tree on each call, with all the buttons, the switch and the spinner present;
 * SetupButtons and SetupToggle later decide which of them show.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

internal static class GenericPopupLayout
{
    public static SceneObject Build()
    {
        // Made before the tree because the layout fills its fields through the out arguments and
        // the buttons bind to its methods; it joins the object only at the end.
        var popup = new GenericPopup();
        return Dialog(popup.OnEscape,
            Panel(spacing: Theme.WideGap,
                Body().FontSize(26).Fitted().Named("Message").As(out popup.Message),
                Toggle("POPUP_DONT_SHOW_AGAIN").As(out popup.ToggleDontShow),
                Row(spacing: Theme.WideGap,
                    Spinner(64).As(out popup.Spinner),
                    Button(null, popup.ButtonCancelPressed).Named("Cancel").As(out popup.ButtonCancel),
                    Button(null, popup.ButtonOKPressed).Styled(Theme.PrimaryButton).Named("OK").As(out popup.ButtonOK)
                        .With(new KeyShortcut(Key.Enter)),
                    Button(null, popup.ButtonDestructivePressed).Destructive().Named("Destructive")
                        .As(out popup.ButtonDestructive)))
                .Titled(NamePlate().As(out popup.Title))
                .Width(660))
            .Named("GenericPopup")
            .With(popup);
    }
}
