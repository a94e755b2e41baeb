namespace VarnelAdv;

/// <summary>The kinds of content file. Each has its sub-folder in <see cref="VarnelFileManager.ASSET_PATHS"/>.</summary>
public enum AssetType
{
    AbilityIcons,
    SceneBackgrounds,
    POGs,
    BuffIcons,
    ResourceIcons,
    Cards,
    Music,
    SoundFX,
    Localization,
    AdBanners,
    AdvImages,
    Logos,
    IPDataFiles,
    AdvDataFiles,
    AdvLocalization,
    DialogImages,
    CustomLayoutImages,
}
