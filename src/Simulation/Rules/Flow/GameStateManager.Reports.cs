/*
 * Builds report lines from the catalogue records and the running models, and hands out the record
 * behind the current scene or element. The contextual getters rest on the current-object queries,
 * so each gives null when nothing of its kind is current.
 */
namespace VarnelApp.Simulation;

// What reports, log lines and clause descriptions need to know about the running game.
public sealed partial class GameStateManager : ISpecContextProvider
{
    /// <summary>
    /// The two halves are independent: with an adventure selected but none running, the formatted
    /// record is followed by the error line.
    /// </summary>
    public List<string> GetAdventureReportLog() =>
    [
        .. AdvManager.Required is { AdvSelected: true } catalogue ? ReportUtil.FormatAdventure(catalogue.CurrentAdv) : [],
        .. currentAdventure?.GetReportLog() ?? ["Error: Not currently in an adventure."],
    ];

    /// <summary>
    /// A scene whose record is missing counts as no scene here.
    /// </summary>
    public List<string> GetSceneReportLog() => currentScene is { Data: { } record } scene
        ? [.. ReportUtil.FormatScene(record), .. scene.GetReportLog()]
        : ["Error: Not currently in a scene."];

    public List<string> GetCombatReportLog() => [];

    public AdvSceneData? GetContextualScene() => currentScene?.Data;

    public DialogData? GetContextualDialog() => currentDialog?.Data;

    public AdvSkillCheckData? GetContextualSkillCheck() => currentSkillCheck?.Data;

    public AdvCharacterSelectData? GetContextualCharacterSelect() => currentCharacterSelectModel?.Data;

    public AdvCardScanData? GetContextualCardScan() => currentCardScanModel?.Data;

    public LogicElementData? GetContextualLogicElement() => currentLogicSceneElementModel?.Data;

    public CustomLayoutElementData? GetContextualCustomLayoutElement() => currentCustomLayoutElementModel?.Data;

    public CombatData? GetContextualCombat() => currentCombat?.Data;
}
