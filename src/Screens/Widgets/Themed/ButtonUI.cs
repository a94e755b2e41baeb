namespace VarnelApp.Screens;

/// <summary>Disables a button and dims its label in one step.</summary>
public static class ButtonUI
{
    public static void SetButtonInteractable(Button? button, bool interactable)
    {
        if (button.IsAlive())
        {
            button.Interactable = interactable;
            button.Object.GetInChildren<QzLocText>()?.Alpha = interactable ? 1 : 0.5f;
        }
    }
}
