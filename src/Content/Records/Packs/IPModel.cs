namespace VarnelAdv;

/// <summary>A content pack: the rule vocabulary of one game world. Stored as "IPManifest.json".</summary>
[RecordVersion("1")]
public sealed class IPModel : ContentRecord
{
    public string BGImagePath = "";
    public string LogoImagePath = "";

    /// <summary>Empty hides the banner.</summary>
    public string AdBannerFilePath = "";
    public string AdBannerURL = "";
    public string MenuMusicPath = "";
    public BaseData IPInfo = new();
    public ResourceList ResourceData = new();
    public TagList TagData = new();
    public ReferenceTagList ReferenceTagData = new();
    public ArrayTagList ArrayTagData = new();
    public TagCategoryList TagCatData = new();
    public AbilityList AbilitiesInfo = new();
    public CardScanActionList CardScanActionsInfo = new();
    public BuffDataList BuffInfo = new();
    public StatisticList StatisticsInfo = new();
    public SkillCheckList SkillDataInfo = new();
    public ActionDataList ActionInfo = new();
    public CharClassList CharClassInfo = new();
    public CharCreateList CharCreateInfo = new();
    public CameraCardList CameraCardInfo = new();
    public CombatRulesData CombatRuleInfo = new();
    public MonsterList MonsterInfo = new();
    public PreMadeCharacterList PreMadeCharacterInfo = new();
    public EntityLst EntityInfo = new();
    public FontOverrideInfo FontInfo = new();

    /// <summary>Players may create and delete characters of their own.</summary>
    public bool AllowCustomPlayerCharacters = true;

    /// <summary>Several accounts may sign in on one device, and parties can be joined by room code.</summary>
    public bool AllowMultiplePlayerLogins;
    public bool CombatEnabled;
    public bool SkillChecksEnabled;
    public bool ScanningEnabled = true;
    public int MaxPlayers = 6;
}
