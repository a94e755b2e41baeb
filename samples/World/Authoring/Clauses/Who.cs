using static VarnelAdv.DataType;

namespace VarnelApp.World;

/// <summary>Whom or what a clause is about. Friend and foe are as seen by the one whose rule it is.</summary>
internal readonly record struct Who(DataType Kind, string? Data = null)
{
    public static readonly Who
        Self = new(Target_Self),
        Target = new(Target_SelectedEnemy),
        Friend = new(Target_SelectedAlly),
        EveryFoe = new(Target_AllEnemies),
        AnyFoe = new(Target_RandomEnemy),
        EveryFriend = new(Target_AllAllies),
        Someone = new(Target_AnyAlly),
        Host = new(Target_HostAccount),
        Chosen = new(Target_CharacterSelect_Selected),
        Mover = new(Target_TriggerContextActor),
        Themselves = new(Target_Itself),
        Tale = new(Target_Adventure),
        Here = new(Target_Scene),
        OfferedCard = new(Target_CurrentlyScannedCard);

    public Amount this[Stat stat] => new(this, Value_StatisticCurrent, stat.ID);

    public Amount this[Tag tag] => new(this, Value_Tag, tag.ID);

    public Amount this[Resource resource] => new(this, Value_Resource, resource.ID);

    private Amount Whole => new(this, None);

    public static Who FoesWith(Tag tag) => new(Target_EnemiesWithTag, tag.ID);

    public static Who FoesWithout(Tag tag) => new(Target_EnemiesWithoutTag, tag.ID);

    public static Who FoeLowestIn(Stat stat) => new(Target_EnemyWithLowestStatistic, stat.ID);

    public static Who FriendLowestIn(Stat stat) => new(Target_AllyWithLowestStatistic, stat.ID);

    /// <summary>Does something for each place at the table. Unlike <see cref="EveryFriend"/>, this reaches the fallen.</summary>
    public static Effect EachHero(Func<Who, Effect> effect) =>
        Effect.All([.. Enumerable.Range(0, 6).Select(seat => effect(new Who(Target_Ally1 + seat)))]);

    /// <summary>
    /// Takes so many of a thing from the first hero at the table who has as many, and from nobody else. The seats are tried
    /// from the last, so that taking from one cannot make a later test hold.
    /// </summary>
    public static Effect SomeoneGives(Tag thing, int count = 1)
    {
        var seats = Enumerable.Range(0, 6).Select(seat => new Who(Target_Ally1 + seat)[thing]).ToList();
        return Effect.All([
            .. seats.Index().Reverse().Select(seat => Effect.If(
                seats.Take(seat.Index).Aggregate(seat.Item >= count, (test, earlier) => test & earlier < count),
                seat.Item.Down(count))),
        ]);
    }

    /// <summary>The statistic itself, with whatever protects it passed over.</summary>
    public Amount Bare(Stat stat) => new(this, Value_StatisticBypass, stat.ID);

    public Amount Most(Stat stat) => new(this, Value_StatisticMax, stat.ID);

    public Amount Starting(Stat stat) => new(this, Value_StatisticStartingCurrent, stat.ID);

    public Test Is(Who other) => new Clause(Whole, Comparison_Equals, other.Whole);

    public Test Has(Mark mark) => new Clause(Whole, Comparison_Has, mark.Value);

    public Test Lacks(Mark mark) => new Clause(Whole, Comparison_DoesNotHave, mark.Value);

    /// <summary>A buff that is already there starts afresh instead of piling up.</summary>
    public Effect Gets(Mark mark) =>
        Effect.All(mark is Buff ? Loses(mark) : Effect.Nothing, new Clause(Whole, Operation_Add, mark.Value));

    public Effect Loses(Mark mark) => new Clause(Whole, Operation_Remove, mark.Value);

    public Effect LosesAllBuffs() => new Clause(Whole, Operation_Remove, Amount.Named(Value_AllBuffs));
}
