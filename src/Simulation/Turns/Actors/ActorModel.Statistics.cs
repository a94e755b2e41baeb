/*
 * Finds, reads, writes and creates the entries of an actor's Statistics list. Reads fall back on a
 * throwaway entry built from the content record, while writes and setup pass through Add, which
 * logs an unknown ID and keeps the list in order. A change to a current value goes through the
 * statistic's own Heal or Damage instead of being stored directly.
 */
namespace VarnelApp.Simulation;

public abstract partial class ActorModel
{
    public int Initiative => GetStatValue(AuthDataCache.InitiativeStatId, StatisticPartType.Current);

    public Statistic? GetStatistic(string? id)
    {
        foreach (var statistic in Statistics)
        {
            if (statistic.StatisticsID == id)
            {
                return statistic;
            }
        }

        return null;
    }

    /// <summary>A missing statistic reads as a fresh one would. It is not added: perhaps only this device asks.</summary>
    public int GetStatValue(string? statisticId, StatisticPartType part) =>
        (GetStatistic(statisticId) ?? CreateQueriedStatistic(statisticId))?.Get(part) ?? 0;

    /// <summary>Writes one part. A new current value is reached by healing, or by dealing damage.</summary>
    public void UpdateOrAddStat(string? statisticId, int value, StatisticPartType part)
    {
        // A zero for a statistic that the actor lacks is dropped, whichever part it is for, so it
        // adds no entry. An ID without a record also ends here.
        if ((GetStatistic(statisticId) ?? (value == 0 ? null : AddQueriedStatistic(statisticId))) is not { } statistic)
        {
            return;
        }

        switch (part)
        {
            case StatisticPartType.Current or StatisticPartType.CurrentWithBypass:
                // The difference is taken as a long so that it cannot wrap, then held within plus
                // or minus int.MaxValue; int.MinValue is kept out because -change below would
                // overflow on it. Going from 10 to 4 gives -6, so Damage receives 6; an equal
                // value calls neither method.
                var change = int.CreateSaturating(Math.Max((long)value - statistic.Current, -int.MaxValue));
                if (change > 0)
                {
                    statistic.Heal(change);
                }
                else if (change < 0)
                {
                    statistic.Damage(-change, allowProtection: part == StatisticPartType.Current);
                }

                break;
            case StatisticPartType.Max:
                statistic.SetMax(value);
                break;
            case StatisticPartType.StartingCurrent:
                statistic.SetStartCurrentValue(value);
                break;
            case StatisticPartType.StartingMax:
                statistic.SetStartMaxValue(value);
                break;
            case StatisticPartType.Pending:
                statistic.SetPendingChange(value);
                break;
        }
    }

    public void SetupStatistics(IEnumerable<StartingStatisticData>? statistics)
    {
        foreach (var start in statistics ?? [])
        {
            AddStartingStatistic(start.StatisticsID, start.Current, start.Max);
        }
    }

    public void ResetStatisticsToStarting() => Statistics.ForEach(statistic => statistic.ResetToStarting());

    public Statistic? GetStatWithPendingAnimation() => Statistics.Find(statistic => statistic.HasStatChangeAnimationPending);

    /// <summary>
    /// The given numbers count only for an Explicit record; any other known record is built as a
    /// queried statistic and ignores them.
    /// </summary>
    internal Statistic? AddStartingStatistic(string? statisticID, int current, int max) => Add(
        statisticID,
        AuthDataCache.FindObjectByID<StatisticData>(statisticID) is { valueType: StatisticData.StatValue.Explicit } record
            ? new Statistic(record.ID, ID, current, max, current, max) { Actor = this }
            : CreateQueriedStatistic(statisticID));

    internal Statistic? AddQueriedStatistic(string? statisticID) => Add(statisticID, CreateQueriedStatistic(statisticID));

    private Statistic? CreateQueriedStatistic(string? statisticID) =>
        AuthDataCache.FindObjectByID<StatisticData>(statisticID) is { } record
            ? new Statistic(record.ID, ID, 0) { Actor = this }
            : null;

    private Statistic? Add(string? statisticID, Statistic? statistic)
    {
        if (statistic is null)
        {
            Log.Warning($"{Name} cannot be given the unknown statistic {statisticID}");
        }
        else
        {
            // Inserting at 0 puts the latest protective entry foremost: adding A, P1, B and P2,
            // with P1 and P2 protective, leaves P2, P1, A, B.
            Statistics.Insert(statistic.Data?.type == StatisticData.StatType.Protective ? 0 : Statistics.Count, statistic);
        }

        return statistic;
    }
}
