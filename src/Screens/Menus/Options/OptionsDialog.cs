/*
 * Holds the part of the options dialog that its subclasses share. Awake calls Init, which looks up
 * the parts by the names OptionsLayout gives them and fills them in. Dismiss is the way out, and
 * it tells the menu bar so that another dialog can be opened.
 */
namespace VarnelApp.Screens;

/// <summary>What the options offer both in and out of an adventure: volume, version, links and the developer panel.</summary>
public abstract class OptionsDialog : Component
{
    public const string DebugPanelResource = "Prefabs/DebugPanel";

    public Slider? _volumeScrollbar;
    public AudioClip? _dismissAudio = Sounds.Dismiss;

    private MenuBarController? _menuBar;

    public virtual void Init()
    {
        var body = Object.Find("Dialog/Body")!;
        body.Find("OptionsTitle/Title")!.Require<QzLocText>().SetLocTag("OPTIONS_DIALOG_TITLE");
        body.Find("VersionNumber")!.Require<Label>().Text = $"Version: {AdminSettings.GameVersion}";
        // Tests Privacy, not About, because the button of that name opens the privacy policy.
        body.Find("About")!.SetActive(!string.IsNullOrWhiteSpace(WebLinks.Current.Privacy));
        body.Find("DebugButton")?.SetActive(AdminSettings.isDebugAvailable);
        body.Find("DebugSpacer")?.SetActive(AdminSettings.isDebugAvailable);
        _volumeScrollbar!.Value = AudioManager.Required.AdventureSoundVolume;
        // Hooked up after Value is set, so filling in the slider does not write the volume.
        _volumeScrollbar.ValueChanged += _ => OnVolumeSliderChanged();
    }

    public virtual void Dismiss()
    {
        AudioManager.Required.PlayUISound(_dismissAudio);
        _menuBar?.DismissDialog();
        Object.Destroy();
    }

    /// <summary>Opens the privacy policy.</summary>
    public virtual void AboutPressed() => Device.Current.Platform.OpenUrl(WebLinks.Current.Privacy);

    public void SetMenuBarReference(MenuBarController menuBar) => _menuBar = menuBar;

    /// <summary>
    /// Becomes a sibling of the dialog, not a child, so the page is not destroyed with it.
    /// </summary>
    public void ShowAboutPage() => OptionsLayout.AboutPage().SetParent(Object.Parent);

    public void ShowDebugPanel()
    {
        if (Device.Current.Resources.Load<SceneObject>(DebugPanelResource) is { } panel)
        {
            panel.Scaled(1).SetParent(Object.Parent);
            panel.SetActive(true);
        }

        // Closes the options even when no panel was loaded.
        Dismiss();
    }

    public void OnVolumeSliderChanged() => AudioManager.Required.MasterVolume = _volumeScrollbar!.Value;

    protected override void Awake() => Init();
}
