/*
 * Applies the preview lock to the sign-in screen once, at Start. When locked, it fills in the
 * preview account's name and password; locked or not, it then sets the listed objects active or
 * interactable according to their setting. LoginController leaves the filled fields alone under
 * the same lock.
 */
namespace VarnelApp.Screens;

/// <summary>Adapts a sign-in screen to a build that is locked to one preview account.</summary>
public sealed class PreviewModeController : Component
{
    public InputField? inputFieldUserName;
    public InputField? inputFieldPassword;
    public PreviewModeAffectedObject[] previewModeAffectedObjects = [];

    /// <summary>How an object follows the lock.</summary>
    public enum PreviewModeSetting
    {
        Unaffected,
        InteractableEqualsPreviewMode,
        InteractableOppositePreviewMode,
        ActiveEqualsPreviewMode,
        ActiveOppositePreviewMode,
    }

    protected override void Start()
    {
        var locked = AdminSettings.LoginLockedToPreviewAccount;
        if (locked)
        {
            inputFieldUserName?.Text = AdminSettings.PreviewAccountName ?? "";
            inputFieldPassword?.Text = AdminSettings.PreviewAccountPassword ?? "";
        }

        foreach (var (setting, target) in previewModeAffectedObjects)
        {
            // Such objects keep the state that the layout gave them.
            if (target is null || setting == PreviewModeSetting.Unaffected)
            {
                continue;
            }

            if (setting is PreviewModeSetting.ActiveEqualsPreviewMode or PreviewModeSetting.ActiveOppositePreviewMode)
            {
                // The inner comparison is true for Equals and false for Opposite. When locked,
                // Equals therefore shows the object and Opposite hides it; when not locked, it is
                // the other way round.
                target.SetActive(locked == (setting == PreviewModeSetting.ActiveEqualsPreviewMode));
            }
            else if (target.Get<Selectable>() is { } control)
            {
                // Only the two Interactable settings get this far, so the same comparison works
                // for them.
                control.Interactable = locked == (setting == PreviewModeSetting.InteractableEqualsPreviewMode);
            }
            else
            {
                Log.Error($"{setting} requires the object to have a Selectable component.");
            }
        }
    }

    /// <summary>An object of the screen, and how it follows the lock.</summary>
    public sealed record PreviewModeAffectedObject(PreviewModeSetting Setting, SceneObject? TargetObject);
}
