/*
 * Finds its buttons by path when enabled, hooks up their clicks and unhooks them when disabled, so
 * the paths must match the object names in the tree that OptionsLayout.AboutPage builds.
 */
namespace VarnelApp.Screens;

/// <summary>The page of credits, with a link to the makers' site.</summary>
public sealed class AboutPageController : Component
{
    private Button _cancelButton = null!;
    private Button _policyButton = null!;

    public void AboutPressed() => Device.Current.Platform.OpenUrl(WebLinks.Current.About);

    public void ClosePressed() => Object.Destroy();

    protected override void OnEnable()
    {
        _cancelButton = Object.Find("Dialog/Body/Dismiss")!.Require<Button>();
        _policyButton = Object.Find("Dialog/Body/Content/PrivacyPolicy")!.Require<Button>();
        _cancelButton.Clicked += ClosePressed;
        _policyButton.Clicked += AboutPressed;
        // Hides the button when About is null or blank, as AboutPressed would have no page to
        // open.
        _policyButton.Object.SetActive(!string.IsNullOrWhiteSpace(WebLinks.Current.About));
    }

    protected override void OnDisable()
    {
        _cancelButton.Clicked -= ClosePressed;
        _policyButton.Clicked -= AboutPressed;
    }
}
