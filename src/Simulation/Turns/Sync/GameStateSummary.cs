using System.Text;

namespace VarnelApp.Simulation;

/// <summary>A digest of the game that reads the same on all devices that are in step. Making it changes nothing.</summary>
public static class GameStateSummary
{
    public static string Build()
    {
        using var inquiry = Inquiry.Begin();
        var game = GameStateManager.Required;
        var text = new StringBuilder();

        // Always a line feed: devices on different systems compare these texts.
        void Line(FormattableString line) => text.Append(FormattableString.Invariant(line)).Append('\n');

        void Tags(TargetWithTags? holder)
        {
            foreach (var tag in holder?.ValueTags ?? [])
            {
                Line($"Tag {tag.Data?.Name ?? tag.ID} = {tag.ValueAsInt}");
            }
        }

        Line($"Seed: {NetworkRNG.Required.Seed}");
        Line($"Random Number: {NetworkRNG.Required.RandomNumberCount}");
        foreach (var actor in game.characters.Concat<ActorModel>(game.monsters))
        {
            Line($"Actor {UntranslatedName(actor)}");
            Tags(actor);
            foreach (var statistic in actor.Statistics)
            {
                Line($"Stat {statistic.Data?.name ?? statistic.StatisticsID} = {statistic.Current}");
            }
        }

        if (game.currentCombat is { } combat)
        {
            Tags(combat);
            Line($"Combat Subturn: {combat.currentSubTurnNumber}");
            Line($"Combat Turn: {combat.turnNumber}");
            Line($"Combat Round: {combat.roundNumber}");
        }

        Tags(game.currentScene);
        Tags(game.currentAdventure);
        return text.ToString();
    }

    // A monster is named in each device's own language.
    private static string UntranslatedName(ActorModel actor) =>
        (actor.IsCharacter ? null : AuthDataCache.FindObjectByID<MonsterData>(actor.BaseID)?.Name) ?? actor.Name;
}
