using static VarnelApp.World.Effect;
using static VarnelApp.World.States;
using static VarnelApp.World.Stats;
using static VarnelApp.World.Tags;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>How fights go in this world: two actions a turn, and monsters cut to the size of the party.</summary>
internal static class Battle
{
    private const int ActionsPerTurn = 2;

    // For each size of party: the monsters' health as a percentage, their Might, and the armour that each hero gains.
    private static readonly (int Toughness, int Menace, int Shelter)[] Odds =
        [(60, 1, 3), (70, 2, 0), (100, 4, 0), (100, 4, 0), (100, 4, 0), (100, 4, 0)];

    /// <summary>Cuts the monsters that have just come in down to size. Lowering a maximum shows no damage.</summary>
    public static readonly Routine SizeUp = new("Size up", All(
        FoesWithout(Sized).Most(Health).Times(Tale[Toughness]),
        FoesWithout(Sized).Most(Health).Over(100),
        FoesWithout(Sized).Most(Might).Becomes(Tale[Menace]),
        FoesWithout(Sized).Gets(Sized)));

    public static Test OwnTurn => Self.Is(Mover);

    /// <summary>Counts the party as it sets out.</summary>
    public static Effect Muster => All(
    [
        EachHero(Unburden),
        Tale[PartySize].Becomes(Tale[HeroesStanding]),
        .. Odds.Select((odds, row) =>
            If(Tale[PartySize].Is(row + 1), Tale[Toughness].Becomes(odds.Toughness), Tale[Menace].Becomes(odds.Menace))),
    ]);

    /// <summary>Readies both sides. A leader's health is shared out by heads instead of by the table.</summary>
    public static Effect DrawUp => All(
    [
        EachHero(Unburden),
        EveryFriend[Armour].Becomes(Themselves.Starting(Armour)),
        .. Odds.Select((odds, row) =>
            odds.Shelter > 0 ? If(Tale[PartySize].Is(row + 1), EveryFriend[Armour].Up(odds.Shelter)) : Nothing),
        FoesWith(Leader).Most(Health).Times(Tale[PartySize]),
        FoesWith(Leader).Most(Health).Over(Odds.Length),
        FoesWith(Leader).Most(Might).Becomes(Tale[Menace]),
        FoesWith(Leader).Gets(Sized),
        Tale[HalfBeaten].Becomes(FoesWith(Leader).Most(Health)),
        Tale[HalfBeaten].Over(2),
        SizeUp.Effect,
    ]);

    /// <summary>After a fight that is won, everyone gets a little back, and so the fallen wake.</summary>
    public static Effect CatchBreath => EachHero(hero => All(Unburden(hero), hero[Health].Up(5)));

    public static Effect StartOfTurn => Mover[ActionsTaken].Becomes(0);

    /// <summary>A hero who does nothing else swings the ladder, so that even one without abilities can end a fight.</summary>
    public static Effect EndOfTurn =>
        If(Mover.Lacks(Monster) & Mover[ActionsTaken].Is(0) & Mover[Health] > 0, AnyFoe[Health].Down(2));

    /// <summary>Counts an action, and locks the hero's abilities if it was the last of the turn.</summary>
    public static Effect TakeAction => All(
        Self[ActionsTaken].Up(1),
        Tale[Blow].Becomes(ActionsPerTurn),
        If(Self.Has(Swift), Tale[Blow].Up(1)),
        If(Self.Has(Drowsy), Tale[Blow].Down(1)),
        If(Self[ActionsTaken] >= Tale[Blow], Self.Gets(OutOfActions)));

    public static Effect Unburden(Who hero) => All(hero.LosesAllBuffs(), hero.Loses(Conspicuous));

    /// <summary>A blow at one foe, which the states of both sides make harder or softer. It always deals at least 1.</summary>
    public static Effect Strike(int power, Stat? plus = null, bool pierces = false, Who? victim = null, Effect? extra = null)
    {
        var (struck, blow) = (victim ?? Target, Tale[Blow]);
        return All(
            Sum(power, plus),
            extra ?? Nothing,
            If(Self.Has(Inspired), blow.Up(2)),
            If(Self.Has(Enraged), blow.Up(2)),
            If(Self.Has(Snared), blow.Down(2)),
            If(struck.Has(Marked), blow.Up(2)),
            If(blow < 1, blow.Becomes(1)),
            (pierces ? struck.Bare(Health) : struck[Health]).Down(blow));
    }

    /// <summary>The same harm to every foe. States make no difference to it.</summary>
    public static Effect Sweep(int power, Stat plus) => All(Sum(power, plus), EveryFoe[Health].Down(Tale[Blow]));

    /// <summary>Raises a number by a sum, as one change.</summary>
    public static Effect Raise(Amount number, int by, Stat plus) => All(Sum(by, plus), number.Up(Tale[Blow]));

    /// <summary>Harm done by the road. It leaves nobody asleep, because only a fight can end that way.</summary>
    public static Effect Frostbite(int harm) => EachHero(hero => Hurt(hero, harm));

    public static Effect Hurt(Who hero, int harm) => If(hero[Health] > harm, hero.Bare(Health).Down(harm));

    public static Effect Recover(int health) => EachHero(hero => hero[Health].Up(health));

    public static Effect RecoverFully() => EachHero(hero => hero[Health].Becomes(Themselves.Most(Health)));

    private static Effect Sum(int number, Stat? plus) =>
        All(Tale[Blow].Becomes(number), plus is null ? Nothing : Tale[Blow].Up(Self[plus]));
}
