/*
 * Turns text tags into display strings through static calls that reach the one live manager, kept
 * per device along with the chosen language and pseudo-translation settings. Awake registers the
 * manager, and the load methods then swap whole tables into its three fields. Lookups read those
 * fields in the language that LocalLanguage works out at that moment, so a language change needs
 * no reload here. Without a live manager, loads return false and lookups find nothing.
 */
using VarnelApp.Foundation;

namespace VarnelAdv;

public enum SystemLanguage
{
    Unknown,
    English,
    French,
    German,
}

/// <summary>Looks texts up by tag in the client's, the pack's and the adventure's string tables, in that order.</summary>
public class QzLocalizationManager : Component
{
    public const string NOT_LOCALIZED_STR = "NOT LOCALIZED";
    public const string ClientResource = "Localization/locstrings";
    public const string TablePath = "/assets/localization/locstrings.csv";

    private const SystemLanguage m_defaultLanguage = SystemLanguage.English;

    private static readonly SystemLanguage[] m_supportedLanguages =
        [SystemLanguage.English, SystemLanguage.French, SystemLanguage.German];
    private static readonly DeviceLocal<QzLocalizationManager?> ms_instance = new(() => null);
    private static readonly DeviceLocal<SystemLanguage> m_selectedLanguage = new(() => SystemLanguage.Unknown);
    private static readonly DeviceLocal<bool> _usePseudoTranslations = new(() => false);
    /// <summary>
    /// A fraction of the text's length: at 0.8, a text of 10 characters gains 8 more.
    /// </summary>
    private static readonly DeviceLocal<float> _pseudoTranslationPadding = new(() => 0.8f);

    public LocDict m_DictClient = new();
    public LocDict m_DictIP = new();
    public LocDict m_DictAdv = new();

    public delegate string LocalizedStringPostProcessor(string text);

    /// <summary>
    /// Returned by ref, so assigning to the property writes the current device's setting.
    /// </summary>
    public static ref bool m_usePseudoTranslations => ref _usePseudoTranslations.Value;

    public static ref float m_pseudoTranslationPadding => ref _pseudoTranslationPadding.Value;

    /// <summary>
    /// An explicit choice wins, even over the device's language. With none made, a device set to
    /// "es" maps to Unknown, which is not supported, and so gets English.
    /// </summary>
    public SystemLanguage LocalLanguage =>
        m_selectedLanguage.Value != SystemLanguage.Unknown ? m_selectedLanguage.Value
        : IsLanguageSupported(DeviceLanguage) ? DeviceLanguage
        : m_defaultLanguage;

    /// <summary>
    /// A destroyed manager counts as absent, so callers never read tables from one that is gone.
    /// </summary>
    protected static QzLocalizationManager? Live => ms_instance.Value is { IsDestroyed: false } manager ? manager : null;

    private static IContentFiles? Files => Device.Current.Services.Find<IContentFiles>();

    private static SystemLanguage DeviceLanguage => Device.Current.Platform.SystemLanguage switch
    {
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>A missing tag shows the tag itself.</summary>
    public static string GetStringByTag(string? tag, LocalizedStringPostProcessor? postProcessingFunction = null) =>
        GetStringByTag(tag, tag, postProcessingFunction);

    public static string GetStringByTag(
        string? tag, string? notFoundString, LocalizedStringPostProcessor? postProcessingFunction = null)
    {
        var found = Live?.Find(tag);
        var text = found ?? notFoundString ?? NOT_LOCALIZED_STR;
        // Only a missing tag turns red, which sets it apart from found text that is merely
        // accented and padded. The post-processor runs after this and receives the markup too.
        if (m_usePseudoTranslations)
        {
            text = found is null ? $"<color=red>{text}</color>" : QzPseudoLocalizer.Translate(text, m_pseudoTranslationPadding);
        }

        return postProcessingFunction is null ? text : postProcessingFunction(text);
    }

    /// <summary>The text as the tables hold it, never pseudo-translated: for what all devices must agree on.</summary>
    public static string? GetExactString(string? tag) => Live?.Find(tag);

    public static bool IsLanguageSupported(SystemLanguage language) => m_supportedLanguages.Contains(language);

    public static void SetLanguage(SystemLanguage language) => m_selectedLanguage.Value = language;

    /// <summary>
    /// A missing resource is parsed as empty text, so it still replaces the table.
    /// </summary>
    public static bool LoadBaseClientLanguages() =>
        Live is { } manager
        && Replace(
            ref manager.m_DictClient, LocDict.Parse(Device.Current.Resources.Load<string>(ClientResource) ?? "", ClientResource));

    public static bool LoadIPLanguages() =>
        Live is { } manager && Replace(ref manager.m_DictIP, LocDict.LoadFromCSV(GetIPLocalizationFilePath()));

    public static bool LoadAdventureLanguages(string? advID) =>
        Live is { } manager && Replace(ref manager.m_DictAdv, LocDict.LoadFromCSV(Files?.LocalPathFor(TablePath, advID ?? "")));

    public static string? GetIPLocalizationFilePath() => Files?.LocalPathFor(TablePath);

    public static string? GetAdvLocalizationFilePath() => Files?.LocalPathFor(TablePath, Files.CurrentAdventureID);

    public static string PathWithoutFile(string filePath) => Utility.PathWithoutFile(filePath);

    /// <summary>
    /// Subclasses must call this before loading, because the static loaders reach the tables
    /// through Live.
    /// </summary>
    protected override void Awake() => ms_instance.Value = this;

    /// <summary>
    /// The new table is stored before it is counted, so an empty one also discards the old entries
    /// and gives false.
    /// </summary>
    private static bool Replace(ref LocDict slot, LocDict table) => (slot = table).Dict.Count > 0;

    private string? Find(string? tag)
    {
        // Only null passes the search on, so a pack or adventure cannot override a tag that the
        // client table answers.
        var language = LocalLanguage;
        return m_DictClient.GetStringWithTag(tag, language)
            ?? m_DictIP.GetStringWithTag(tag, language)
            ?? m_DictAdv.GetStringWithTag(tag, language);
    }
}
