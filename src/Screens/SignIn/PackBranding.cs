using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>Dresses the sign-in and title screens in the current pack's scenery, logo, banner and music.</summary>
internal static class PackBranding
{
    private static IPModel Pack => IPManager.Required.CurrentIP;

    /// <summary>Starts decoding the pictures that the screens dressed in the pack will show first.</summary>
    public static void PrepareAhead() =>
        _ = PicturesAhead.Prepare([Pack.BGImagePath, Pack.LogoImagePath, Pack.AdBannerFilePath]);

    public static void ShowBackground() => GameStateManager.Required.ChangeBackgroundArt(Pack.BGImagePath);

    public static void ShowLogo(SetSpritesFromPath logo)
    {
        logo.SelectedImagePath = Pack.LogoImagePath;
        logo.Object.Parent?.Find("Wordmark")?.SetActive(!logo.HasImage);
    }

    public static void ShowBanner(SceneObject banner, Action<string> onClick)
    {
        banner.SetActive(!string.IsNullOrEmpty(Pack.AdBannerFilePath));
        banner.Require<SetSpritesFromPath>().SelectedImagePath = Pack.AdBannerFilePath;
        if (Pack.AdBannerURL is { Length: > 0 } address)
        {
            banner.OnClick(() => onClick(address));
        }
        else
        {
            banner.PassThrough();
        }
    }

    public static void PlayMenuMusic()
    {
        if (!string.IsNullOrWhiteSpace(Pack.MenuMusicPath))
        {
            AudioManager.Required.PlayMusic(Pack.MenuMusicPath, looped: true);
        }
    }
}
