namespace VarnelAdv;

/// <summary>The localization manager of the base scene; it loads the client and pack tables when it wakes.</summary>
public sealed class LocalizationManager : QzLocalizationManager
{
    public static LocalizationManager? Instance => Live as LocalizationManager;

    /// <summary>Texts are added by the authoring tool alone.</summary>
    public static string AddLocString(bool isAdvString, string? text, string? tag)
    {
        Log.Error("Error! Should not be adding localization strings from client!");
        return "ERROR";
    }

    /// <summary>Loads the table of the adventure, or else of the pack; true when it has entries.</summary>
    public bool LoadLanguages(bool bLoadAdventureText, string? advID = null) =>
        bLoadAdventureText ? LoadAdventureLanguages(advID) : LoadIPLanguages();

    protected override void Awake()
    {
        base.Awake();
        SetLanguage(LocalLanguage);
        LoadBaseClientLanguages();
        LoadIPLanguages();
    }
}
