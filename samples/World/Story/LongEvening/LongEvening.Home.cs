/*
 * Tells the end of the long tale: the walk home, the last stand against the Hush and the choice of
 * what to do with the tongue. The last mile is where earlier deeds are counted, since flags and
 * the number of lamps lit decide which passages are told and how the fight opens. Home then splits
 * into three endings, each closing its own branch. Earned words the prize and Triumph pays it, and
 * both are given the same amount. Sleep is the ending for a party that lies down.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

internal sealed partial class LongEvening
{
    private void Homeward()
    {
        Road("Homeward", Places.Road, Play(Effects.Wind));
        Tell(@"The delivery door lets out on the hillside, a long way down the valley. You sling the tongue from the ladder
            and carry it between you, like a pig. It hums when it is pointing east.").Titled("Homeward");
        MindTheLantern(@"You have done the hard part. Everybody would say so.
            It could just as well be carried the rest of the way tomorrow.");
        // The only option has Onward as its target, but its effect, GoToLikeliest, is what picks
        // the next place from Wayside.
        Tell($@"The snow has begun to fall, in a way that seems to be about you. Things are moving in it, keeping level.
            The lantern {HowItBurns}. {FlameLeft}")
            .Option("Keep walking.", Onward, GoToLikeliest(Wayside));
    }

    /// <summary>
    /// Promised leads straight to "Answered" and Recover(5). Without it the party must find
    /// something warm, and there Forgot, set by selling a memory to Sedge, takes away even the
    /// chance of a check. Both outcomes meet again at "Friends".
    /// </summary>
    private void LastMile()
    {
        Road("The last mile", Places.Blizzard, Silence(), Play(Effects.Wind));
        Tell($"A mile from Wickhaven the sky comes down altogether. {LampsBehind}").Titled("The Last Mile");
        Say(Hush, @"May I say something? I have never hurt anyone. They were cold and frightened, and now they are not.
            You want to wake them all up to be hungry, and get old, and lose people. One of them is sixteen.");
        Say(Hush, "I only ask whether you have thought about it. You needn't answer standing up.")
            .Reply("We promised her. She'll be unbearable.", "Answered").If(Promised.IsSet)
            .Option("Think of something warm, and hold on to it.", "Something warm")
            .Option("It has a point. Lie down.", Asleep);

        At("Something warm");
        // Has to stand before the check. A party with Forgot set goes to "Nothing there", reads on
        // into "Slipping" and takes Frostbite(5) without a roll.
        When(Forgot.IsSet, "Nothing there");
        Check("Something Warm", Knacks.Fair, Stats.Warmth, Knacks.OldSongs,
            "Anything will do. A kitchen. A dog. Somebody's hand.")
            .Failing("Slipping");

        At("Answered");
        // Success at the check reads on into this passage, so it heals as well. The jump then
        // passes over the two passages about failing.
        Tell("It is not much of an argument, but it has legs, and they keep moving. The Hush sighs, and sends for the others.")
            .Does(Recover(5)).Then("Friends");

        At("Nothing there");
        Tell("You reach for it, the one you always reach for, and find a neat gap, and a receipt.");

        At("Slipping");
        Tell($@"You find that you have been kneeling for some time. Everyone loses 5
            {Icon(Inline.Health)}health getting up again.")
            .Does(Frostbite(5), Play(Effects.Frost));

        At("Friends");
        // Without Col the party skips his kettle, and with it the full healing just before the
        // fight. With ColWoken set, his passage is told and reads on into "Others".
        When(ColWoken.IsUnset, "Others");
        Tell(@"Someone blunders out of the white in a red scarf, with a kettle. ‘Said I would,’ says
            Col. Everyone is back to full health.")
            .Does(RecoverFully(), Play(Effects.Heal));

        At("Others");
        // Holds one sentence for each friend who was helped. The same four flags are tested again
        // in the opening of the fight, so a friend added here needs a matching line there. The
        // text below puts no space after the joined sentences, so the spacing is left to Adds.
        var friends = string.Concat(
            CubFed.Adds("Something big and grey knocks one of them flat."),
            BurrowLit.Adds("Small voices cheer, and the drifts catch fire."),
            CrowsPaid.Adds("The crows go up, all at once."),
            Danced.Adds("You find you are humming the tenth tune."));
        Tell($"They come in from every side. {friends}You put down the tongue and stand round it.");
        // The lamps count in three steps. With 0 every foe is Enraged, with 1 nothing changes, and
        // from 2 up each friend is Warded and gains as much armour as there are lamps, so 3 lamps
        // give 3 armour. Of the friends' gifts, the cub's touches a single foe, while the burrow
        // and the crows touch them all.
        Fight("The Hush", Foes.Hushling, Foes.HollowKnight, Foes.RimeWolf, Foes.Crowcaller, Foes.HollowKnight, Foes.Hushling)
            .Ambush().Opening(
            Lamplight,
            If(Lamps.Count.Is(0), EveryFoe.Gets(States.Enraged)),
            If(Lamps.Count >= 2, EveryFriend.Gets(States.Warded), EveryFriend[Stats.Armour].Up(Lamps.Count)),
            If(CubFed.IsSet, AnyFoe.Gets(States.Dazed)),
            If(BurrowLit.IsSet, EveryFoe.Gets(States.Burning)),
            If(CrowsPaid.IsSet, EveryFoe.Gets(States.Marked)),
            If(Danced.IsSet, EveryFriend.Gets(States.Inspired)));
        Say(Hush, "Very well. I don't mind. I'll be here when you're tired.").Does(Show(Places.Road));
    }

    private void Home()
    {
        Scene("The North Gate", Places.Gate);
        Tell($@"Half the town is at the North Gate, pretending to have been passing. Odile looks at the tongue, and at the
            state of you, and says that you have scratched the ladder. {Welcome}");
        Say(Pip, @"Is that it? Is that the morning? I thought it'd be yellower. There's a lady here
            who's been waiting for you. She's got a wasp.")
            .Beside(Speakers.Sedge);
        Say(Sedge, @"I'll be brief. The King has beaten everyone who ever went up there, and he'll beat you. Sell me that,
            and I'll let my afternoon out over Wickhaven, with all I've patched into it. One whole summer, certain. Barley and
            all.");
        Say(Odile, @"Or it goes in the great lamp. There's dawn in that bronze; it would burn for years and never want oil.
            No sun, but nobody else lost on my road. I'm bound to mention it. I have the cellar to think of.");

        At("The choice");
        // Pip's answer leads back to this passage, below the offers, so they are not made twice.
        // Once takes the question away after it has been asked, and leaves just the three real
        // choices.
        Tell("They are all looking at you. You carried it, and it turns out that this is how such things are decided.")
            .Option("Keep it for the bell.", "The bell")
            .Option("Sell it for one certain summer.", "The summer")
            .Option("Burn it in the great lamp.", "The lamp")
            .Reply("Pip, what would you do?", "Ask Pip").Once();

        At("Ask Pip");
        Say(Pip, @"Me? I'd like the summer. I'd like it so much I feel sick. Only there's other towns, isn't there?
            There's probably a me in them.").Then("The choice");

        At("The bell");
        Say(Odile, @"Then it's short rations and long odds, and everybody in one room to save oil. Good. I hoped you would.
            I wasn't allowed to hope it out loud.").Does(Show(Places.Village));
        // The amount is written twice, once for the text and once for the payment, so the pair
        // must agree. Keeping the tongue pays least: 3 oil, against 6 for the summer and 5 for the
        // great lamp.
        Ending("The Tongue Comes Home", $@"It lies on the guildhall table, humming. That night, for the first time in forty years,
            a cock crows, and looks embarrassed. {Earned(3)}", Triumph(oil: 3));

        At("The summer");
        Tell(@"Sedge shakes the afternoon out like a tablecloth. It reaches exactly to the town wall. For ninety days
            there are beans, and sunburn, and Pip follows a shadow all round the pump. Outside the wall, people come and
            stand.")
            .Does(Show(Places.Forest), Play(Effects.Coins));
        // Besides the oil, each hero is marked with OwesSedge, so the price of this ending stays
        // with the hero.
        Ending("One Summer", $@"It is the best thing that ever happened to anyone there, and then it is over.
            Now they know what they are missing. {Earned(6)}", Triumph(oil: 6), EachHero(hero => hero.Gets(Tags.OwesSedge)));

        At("The lamp");
        Tell(@"It burns white, without a flicker, and the Hush draws back three miles. Nobody in Wickhaven will ever be
            cold again, or quite sure when to go to bed. The guild hangs up its ladders.")
            .Does(Show(Places.Village), Play(Effects.Kindle));
        Ending("The Lamp That Never Fails", $@"It is very nearly as good. Sometimes you dream of a staircase, and a girl
            on it, who says that she quite understands.
            {Earned(5)}", Triumph(oil: 5), EachHero(hero => hero.Gets(Tags.LitTheGreatLamp)));
    }

    private static string Earned(int oil) =>
        $"Everyone earns {oil} {Icon(Inline.Oil)}oil and the title Bellbearer, which opens The Dawn Bell.";

    /// <summary>
    /// Gives the title and the oil in one effect. The title in the text of Earned is plain wording,
    /// so a change of tag here has to be made there by hand.
    /// </summary>
    private static Effect Triumph(int oil) => All(Play(Effects.Victory), Guild.Reward(Tags.Bellbearer, oil));

    /// <summary>
    /// No oil and no title are given, so lying down earns nothing. The scene is opened under
    /// Asleep, the name that the last mile's option jumps to.
    /// </summary>
    private void Sleep()
    {
        Scene(Asleep, Places.Blizzard, Play(Effects.Defeat));
        Say(Hush, "That's right. Mind your head. I'll take the lantern; you won't be wanting it.").Does(Play(Effects.Snuff));
        Ending("Five More Minutes", @"It is not at all bad. In Wickhaven, Odile takes a pin out of the map, and stands holding it,
            and then starts knitting another scarf. There will be other hands. The road is different every time.");
    }
}
