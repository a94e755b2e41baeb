/*
 * Builds a story that consists of one fight and brings a table to its combat screen. The
 * constructor fills Story with statistics, abilities, monsters and the combat, using the same
 * Ability, Card, Buff and Give that a test can call to add its own. Start hands the story to a
 * table, gives the heroes figures that match the monsters', and waits for the combat scene.
 * CombatSeat then lets a test reach a seat's combat screen and wait for a state of it.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelAdv.DataType;

namespace VarnelApp.Playtest;

/// <summary>
/// A story that is one fight, in the sample's pictures. The heroes go first and know Cleave (one foe, with the item Whetstone),
/// Mend (one ally) and Wildfire (every foe, which it sets burning). The monsters bite.
/// </summary>
public sealed class Battle
{
    public const string Armour = "Armour";

    /// <summary>
    /// Start picks a portrait by the hero's index, so there must be at least as many names here as
    /// a battle has heroes.
    /// </summary>
    private static readonly string[] Faces = ["veteran", "ilyra", "borrum", "scholar", "stalker", "cantor"];
    /// <summary>
    /// The order matters, because the constructor takes the fight's monsters from the front.
    /// </summary>
    private static readonly string[] Foes = ["snuffer", "toll-ogre", "sleepless-king", "cinder-drake", "ice-golem", "rime-wolf"];

    /// <summary>
    /// Kept for Start, which gives the heroes the same health as the monsters.
    /// </summary>
    private readonly int _health;

    /// <param name="health">Of every hero and monster.</param>
    public Battle(int monsters = 2, int health = 20)
    {
        _health = health;
        // Health is looked up because a new story already has it. Both statistics get a place and
        // a colour of their own, and armour is made protective of health.
        var (life, armour) = (Story.Pack.StatisticsInfo.Statistics.WithID(Story.Health)!, Story.Statistic(Armour));
        (life.uiPos, life.displayColor, life.locCharSheet) = (UIDisplayPos.Left, "#E8483CFF", CharSheetLoc.LocationOne);
        (armour.uiPos, armour.displayColor, armour.locCharSheet) = (UIDisplayPos.Right, "#62B8F2FF", CharSheetLoc.LocationTwo);
        (armour.type, armour.protectiveStat) = (StatisticData.StatType.Protective, new AttrInfo { attrID = Story.Health });

        Buff("Burning").dropOffPrereqs.Add(new DropoffPrerequisite { trigger = TriggerEvent.OnAbilityEnd, activationCount = 9 });
        Ability("Cleave", PogAnimationType.Melee01, Do.Damage(Target_SelectedEnemy, 5));
        Ability("Mend", PogAnimationType.Heal01, Do.That(Side.Stat(Story.Health, Target_SelectedAlly), Operation_Plus, 3));
        Ability("Wildfire", PogAnimationType.Ranged02, Do.Damage(Target_AllEnemies, 3), Give("Burning", Target_AllEnemies));
        // Targets are meant from the side of whoever acts, so the random enemy of a biting monster
        // is a hero.
        Ability("Bite", PogAnimationType.Melee03, Do.Damage(Target_RandomEnemy, 3));
        // Left out of HeroAbilities below, since Start puts it into an item slot of each hero
        // instead.
        Card("Whetstone", AbilityType.Item, "keen-edge", Do.Damage(Target_SelectedEnemy, 1));
        Story.HeroAbilities.AddRange(["Cleave", "Mend", "Wildfire"]);

        // Every foe is defined, whatever the size of the fight, so that a test can refer to those
        // that stay out of it.
        foreach (var foe in Foes)
        {
            var monster = Story.Monster(foe, health, "Bite");
            monster.Icon = $"/assets/pogs/{foe}.jpg";
            monster.Stats.Add(new StartingStatisticData(2, 2, Armour));
        }

        Story.CurrentScene.BGImage = "/assets/backgrounds/cave.jpg";
        // The default of 2 takes snuffer and toll-ogre. A number above the length of Foes throws.
        Fight = Story.Combat("Fight", Foes[..monsters]);
        Fight.WhoGoesFirst = WhoGoesFirst.Player;
        Story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Initiative;
    }

    public Story Story { get; } = new();

    public CombatData Fight { get; }

    /// <summary>
    /// The left side says who is affected and the right side names the buff by its ID, so the pack
    /// needs a buff made under the same name.
    /// </summary>
    public static ActionsOutcomeData Give(string buff, DataType target) =>
        Do.That(new Side(target, None), Operation_Add, new Side(None, Value_Buff, buff));

    /// <summary>
    /// The icon's file follows from the name: "Cleave" needs cleave.jpg in the icons folder. Card
    /// replaces the icon for names that have no such picture.
    /// </summary>
    public AbilityData Ability(string name, PogAnimationType animation, params ActionsOutcomeData[] outcomes)
    {
        var ability = Story.Ability(name, outcomes);
        ability.actionGroups = [new(animation, [$"{name} action"])];
        (ability.icon, ability.NameStringId) = ($"/assets/icons/{name.ToLowerInvariant()}.jpg", name);
        ability.displayTextStringId = $"What {name} does.";
        return ability;
    }

    /// <summary>
    /// Builds a plain ability first and then overwrites its type and icon, so these lines must
    /// follow the call. Whetstone thus ends up with keen-edge.jpg and not whetstone.jpg.
    /// </summary>
    public AbilityData Card(string name, AbilityType type, string icon, params ActionsOutcomeData[] outcomes)
    {
        var card = Ability(name, PogAnimationType.Melee07, outcomes);
        (card.type, card.icon) = (type, $"/assets/icons/{icon}.jpg");
        return card;
    }

    /// <summary>
    /// The name doubles as the ID that Give refers to, and in lower case as the picture's file
    /// name: "Burning" needs burning.png.
    /// </summary>
    public BuffData Buff(string name)
    {
        var buff = new BuffData { ID = name, name = name, nameStringId = name, displayTextStringId = $"What {name} does." };
        buff.icon = $"/assets/buff_icons/{name.ToLowerInvariant()}.png";
        Story.Pack.BuffInfo.buffs.Add(buff);
        return buff;
    }

    /// <summary>Runs until the combat screen is up on every device.</summary>
    /// <param name="camera">A picture file for the devices' cameras to see.</param>
    public Table Start(int heroes = 1, int devices = 1, string? camera = null)
    {
        var setup = new TableSetup { Devices = devices, Characters = heroes, Settings = new() { Camera = camera } };
        var table = Table.Start(Story, setup, (hero, index) =>
        {
            hero.CharacterPortraitFilePath = $"/assets/pogs/{Faces[index]}.jpg";
            // Removes what the hero came with, so that health and armour are the only statistics
            // in the fight and known in advance.
            hero.Statistics.Clear();
            hero.SetupStatistics([new(_health, _health, Story.Health), new(2, 2, Armour)]);
            hero.SetAbilitySlot(0, AbilityType.Item, "Whetstone");
        });
        // The table comes back with the combat scene reached, which the members of CombatSeat
        // depend on.
        table.WaitFor(SceneNames.Combat);
        return table;
    }
}

/// <summary>The combat screen of a seat.</summary>
public static class CombatSeat
{
    extension(Seat seat)
    {
        // Looked up on the seat's device at each use, so it does not hold on to the controller of
        // an earlier fight.
        public CombatController Combat => seat.Ask(() => (CombatController)CombatManager.Required.combatController!);

        public CombatActorPogController Pog(ActorModel actor) => seat.Combat.FindPog(actor.ID)!;

        /// <summary>Also waits for the tokens and the abilities to come to rest, where a click is sure to find them.</summary>
        public void WaitFor(CombatControllerState state)
        {
            seat.RunUntil(() => seat.Combat.State == state, 60, $"the combat to be in {state}");
            seat.Run(0.5f);
        }
    }
}
