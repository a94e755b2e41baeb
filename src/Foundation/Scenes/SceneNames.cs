namespace VarnelApp.Foundation;

/// <summary>The names of the app's scenes.</summary>
public static class SceneNames
{
    public const string Base = "BaseScene";

    public const string Loading = "LoadingScene";
    public const string Login = "LoginScene";
    public const string Title = "TitleScene";
    public const string ManageCharacter = "ManageCharacterScene";
    public const string NewCharacter = "NewCharacterScene";
    public const string PartyCreation = "PartyCreationScene";
    public const string AdventureList = "AdventureListScene";
    public const string PartyProfile = "PartyProfileScene";
    public const string ViewCollection = "ViewCollectionScene";

    public const string Combat = "CombatScene";
    public const string ConversationDialog = "ConversationDialogScene";
    public const string SkillCheck = "SkillCheckScene";
    public const string CharacterSelect = "CharacterSelectScene";
    public const string CardScan = "CardScanScene";
    public const string CustomLayout = "CustomLayoutScene";

    /// <summary>The developer sidebar. It is loaded beside the screens and is no part of the scene stack.</summary>
    public const string DebugPanel = "DebugPanelScene";
}
