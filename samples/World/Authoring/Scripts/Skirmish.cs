using static VarnelApp.World.Effect;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>A fight. Winning it leads to the next beat, and losing it to sleep.</summary>
internal sealed class Skirmish(string name, Foe[] lineUp) : Beat(DataType.Value_NewCombat)
{
    // The smallest party that meets each monster after those that are always there.
    private static readonly int[] RankAndFile = [2, 4, 5, 6];
    private static readonly int[] Escort = [2, 4, 5];

    private WhoGoesFirst _first = WhoGoesFirst.Player;
    private Effect _opening = Nothing;
    private Effect _interruption = Nothing;
    private bool _isDrawn;
    private string? _suspendedAt;

    public override bool AnswersTo(string label) => label == name || base.AnswersTo(label);

    public override IEnumerable<Way> Ways =>
        [new(Onward), new(Script.Asleep), .. _suspendedAt is { } label ? [new Way(label)] : Array.Empty<Way>()];

    public Skirmish Ambush()
    {
        _first = WhoGoesFirst.Monsters;
        return this;
    }

    /// <summary>Draws the first monsters by lot from the line-up, and lets the quicker side begin.</summary>
    public Skirmish ByLot()
    {
        (_isDrawn, _first) = (true, WhoGoesFirst.DefaultInitiative);
        return this;
    }

    /// <summary>What the story so far does to the start of the fight.</summary>
    public Skirmish Opening(params Effect[] effects)
    {
        _opening = All(effects);
        return this;
    }

    /// <summary>Suspends the fight, once, as a hero is about to act and the test holds.</summary>
    /// <param name="when">The test.</param>
    /// <param name="label">Where the story goes meanwhile.</param>
    /// <param name="afterwards">What the party finds changed if it takes the fight up again.</param>
    public Skirmish Interrupted(Test when, string label, Effect? afterwards = null)
    {
        // A fight runs on until it next waits for a player, so at any other moment monsters would make moves with no effect.
        var isDue = when & Here.Lacks(Tags.Interrupted) & Mover.Lacks(Tags.Monster) & Mover[Stats.Health] > 0;
        _suspendedAt = label;
        _interruption = If(isDue, Here.Gets(Tags.Interrupted), afterwards ?? Nothing, Silence(), GoTo(label));
        return this;
    }

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        var isLed = lineUp[0].IsLeader;
        var followers = isLed ? lineUp[1..] : lineUp;
        var (always, thresholds) = isLed ? (0, Escort) : (2, RankAndFile);
        var latecomers = followers is [] ? [] : thresholds.Select((size, place) =>
            If(Tale[Tags.PartySize] >= size, Summon(followers[(always + place) % followers.Length])));
        var combat = new CombatData
        {
            Name = name,
            WhoGoesFirst = _first,
            Monsters = isLed ? [lineUp[0].ID] : _isDrawn ? [] : [lineUp[0].ID, lineUp[1 % lineUp.Length].ID],
            Logic =
            [
                .. binder.AtOnce(Loop(Sounds.Music.Combat), Here.Loses(Tags.Interrupted)),
                .. binder.AtOnce([.. latecomers, Battle.DrawUp, _opening]),
                .. binder.On(TriggerEvent.OnTurnStart, _interruption),
                .. binder.On(TriggerEvent.OnCombatWon, Battle.CatchBreath, Loop(Sounds.Music.Journey), GoTo(Onward)),
                .. binder.On(TriggerEvent.OnCombatLost, GoTo(Script.Asleep)),
            ],
        };
        if (_isDrawn)
        {
            var closet = new ClosetData { ID = binder.NextID(), Name = name, TwoPlayer = always, FourPlayer = always };
            closet.MinorMon = [.. lineUp.Select(foe => new MonsterDistribution(foe.ID, 1))];
            combat.MonsterClosetID = Listed(adventure.ClosetInfo.Closets, closet).ID;
        }

        return Listed(scene.Combats, combat);
    }
}
