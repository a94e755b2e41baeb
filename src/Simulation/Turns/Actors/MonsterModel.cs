/*
 * Builds a monster from its record and keeps its resources, which lie in a weighted pool and a
 * hand of counts. DrawResources repeats DrawOneResource, which picks from the pool and raises the
 * count in the hand through AddResource and SetResource. The pool itself is not changed by
 * drawing.
 */
namespace VarnelApp.Simulation;

/// <summary>An actor made from a monster record. It decides for itself, and alike on every device.</summary>
[RecordVersion("1")]
public sealed partial class MonsterModel : ActorModel
{
    public string MonsterId;
    public string Icon;
    public string NameStringId;

    /// <summary>Empty for a monster that dies by the same statistic as everyone else.</summary>
    public string? DeathStatId;

    public int TurnsPerRound;
    public int DrawsPerRound;

    /// <summary>What it can draw, each value being a weight.</summary>
    public List<StartingResourceData> ResourcePool;

    /// <summary>What it holds, each value being a count.</summary>
    public List<StartingResourceData> ResourceHand;

    public List<AttackOrderResults> AttackOrder;
    public List<ActionData> OnDeath;

    public MonsterModel(MonsterData record)
    {
        // ID and Name must be set before SetupStatistics runs: each new statistic is given the
        // actor's ID, and the warning about an unknown one prints the name.
        ID = NetworkRNG.Required.GetObjectInstanceID(record.Name);
        MonsterId = record.ID;
        Name = QzLocalizationManager.GetStringByTag(record.NameStringId);
        Icon = record.Icon;
        NameStringId = record.NameStringId;
        DeathStatId = record.DeathStatId;
        TurnsPerRound = record.TurnsPerRound;
        DrawsPerRound = record.DrawsPerRound;
        SetupStatistics(record.Stats);
        record.StartTags.ForEach(tag => SetTagValue(tag.TagID, tag.StartValue, true));
        // SetResource changes the entries of the hand in place, so the hand must not share them
        // with the record, from which other monsters may be made.
        ResourceHand = Utility.DuplicateList(record.ResourceHand);
        ResourcePool = Utility.DuplicateList(record.ResourcePool);
        AttackOrder = Utility.DuplicateList(record.AttackOrder);
        OnDeath = Utility.DuplicateList(record.OnDeath);
        DeathAnimation = record.DeathAnimation;
    }

    public override bool IsCharacter => false;

    public override string BaseID => MonsterId;

    public override string PortraitPath => Icon;

    public override string MyDeathStatId => string.IsNullOrEmpty(DeathStatId) ? base.MyDeathStatId : DeathStatId;

    /// <summary>
    /// Despite its name, TurnsPerRound limits the actions within one turn, where the base class
    /// sets no real limit.
    /// </summary>
    public override int SubTurnCount() => TurnsPerRound;

    public override List<string> GetReportLog()
    {
        static string Line(StartingResourceData resource) =>
            FormattableString.Invariant($"{ReportUtil.ToName(resource.ResourceID)}: {resource.StartValue}");

        return
        [
            .. base.GetReportLog(),
            "CURRENT RESOURCES:", .. ResourceHand.Select(Line),
            "POOL RESOURCES:", .. ResourcePool.Select(Line),
        ];
    }

    public void DrawResources()
    {
        GameLog.LogFormat("Drawing Resources - {0}", Name);
        // DrawsPerRound is the number of draws per call, not per round. With 2 draws, a rule of
        // StartOfAction and a turn of 3 actions, the monster draws 6 times in that turn; zero or
        // less draws nothing.
        for (var i = 0; i < DrawsPerRound; i++)
        {
            DrawOneResource();
        }
    }

    /// <summary>Draws with replacement: the pool never runs out.</summary>
    public void DrawOneResource()
    {
        // A weight below 1 counts as 1, so every entry of the pool can be drawn: start values of 0
        // and 3 weigh 1 and 3.
        if (WeightedDraw.Pick(ResourcePool, resource => Math.Max(1, resource.StartValue)) is { } drawn)
        {
            GameLog.LogFormat("Draw Resource - {0}", GameLog.GetName(drawn.ResourceID));
            AddResource(drawn.ResourceID, 1);
        }
    }

    public int GetResource(string? resID) => FindInHand(resID)?.StartValue ?? 0;

    public void SetResource(string resID, int count)
    {
        // An entry set to 0 stays in the hand, and the report still lists it.
        if (FindInHand(resID) is { } held)
        {
            held.StartValue = count;
        }
        else
        {
            ResourceHand.Add(new StartingResourceData { ResourceID = resID, StartValue = count });
        }
    }

    /// <summary>
    /// A resource that is not in the hand counts as 0, so its first draw adds an entry of 1 and the
    /// next raises that to 2.
    /// </summary>
    public void AddResource(string resID, int addition) => SetResource(resID, GetResource(resID) + addition);

    private StartingResourceData? FindInHand(string? resID) => ResourceHand.Find(held => held.ResourceID == resID);
}
