/*
 * Works out the odds of a skill check, rolls the die and runs the actions that belong to the
 * result. Start puts the check into card allocation, where Poll copies the shared card counts into
 * this model and each card lowers TargetNumber. Once all characters are ready, the primary
 * controller calls RollDie and queues the result as an intention. ProcessIntention passes that
 * result to DoResult, so a device that did not roll goes straight from AllocatingCards to
 * PostResult.
 */
namespace VarnelApp.Simulation;

/// <summary>A percentile roll whose odds the party improves by committing cards.</summary>
[RecordVersion("1")]
public sealed partial class SkillCheckModel : ShownElementModel
{
    // Stands in for a missing table, so that broken content still gives an even roll.
    private static readonly SkillPlayerData EvenOdds = new() { BaseDifficulty = 51, CriticalFail = 0, CriticalPass = 101 };

    private readonly AdvSkillCheckData _data;
    /// <summary>
    /// Local copy of the shared counts, by character ID; Poll refreshes it while the element takes
    /// input.
    /// </summary>
    private readonly Dictionary<string, int> _cardCount = [];
    private SkillCheckData? _baseData;
    private Result _cachedResult;
    private State _state;

    public SkillCheckModel(AdvSkillCheckData data)
    {
        LogStart("Skill Check");
        _data = data;
    }

    /// <summary>
    /// The order matters: RollDie logs anything from Success upwards as a success.
    /// </summary>
    public enum Result
    {
        None,
        CriticalFailure,
        Failure,
        Success,
        CriticalSuccess,
    }

    public enum State
    {
        AllocatingCards,
        DieRolled,
        PostResult,
    }

    public override string ID => _data.ID;

    public AdvSkillCheckData Data => _data;

    /// <summary>
    /// Only a found table is cached; while the lookup yields null, each access searches again.
    /// </summary>
    public SkillCheckData? BaseData => _baseData ??= AuthDataCache.FindObjectByID<SkillCheckData>(_data.DifficultyTypeID);

    public SkillPlayerData SkillPlayerData => ForPartySize(BaseData?.playerData) ?? EvenOdds;

    /// <summary>
    /// A positive modifier makes the check easier by lowering the target; without modifier rows
    /// nothing is subtracted.
    /// </summary>
    public int BaseDifficulty => SkillPlayerData.BaseDifficulty - ForPartySize(_data.BaseModifiers);

    public int TagBonus => SkillPlayerData.TagBonus;

    public int ResourceBonus => SkillPlayerData.ResourceBonus;

    public int CriticalFailureThreshold => SkillPlayerData.CriticalFail;

    /// <summary>
    /// Rolls from 1 up to the threshold fail critically, so on a die of 100 the threshold is itself
    /// the percentage.
    /// </summary>
    public int CriticalFailurePercent => CriticalFailureThreshold;

    public int CriticalSuccessThreshold => SkillPlayerData.CriticalPass;

    /// <summary>
    /// The threshold counts as a critical success too: at 96, the rolls 96 to 100 qualify, which
    /// gives 101 - 96 = 5 percent.
    /// </summary>
    public int CriticalSuccessPercent => 101 - CriticalSuccessThreshold;

    public List<string> AllowResourceIDs => _data.ResourceIDs;

    public List<string> BonusTagIDs => _data.TagIDs;

    /// <summary>The lowest roll that succeeds.</summary>
    public int TargetNumber => BaseDifficulty - characters.Sum(character => GetBonusChanceFor(character.ID));

    /// <summary>A whole percentage. A critical roll decides whatever the target, which bounds it at both ends.</summary>
    public int ChanceOfSuccess => 101 - TargetNumber is var chance && chance < CriticalSuccessPercent
        ? CriticalSuccessPercent
        : Math.Min(chance, 100 - CriticalFailurePercent);

    public override string GetName() => _data.Name;

    public override void Start()
    {
        if (BaseData?.playerData is null or [])
        {
            Log.Error($"The skill check {_data.Name} has no difficulty table; it is rolled at even odds.");
        }

        GameStateManager.Required.LoadSkillCheckScreen();
        _state = State.AllocatingCards;
        QueueOpening();
    }

    public int GetCardCount(string characterId) => _cardCount.GetValueOrDefault(characterId);

    /// <summary>
    /// Stores the count as given. Poll and PostNetworkCardCount pass values already limited to 0 to
    /// MaxCards.
    /// </summary>
    public void SetCardCount(string characterId, int count) => _cardCount[characterId] = count;

    /// <summary>What each of the character's cards takes off the target.</summary>
    public int GetCardWorth(string characterId) =>
        characters.Find(character => character.ID == characterId) is { } holder && _data.TagIDs.Exists(holder.HasTag)
            ? TagBonus
            : ResourceBonus;

    /// <summary>
    /// Three cards worth 10 each give 30, which takes a base difficulty of 60 down to a target of
    /// 30, a 71 percent chance before the critical bounds apply.
    /// </summary>
    public int GetBonusChanceFor(string id) => GetCardWorth(id) * GetCardCount(id);

    /// <summary>Only one device rolls, and it sends the result, so the die is not drawn from the shared generator.</summary>
    public int RollD100() => NetworkRNG.Required.NonNetworkedRange(1, 101);

    public Result RollDie()
    {
        // A repeated call returns the stored result instead of rolling again.
        if (_state != State.AllocatingCards)
        {
            return _cachedResult;
        }

        // Leaving AllocatingCards here keeps the next Poll from queueing a second result.
        _state = State.DieRolled;
        var roll = RollD100();
        var target = TargetNumber;
        // Criticals are tested before the target. With thresholds 5 and 96 and a target of 40, a 5
        // is a critical failure, 39 a failure, 40 a success and 96 a critical success; with a
        // target of 3, a roll of 4 still fails critically.
        _cachedResult = roll <= CriticalFailureThreshold ? Result.CriticalFailure
            : roll >= CriticalSuccessThreshold ? Result.CriticalSuccess
            : roll < target ? Result.Failure
            : Result.Success;
        GameLog.LogFormat(
            "<color=\"cyan\">Skill Check</color>: Rolled <color=\"cyan\">{0}</color> "
                + "against target <color=\"cyan\">{1}</color> -- {2}{3}",
            roll,
            target,
            _cachedResult is Result.CriticalFailure or Result.CriticalSuccess ? "<color=\"yellow\">Critical</color> " : "",
            _cachedResult >= Result.Success ? "<color=\"green\">Success!</color>" : "<color=\"red\">Failure!</color>");
        return _cachedResult;
    }

    public void DoResult(Result result)
    {
        GameLog.Log($"<color=\"cyan\">Execute {result}</color>");
        // The result from the intention replaces the local one, so devices that never rolled hold
        // the same outcome.
        _cachedResult = result;
        _state = State.PostResult;
        // None has no actions, so it still ends the check but runs nothing.
        var actions = result switch
        {
            Result.CriticalFailure => _data.CriticalFailure,
            Result.Failure => _data.NormalFailure,
            Result.Success => _data.NormalSuccess,
            Result.CriticalSuccess => _data.CriticalSuccess,
            _ => [],
        };
        LogicEngineManager.Required.ExecuteActions(actions, true);
    }

    /// <summary>The first row is for a party of one; the last also serves all larger parties.</summary>
    private static T? ForPartySize<T>(IReadOnlyList<T>? rows) =>
        rows is null or [] ? default : rows[Math.Clamp(characters.Count - 1, 0, rows.Count - 1)];
}
