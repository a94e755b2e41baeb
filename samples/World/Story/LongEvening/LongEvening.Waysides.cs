/*
 * Writes five roadside encounters and the milestone that joins them. Each encounter enters one
 * pool through InPool, burns a flame through Road, and branches on what the party carries, chooses
 * or passes in a Check. Whichever way it ends, it goes to the milestone, which counts the arrival
 * in Detours and either offers the pool again or sends the party on. The results are kept in
 * flags, flame and health, and later text can read them, as the Welcome phrase reads ColWoken.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

// Three of these five are met in one journey: two on the way out, and one on the way home.
internal sealed partial class LongEvening
{
    /// <summary>
    /// The first names the pool, the second the scene each encounter goes back to. The Lamp Road
    /// draws from the pool by the same constant, so its text can change here without breaking that
    /// link.
    /// </summary>
    private const string Wayside = "Wayside", Milestone = "A milestone";

    private void Waysides()
    {
        // Detours goes up on arrival, before the tests below read it. The Lamp Road draws the
        // first encounter directly, so the count is 1 once that one is over and 2 after the next.
        // This is a Scene and not a Road, so stopping at the milestone burns no flame.
        Scene(Milestone, Places.Road, Detours.Count.Up(1));
        // At 1 neither test holds, and the story runs on to the choice below. At 2 it leaves for
        // the waystation, at 3 for the last mile. The tests want exact counts, so anything else
        // that brought the party here would shift both exits.
        Quietly(If(Detours.Count.Is(2), GoTo("The waystation")), If(Detours.Count.Is(3), GoTo("The last mile")));
        Tell(@"A milestone says WICKHAVEN 12, and under that, in another hand, TURN ROUND. The road goes both ways round a
            hill here, and there is something to be seen on either side.").EitherOf(Wayside);

        // The order of these calls is not the order of play. Each scene is entered through the
        // pool and its endings lead to the milestone by name, so none runs on into the next.
        Sleeper();
        Cub();
        Burrow();
        Wedding();
        Scarecrow();
    }

    private void Sleeper()
    {
        // A party that chose the blanket in the guildhall is likelier to come here, where the same
        // flag opens the first option.
        Road("The sleeper", Places.Blizzard).InPool(Wayside, "Go by the scrap of red in the snow.", likelierIf: Blanket.IsSet);
        Tell(@"A scrap of red wool is sticking out of a drift. It has a great many dropped stitches. You dig, and there is a man
            on the end of it, in a guild coat, smiling, breathing about once a minute.");
        // Each If belongs to the option before it. The lantern costs 2 but asks for 3, so that a
        // flame is left: 3 goes to 1, and at 2 the option is closed. Shouting names no passage, so
        // it runs on into the check.
        Tell($"The Hush has had him for years, and has taken good care of him. It will not give him up for nothing. {FlameLeft}")
            .Option("Wrap him in Pip's blanket.", "Woken").If(Blanket.IsSet)
            .Option("Hold the lantern to his chest, for 2 flame.", "Woken", Lantern[Flame].Down(2)).If(Lantern[Flame] >= 3)
            .Option("Rub his hands and shout.")
            .Option("Let him sleep. He looks happy.", "Left");
        // Only failure is given a name to go to. Success runs on into ‘Woken’, so a passage put
        // between the two would be told first.
        Check("Wake Up", Knacks.Stiff, Stats.Warmth, Knacks.KindWord, "You need to say something worth waking up for.")
            .Failing("Too deep");

        At("Woken");
        Tell(@"You tell him that Odile has his dinner in the oven and is not pleased. His eyes fly open. ‘I only sat down
            for a minute,’ says Col Tarrow. ‘What time is it?’ You tell him it's about the same.")
            .Does(ColWoken.Set, Play(Effects.Heal));
        Tell(@"He can't come with you; his legs have forgotten the order they go in. He says he'll make for the third lamp
            out of town, and have a kettle on there when you pass.").Then(Milestone);

        // There is no Then here. The party loses its health, runs on into ‘Left’ and reaches the
        // milestone from there, with ColWoken still unset.
        At("Too deep");
        Tell($@"He murmurs ‘five more minutes’, and it sounds so sensible that you nearly join him. Everyone loses
            3 {Icon(Inline.Health)}health before someone thinks to stand up.").Does(Frostbite(3), Play(Effects.Frost));

        At("Left");
        Tell("You tuck the scarf back in and stand a stick in the drift, so that he can be found, if there is ever a thaw.")
            .Then(Milestone);
    }

    private void Cub()
    {
        Road("The cub", Places.Road).InPool(Wayside, "Go towards the whimpering.", likelierIf: Someone.Has(Tags.RoadBred));
        Tell(@"A rime wolf cub has got its paw into an old lamp cage and cannot get it out. It is the size of a loaf,
            and it tells you in detail what it will do to you when it is bigger.").Beside(Monsters.RimeWolf);
        Tell("Up on the ridge something much larger is standing very still, and waiting to see what sort of people you are.")
            .Option("Keep it busy with a biscuit.", "Freed").If(Someone[Tags.Biscuits] >= 1)
            .Option("Work the cage open, and mind your fingers.")
            .Option("One less wolf. Take the cage for its oil.", "Robbed");
        Check("The Lamp Cage", Knacks.Fair, Stats.Cunning, Knacks.Tinkering, "One rusted hinge, and forty very small teeth.")
            .Failing("Bitten");

        At("Freed");
        Tell(@"The paw comes out. The cub bites the cage, to show who won, and rolls away up the hill. The shape on the ridge
            looks at you for long enough to learn you by heart.")
            .Does(SomeoneGives(Tags.Biscuits), CubFed.Set, Play(Effects.Howl)).Then(Milestone);

        // Failing the check costs health but frees the cub all the same, so CubFed is set here as
        // it is in ‘Freed’. Only ‘Robbed’ leaves it unset.
        At("Bitten");
        Tell($@"You get it out in the end, and it samples each of you in turn. Everyone loses 3 {Icon(Inline.Health)}health.
            From the ridge comes a noise that in anything else would be a laugh.").Does(Frostbite(3), CubFed.Set).Then(Milestone);

        At("Robbed");
        // The oil goes in before the fight opens, so Lamplight reads the fuller lantern. A party
        // with 3 flame has 5 when the wolves arrive, which earns the armour that 3 would not.
        Tell($@"There is a good inch of oil in the well, 2 flame's worth. You have just finished pouring it when the
            ridge comes down to discuss it. {FlameLeft}")
            .Does(Lantern[Flame].Up(2), Play(Effects.Howl));
        Fight("The cub's family", Foes.RimeWolf).Opening(Lamplight);
        Tell("The cub has got itself out during the fight. It follows the others away on three legs, and does not look back.")
            .Then(Milestone);
    }

    private void Burrow()
    {
        Road("The burrow", Places.Cave).InPool(Wayside, "Go by the bank that is full of holes.");
        Tell(@"The bank gives way, and you arrive sitting down in a burrow. It is stacked to the roof with stolen lamps,
            hundreds of them, all out. A congregation of Snuffers is sitting in front of them, hopefully.");
        Say(Snuffer, @"We're doing it right. We put them in rows. We look at them. Grandmother says they used to come on
            by themselves, a big one, every day, but she says a lot of things. Is that one of yours? It's going.")
            .Option("Show them how a wick works, for 1 flame.", "Lesson", Lantern[Flame].Down(1)).If(FlameToSpare)
            .Reply("Those are guild property.", "Property")
            .Option("Admire the rows, and back out slowly.");
        Check("Backing Out", Knacks.Fair, Stats.Cunning, Knacks.SoftStep,
            "Keep nodding. Keep the lantern behind you. Mind the grandmother.")
            .Failing("Property");
        // Getting out quietly wins back the flame that Road burnt on the way in: 4 goes to 3, and
        // then to 4 again. Without the Then, the party would run on into the lesson it had passed
        // over.
        Tell("You are out, and one of the lamps seems to have come with you. There is a spoonful in it, good for 1 flame.")
            .Does(Lantern[Flame].Up(1)).Then(Milestone);

        At("Lesson");
        Tell(@"You trim one wick, fill one well and light it. Then you make the smallest Snuffer do the next. There is a silence,
            such as there must have been after the first wheel.").Does(BurrowLit.Set, Play(Effects.Kindle));
        Say(Snuffer, @"We are going to set fire to so many things. Helpful things. If you ever want
            anything set fire to, you just shout.")
            .Then(Milestone);

        At("Property");
        Say(Snuffer, "Get the going one!");
        // Lamplight is judged on the flame as it stands before the 2 gained below, unlike the
        // fight with the cub's family, where the oil comes first.
        Fight("The congregation", Foes.Snuffer, Foes.Snuffer, Foes.Gloommoth).ByLot().Opening(Lamplight);
        Tell($@"They scatter down their holes. You drain the dregs of two hundred lamps, 2 flame in all,
            and try to feel like the injured party. {FlameLeft}")
            .Does(Lantern[Flame].Up(2)).Then(Milestone);
    }

    private void Wedding()
    {
        Road("The wedding", Places.Camp)
            .InPool(Wayside, "Go towards the sound of a fiddle.", likelierIf: Someone.Has(Knacks.OldSongs));
        Tell(@"There is a wedding in a barn. It began on the last evening, and the fiddler was hired to play until dawn.
            The bride and groom are sixty. Their grandchildren are handing round the same cake.");
        // The test is for more than 40, so 40 itself is not enough. Making a tune up leads to the
        // check, and passing it runs on into the same ‘A tenth tune’, with the same healing and
        // the same flag.
        Tell(@"The fiddler catches your eye. He knows nine tunes. He has played each of them, he tells you between his teeth,
            four hundred thousand times, and he will give anything he has for a tenth.")
            .Option("Teach him one you had from before the dark.", "A tenth tune").If(Someone[Tags.Age] > 40)
            .Option("Make one up.")
            .Option("Take some cake, and slip away.", "Cake");
        Check("A Tenth Tune", Knacks.Stiff, Stats.Lore, Knacks.OldSongs, "It needn't be good. It only has to be different.")
            .Failing("The fourth");

        At("A tenth tune");
        Tell(@"He gets it on the second try, and weeps. The whole barn stumbles, laughs, and finds its feet. You are danced with
            until you can feel your toes, and the tune goes with you when you leave.")
            .Does(Danced.Set, Recover(8), Play(Effects.ChimeHigh)).Then(Milestone);

        // Runs on into ‘Cake’, so a failed tune still brings 4 health, half of what a good one
        // gives.
        At("The fourth");
        Tell("He listens with dreadful hope to the end. ‘That's the fourth one,’ he says. ‘Backwards.’ He thanks you anyway.");

        At("Cake");
        Tell($@"The cake is forty years old and mostly brandy. Everyone regains 4
            {Icon(Inline.Health)}health, and their breath is flammable.")
            .Does(Recover(4)).Then(Milestone);
    }

    private void Scarecrow()
    {
        Road("The field", Places.Road).InPool(Wayside, "Go across the field with the scarecrow.");
        Tell(@"The scarecrow turns its head. It has been out here so long with nothing to guard that
            it has gone over to the crows.");
        Say(Crowcaller, @"I have six hundred to feed and there's been no harvest since I was a coat. They see everything
            on this road. They could see it for you. Or they could see it for the other side. It's a question of crumbs.")
            .Option("Crumble them a biscuit.", "Paid").If(Someone[Tags.Biscuits] >= 1)
            .Reply("Let us by, and there'll be a harvest.")
            .Reply("Shoo.", "Shoo");
        // Only the promise of a harvest leads here, as the other two answers name their passages.
        // Failure ends in the same fight as ‘Shoo.’ does.
        Check("Next Year's Barley", Knacks.Stiff, Stats.Lore, Knacks.KindWord,
            "Describe a field of barley to someone who has forgotten.")
            .Failing("Shoo");

        At("Paid");
        Say(Crowcaller, @"Well, now. That's handsome. When you hear them go up all at once, duck,
            and then hit whatever they're shouting at.")
            .Does(SomeoneGives(Tags.Biscuits), CrowsPaid.Set).Then(Milestone);

        At("Shoo");
        Say(Crowcaller, "I used to say things like that. Watch how well it works.");
        Fight("Six hundred crows", Foes.Crowcaller, Foes.Gloommoth, Foes.Gloommoth, Foes.Snuffer).Opening(Lamplight);
        // The 1 flame makes up for the one Road burnt, so winning leaves a lit lantern as it was
        // before the field, but CrowsPaid stays unset.
        Tell($@"What is left is a coat on a stick. The straw is good and dry, and the lantern is glad of 1 flame's worth.
            {FlameLeft}")
            .Does(Lantern[Flame].Up(1)).Then(Milestone);
    }
}
