/*
 * Resolves a target kind in two stages: Candidates lists everyone who fits, then ResolveTargets
 * draws one of them if the kind stands for a single random actor. Candidates takes fixed targets
 * from the context or the game, and passes the kinds that mean a side through Narrow, which
 * applies the filters. ResolvePossibleTargets uses the same candidates inside an inquiry but
 * leaves out the draw, so it shows all who could be picked. Several tests compare ranges of
 * DataType, so the order of that enum's members matters here.
 */
using static VarnelAdv.DataType;

namespace VarnelApp.Simulation;

/// <summary>Turns a target kind into the targets it means, seen from the actor on whose behalf a rule runs.</summary>
public static partial class TargetUtil
{
    /// <summary>A new list. It holds a null where a kind always has one entry but its target does not exist.</summary>
    public static List<Target?> ResolveTargets(DataType targetType, string? TargetDataId, TargetResolutionContext context)
    {
        var targets = Candidates(targetType, TargetDataId, context);
        // The pick is remembered in the context by kind and data, so the same kind with two
        // different tags keeps two separate picks. With no candidate or just one, nothing is drawn
        // or remembered.
        if (targets.Count > 1 && PicksOne(targetType))
        {
            RandomSingle(targets, context.GetCache(targetType, TargetDataId));
        }

        return targets;
    }

    /// <summary>Everyone whom an ability's outcomes might hit, for highlighting. Changes nothing.</summary>
    public static List<Target?> ResolvePossibleTargets(string? abilityId, TargetResolutionContext context)
    {
        // A fresh context, so no trigger or earlier pick carries over, and the caster falls back
        // to the source.
        var own = new TargetResolutionContext(context.SourceID, context.SelectedID);
        var groups = AuthDataCache.FindObjectByID<AbilityData>(abilityId)?.actionGroups ?? [];
        // Unknown ability or action IDs contribute nothing, and a target that several outcomes
        // share is listed once.
        return
        [
            .. groups.SelectMany(group => group.actionIDs ?? [])
                .SelectMany(id => AuthDataCache.FindObjectByID<ActionData>(id)?.Outcome ?? [])
                .SelectMany(outcome => ResolvePossibleTargets(outcome.Target1.FindReplacementType(), outcome.TargetData1, own))
                .Distinct(),
        ];
    }

    /// <summary>Everyone whom a target kind might turn out to mean. Changes nothing.</summary>
    public static List<Target?> ResolvePossibleTargets(DataType targetType, string? TargetDataId, TargetResolutionContext context)
    {
        // The lists below are filled before the method returns, so the result is complete when the
        // inquiry is disposed.
        using var inquiry = Inquiry.Begin();
        // The category kinds need IsAlive here because Narrow leaves the fallen in for them. Kinds
        // that draw fall to the last arm and come back whole: with three living enemies,
        // Target_RandomEnemy gives three entries here and one from ResolveTargets.
        return targetType switch
        {
            // The player has yet to choose, and may choose anyone on that side.
            (>= Target_SelectedAlly and <= Target_AllButSelectedEnemy) or Target_SelectedAllyPlusAdjacents
                or Target_SelectedEnemyPlusAdjacents => Side(SideOf(targetType, context)),
            >= Target_AllyWithTagFromCategory and <= Target_EnemyWithoutTagFromCategory =>
                Candidates(targetType, TargetDataId, context).FindAll(IsAlive),
            Target_DialogPortraitLeft or Target_DialogPortraitRight or Target_NavigationWeight or Target_TextReplacement =>
                Unhandled(targetType),
            _ => Candidates(targetType, TargetDataId, context),
        };
    }

    /// <summary>
    /// The statistic kinds belong here too, because their filters keep ties and the draw has to
    /// break them.
    /// </summary>
    private static bool PicksOne(DataType kind) => kind is Target_RandomAlly or Target_RandomEnemy
        or (>= Target_LastAllyWhoDealtMostStat and <= Target_EnemyWithoutTag)
        or (>= Target_AllyWithLowestStatistic and <= Target_EnemyWithHighestStatistic)
        or (>= Target_AllyWithTagFromCategory and <= Target_EnemyWithoutTagFromCategory);

    /// <summary>The targets of a kind before any random pick among them.</summary>
    private static List<Target?> Candidates(DataType kind, string? data, TargetResolutionContext context)
    {
        var game = GameStateManager.Required;
        // Kinds with an arm of their own must stand above the side arm, which would otherwise
        // catch those that also have a side. Just turns a missing target into an empty list, while
        // the bracketed arms keep it as a null entry. For the numbered allies the distance from
        // Target_Ally1 is the index into the party, and an index past its end gives an empty list.
        return kind switch
        {
            Target_Self => Just(GetActor(context.SourceID)),
            Target_SelectedAlly or Target_SelectedEnemy => Just(GetActor(context.SelectedID)),
            Target_Caster => Just(GetActor(context.CasterID)),
            Target_TriggerContextActor => Just(GetActor(context.TriggerActorID)),
            Target_CharacterSelect_Selected => Just(GetMostRecentlySelectedCharacter()),
            >= Target_Ally1 and <= Target_Ally6 => Just(game.characters.ElementAtOrDefault(kind - Target_Ally1)),
            Target_SelectedAllyPlusAdjacents or Target_SelectedEnemyPlusAdjacents =>
                Just(GetActor(context.SelectedID)).Then(PlusAliveAdjacent),
            >= Target_ActingAlly and <= Target_LastAttackerVsMe => Just(ByTurnOrder(kind, context, game)).Then(FilterByAlive),
            Target_HostAccount => [game.hostCharacter],
            Target_Adventure => [game.currentAdventure],
            Target_Scene => [game.currentScene],
            Target_Itself => [new SpecialTargetItself()],
            Target_NavigationWeight => [null],
            Target_TextReplacement => [new TextLogicProcessor.TextLogicTarget(TextLogicProcessor.CurrentLinkID ?? data ?? "")],
            Target_CurrentlyScannedCard => Just(game.currentCardScanModel?.CurrentlySelectedCardTarget),
            Target_DialogPortraitLeft => Just(game.currentDialog?.LeftDialogImageTarget),
            Target_DialogPortraitRight => Just(game.currentDialog?.RightDialogImageTarget),
            Target_Entity => Just(FindEntity(data, game)),
            _ when SideOf(kind, context) is not TargetSideAbsolute.None and var side => Narrow(Side(side), kind, data, context),
            _ => Unhandled(kind),
        };
    }

    private static List<Target?> Narrow(List<Target?> actors, DataType kind, string? data, TargetResolutionContext context)
    {
        // The kinds that pick one actor by category are the only ones that reach the fallen.
        if (kind is < Target_AllyWithTagFromCategory or > Target_EnemyWithoutTagFromCategory)
        {
            FilterByAlive(actors);
        }

        // The data is read as a tag, category or statistic ID, depending on the filter. Leaving
        // out the selected actor needs the context instead, hence the lambda. A kind without a
        // filter keeps the whole list.
        Action<List<Target?>, string?>? filter = kind switch
        {
            Target_AllButSelectedAlly or Target_AllButSelectedEnemy => (targets, _) => RemoveById(targets, context.SelectedID),
            Target_LastAllyWhoDealtMostStat or Target_LastEnemyWhoDealtMostStat => FilterByDealtMostStat,
            Target_AllyWithLowestStatistic or Target_EnemyWithLowestStatistic => FilterByLowestStat,
            Target_AllyWithHighestStatistic or Target_EnemyWithHighestStatistic => FilterByHighestStat,
            Target_AllyWithTag or Target_EnemyWithTag or Target_AlliesWithTag or Target_EnemiesWithTag => FilterByTag,
            Target_AllyWithoutTag or Target_EnemyWithoutTag or Target_AlliesWithoutTag or Target_EnemiesWithoutTag =>
                FilterByTagMissing,
            Target_AllyWithTagFromCategory or Target_EnemyWithTagFromCategory or Target_AlliesWithTagFromCategory
                or Target_EnemiesWithTagFromCategory => FilterByTagCategory,
            Target_AllyWithoutTagFromCategory or Target_EnemyWithoutTagFromCategory or Target_AlliesWithoutTagFromCategory
                or Target_EnemiesWithoutTagFromCategory => FilterByTagCategoryMissing,
            _ => null,
        };
        filter?.Invoke(actors, data);
        return actors;
    }

    /// <summary>
    /// Gives at most one actor, who may have fallen; Candidates filters that afterwards.
    /// </summary>
    private static ActorModel? ByTurnOrder(DataType kind, TargetResolutionContext context, GameStateManager game)
    {
        var side = SideOf(kind, context);
        if (kind == Target_ActingAlly)
        {
            // This kind also works outside combat, where ActingID is the source, so it is handled
            // before the combat check. An acting actor of the other side gives null.
            return GetActor(context.ActingID) is { } acting && GetTargetSide(acting) == side ? acting : null;
        }

        if (game.currentCombat is not { } combat)
        {
            return null;
        }

        // The attacker arm comes first because it ignores the side, and an actor nobody has
        // attacked yet gives null. Either "last acting" kind follows the absolute side, already
        // worked out from the source. What remains asks who is next.
        return (kind, side) switch
        {
            (Target_LastAttackerVsMe, _) => GetActor(combat.lastActorToAttackActor.GetValueOrDefault(context.SourceID ?? "")),
            (Target_LastActingAlly or Target_LastActingEnemy, TargetSideAbsolute.Character) => game.GetLastActingCharacter(),
            (Target_LastActingAlly or Target_LastActingEnemy, _) => game.GetLastActingMonster(),
            (_, TargetSideAbsolute.Monster) => combat.PeekNextMonster(),

            // When the party chooses its order, nobody is next.
            _ => CombatModel.Rules.teamOrder == TeamOrder.Choice ? null : combat.PeekNextCharacter(),
        };
    }

    /// <summary>By ID, or else by a name that may hold markup.</summary>
    private static EntityModel? FindEntity(string? data, GameStateManager game)
    {
        if (data is null || game.currentAdventure is not { } adventure)
        {
            return null;
        }

        if (game.GetEntityById(data) is { } byId)
        {
            return byId;
        }

        // Expanded only after the lookup by ID has failed. The name must then match exactly, and
        // the first such entity wins.
        var name = ClauseSides.ExpandAll(data);
        return adventure.Entities.Find(entity => entity.Name == name);
    }

    /// <summary>
    /// Any source that is not a character, including one that cannot be found, is treated as
    /// looking from the monsters' side.
    /// </summary>
    private static TargetSideAbsolute SideOf(DataType kind, TargetResolutionContext context) =>
        GetAbsoluteSide(TargetTypeInfo.GetSide(kind), GetActor(context.SourceID) is CharacterModel);

    /// <summary>
    /// Copies the side into a new list, so the filters that follow never remove anyone from the
    /// game's own lists.
    /// </summary>
    private static List<Target?> Side(TargetSideAbsolute side) => new List<Target?>().Then(targets => AddSide(targets, side));

    private static List<Target?> Just(Target? target) => target is null ? [] : [target];

    /// <summary>
    /// Lets a step that returns nothing be used inside a switch arm; the list handed on is the same
    /// one.
    /// </summary>
    private static List<Target?> Then(this List<Target?> targets, Action<List<Target?>> step)
    {
        step(targets);
        return targets;
    }

    /// <summary>
    /// An empty list lets the caller carry on as if nobody matched, with only a log entry to show
    /// for it.
    /// </summary>
    private static List<Target?> Unhandled(DataType kind)
    {
        Log.Info($"Cannot handle target type {kind}");
        return [];
    }
}
