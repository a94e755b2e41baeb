/*
 * Tells the middle of the long tale: the abbey, the stair below it and the forge, where the party
 * finds the broken tongue of the bell and has it recast. Each scene splits at a choice and joins
 * up again at a shared passage, such as "The porch lamp", "The bottom" or "Casting". A passage
 * without a jump reads on into the one below it, so moving passages about changes the story. Flags
 * won on the way here open easier ways through, and Absolved, TrueNote and DrakeWilling are set
 * and used within these scenes. Every fight opens with Lamplight.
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
    /// <summary>
    /// The scene takes its name from the Matins constant, which is also what the three roads jump
    /// to, so all of them arrive here.
    /// </summary>
    private void Abbey()
    {
        Road(Matins, Places.Abbey);
        Tell($@"Saint Matin's was built to face the sunrise and has let itself go. The roof is in the nave. In the one dry corner,
            a round old man is laying a table for forty. The lantern {HowItBurns}.").Titled(Matins);
        // The soup gives Recover(5) and reads on through Ansel's story to "Confession". Asking
        // about the tongue jumps straight there, and misses both.
        Say(Ansel, @"You came! Sit anywhere. The others are only resting; I dust them on Fridays. There's soup. It's
            mostly the idea of soup, but it's hot. How was the road? Don't let's talk about the tongue just yet.")
            .Reply("About the tongue.", "Confession")
            .Option("Eat the soup first.", Onward, Recover(5));
        Say(Ansel, @"I was sexton at Evenfall, you see. The King cut it out and said, get rid of this, and I said, yes,
            sire, and put it up my habit and walked eleven miles. It's the only brave thing I ever did. I was bent double for a
            month.");

        At("Confession");
        Say(Ansel, @"Yes. Well. I did say I'd had it for forty years, and in the sense of knowing where it is, I have. I
            was looking for somewhere safe. I was at the top of the Drowned Stair. And it was so heavy, and I had a sneeze
            coming.");
        // The answer trades warmth in the next fight against flame. Forgiving him sets Absolved
        // and adds no flame, the hard truth adds 3 flame and leaves Absolved unset, and a hero
        // bred at the abbey gets Absolved and 1 flame. A lantern holding 2 goes on with 2, 5 or 3.
        Say(Ansel, @"Nine hundred steps. I heard every one. That was the first week. I could have told someone, and they
            might have fetched it while there were still people, and I was ashamed, and then it was forty years.")
            .Reply("You saved it. The rest was a sneeze.", "Absolution", Absolved.Set)
            .Reply("People froze while you were ashamed.", "Truth")
            .Reply("You rang us in to lessons once, Brother.", "Old pupil", Absolved.Set).If(Someone.Has(Tags.AbbeyBred));

        At("Old pupil");
        // Has to jump, because "Absolution" and "Truth" are written between here and the porch and
        // would be told as well, adding another 3 flame.
        Say(Ansel, @"Never! Not the one who put a frog in the font? Oh, look how you've turned out. Then I did do something.
            Here, I've been saving the altar oil, 1 flame's worth, and I can't think what for.")
            .Does(Lantern[Flame].Up(1)).Then("The porch lamp");

        At("Absolution");
        Say(Ansel, @"Oh. Do you think so? I've said that to so many people, in the way of business,
            and never knew it felt like taking off boots.")
            .Then("The porch lamp");

        // The last of the three answers, so it simply reads on into the porch lamp.
        At("Truth");
        Say(Ansel, @"Yes. They did. Thank you; nobody has been here to say it. Take the altar oil, all 3 flame of it. I was
            keeping it to sit by, and I don't think I should be comfortable now.").Does(Lantern[Flame].Up(3));

        At("The porch lamp");
        // Lighting the lamp is offered only while FlameToSpare holds. Both options go on to the
        // same text, and PorchLamp records which was taken.
        Tell($@"The lamp in the abbey porch is the last on the Lamp Road, or the first, if you are going home.
            It has a bird's nest in it, with a very patient bird. {FlameLeft}")
            .Option("Move the bird, and light it, for 1 flame.", Onward, LightALamp, PorchLamp.Set).If(FlameToSpare)
            .Option("Keep your flame for the Stair.");
        Say(Ansel, @"Now, they generally come for the brothers about this time, to tuck them in a bit deeper. I shoo them
            with the ladle. But there seem to be rather more tonight. I think they've heard about you.")
            .Beside(Monsters.Hushling).Does(Play(Effects.Frost));
        // Absolved pays off here: each friend starts Warmed if Ansel was forgiven. After "Truth"
        // the party has the extra flame instead.
        Fight("Compline", Foes.Hushling, Foes.HollowKnight, Foes.Hushling, Foes.Gloommoth)
            .Opening(Lamplight, If(Absolved.IsSet, EveryFriend.Gets(States.Warmed)));
        // A choice between health now and help later. Rest restores everyone but burns a flame,
        // while talk heals only 4 and sets TrueNote, which can win over the drake in the forge
        // without a check.
        Tell($@"{Absolved.Either("Ansel fought beside you with the ladle, singing.", "Ansel sweeps up the frost without a word.")}
            You could rest here, which would burn one flame. Or you could sit up with him and hear how the bell used to sound.")
            .Picture(Choices.Rest, "Rested").Picture(Choices.Talk, "The note");

        At("Rested");
        // The jump is what makes rest and talk exclude each other. Without it the sleepers would
        // read on into "The note" and gain TrueNote too.
        Tell($@"You sleep in a row with the brothers, and are the only ones to get up. Everyone is
            back to full health, and the night has cost one flame. {FlameLeft}")
            .Does(Burn, RecoverFully()).Then("The Drowned Stair");

        At("The note");
        Say(Ansel, @"It was a sort of D. But a D like being let out of school. Here, put your head in the soup pot and
            I'll hit it. There! Now take away the soup. Remember that; you may need to tell someone.")
            .Does(TrueNote.Set, Recover(4), Play(Effects.Bell));
    }

    private void DrownedStair()
    {
        Road("The Drowned Stair", Places.Cave);
        Tell(@"The Stair goes down from behind the altar, round and round, with a chip out of every step. After three hundred
            it starts to drip. After six hundred you stop being able to imagine anywhere else.").Titled("The Drowned Stair");
        MindTheLantern(@"There. Isn't that easier on the eyes? You have been carrying that thing such a long way.
            There's a dry step just here.");
        // The first two options depend on what the party brings: TuskAdvice from a polite crossing
        // of the mere, or a hero of height 4 or less. Both avoid the fight. Wading has no target
        // and so reads on into the check below, and the last option jumps to the fight by its
        // title, past the text about gasping.
        Tell(@"At seven hundred the Stair goes under water for a turn and a half. Long pale shapes are hanging in it, asleep,
            like coats. There is a ledge along the left, and a crack in the wall about the size of a child.")
            .Option("Keep left and hum, as Tusk said.", "Past them").If(TuskAdvice.IsSet)
            .Option("Send the smallest through to open the sluice.", "Sluice").If(Someone[Stats.Height] <= 4)
            .Option("Wade through without a ripple.")
            .Option("Wake them, and get it over with.", "The coats");
        // Success reads on into "Past them", so good waders and those who hum share one passage.
        // Failure leads to the fight.
        Check("Without a Ripple", Knacks.Stiff, Stats.Cunning, Knacks.SoftStep,
            "Chest deep, with the lantern on your head. Do not gasp.")
            .Failing("Gasped");

        At("Past them");
        // Skips the sluice and the fight, which belong to the other ways down.
        Tell("One of them opens an eye, takes you for something that belongs here, and shuts it again. You try not to be hurt.")
            .Then("The bottom");

        At("Sluice");
        Tell("There is some swearing inside the wall, and a clank. The water leaves, taking the sleepers with it, still asleep.")
            .Then("The bottom");

        At("Gasped");
        Tell("It is when the water reaches the waist. It is always when the water reaches the waist.");
        // Needs no jump afterwards, as "The bottom" comes next. The title doubles as the target of
        // the option to wake them, so renaming the fight means renaming it there too.
        Fight("The coats", Foes.MereLurker, Foes.Wickspider, Foes.MereLurker, Foes.Hushling).Opening(Lamplight);

        At("The bottom");
        Tell(@"Nine hundred. Forty years of drips have fallen on the place where the tongue came to rest, and frozen,
            and been hummed at. The ice has taken an interest. It has grown arms, to keep it with.").Beside(Monsters.IceGolem);
        // One choice, not a list to work through: "Thaw" and "Tea" both end at the fight, so a
        // party with Sunlit and Flask still picks one. A party with neither has only the reply.
        Tell("You can see the tongue quite clearly, where its heart would be. It puts one hand over the place.")
            .Beside(Monsters.IceGolem)
            .Option("Let the bit of afternoon out of your pocket.", "Thaw").If(Sunlit.IsSet)
            .Option("Pass the flask of tea round first.", "Tea").If(Flask.IsSet)
            .Reply("Sorry. We need that.", "The keeper");

        At("Thaw");
        // Jumps over "Tea", which would otherwise give full health to a party that never drank it.
        Tell(@"It flies straight at the ice like a wasp at jam. The great face begins to run. It
            looks, for a moment, as though it likes it.")
            .Does(Play(Effects.Kindle)).Then("The keeper");

        At("Tea");
        Tell("It is still hot, and strong enough to stand the ladder in. Everyone is back to full health, and slightly angry.")
            .Does(RecoverFully(), Play(Effects.Heal));
        // The bonus asks whether Sunlit is set and not which option was picked. With it, every foe
        // starts Burning and the leader is Marked as well.
        Fight("The keeper", Foes.IceGolem, Foes.Hushling, Foes.Wickspider)
            .Opening(Lamplight, If(Sunlit.IsSet, EveryFoe.Gets(States.Burning), FoesWith(Tags.Leader).Gets(States.Marked)));
        // Tongue is set only after the fight, where all the ways down the Stair have met.
        Tell($@"The tongue of the {Icon(Inline.Bell)}Dawn Bell is as long as a leg and weighs about the same as a bad
            conscience. You lift it out of the slush. It says <i>clunk</i>. There is a crack in it from end to end.")
            .Does(Tongue.Set, Play(Effects.Strike));
        Tell(@"Nobody says anything for a while. Then someone notices that the slush is draining away under a door,
            that the door says BELLFOUNDERS, DELIVERIES, and that it is warm.")
            .Option("Knock.");
    }

    /// <summary>
    /// Leads three ways to "Casting": talk, theft or a fight. What differs at the end is
    /// DrakeWilling, which decides whether the pour has to be risked.
    /// </summary>
    private void Forge()
    {
        Scene("The Deep", Places.Forge, Recover(6));
        Tell(@"The bellfounders left when the orders stopped. They banked the furnace and told it they would be back on Monday.
            The furnace is forty feet long, and has been lying on its chin, watching the door.").Titled("The Bellfounders' Deep");
        Say(Drake, @"You are not the Monday shift. You have brought me my own best work, broken, in a sack. I melted that bronze
            with this throat. Two hundred years, and never one word of thanks, and now I suppose you want it <i>mended</i>.");
        Tell(@"It is plainly longing to be asked, and would plainly rather die than be asked
            wrongly. There is also a spare crucible, behind it.")
            .Picture(Choices.Talk, "Flattery").Picture(Choices.Sneak, "Borrowing").Picture(Choices.Fight, "Temper");

        At("Flattery");
        // OgreSong from the bridge, or TrueNote from Ansel, goes straight to "Won over". Plain
        // praise reads on into the check, where success reaches the same passage and failure sends
        // the party to "Wrong end" and the fight.
        Say(Drake, "Well? I am listening. I am not interested, but I am listening.")
            .Option("Sing the bellfounders' shift song.", "Won over").If(OgreSong.IsSet)
            .Reply("We heard it was a D like being let out of school.", "Won over").If(TrueNote.IsSet)
            .Option("Praise the workmanship, in detail.");
        Check("A Connoisseur", Knacks.Grim, Stats.Lore, Knacks.Tinkering, "It will know if you praise the wrong end.")
            .Failing("Wrong end");

        At("Won over");
        Say(Drake, @"That is... yes. That is exactly how it went. I have something in my eye; it is
            a cinder. Put it on the anvil.")
            .Does(DrakeWilling.Set).Then("Casting");

        At("Wrong end");
        // Jumps to the fight by its title, so the remark about porridge that opens "Temper" is not
        // told to a party that had tried to be polite.
        Say(Drake, "That is the <i>hook</i>. An apprentice did the hook.").Then("The Cinder Drake");

        At("Borrowing");
        // Success reaches the casting without setting DrakeWilling, so a thief still has to make
        // the pour unaided.
        Check("The Spare Crucible", Knacks.Grim, Stats.Cunning, Knacks.SoftStep,
            "Keep it talking, and hold the pot where it sighs.").Failing("Noticed");
        Tell("It goes on about ingratitude for an hour and a half, at just the right temperature.").Then("Casting");

        At("Noticed");
        Say(Drake, "Are you using me as a <i>stove</i>?").Then("The Cinder Drake");

        At("Temper");
        Tell(@"All you really need is for it to lose its temper in the right direction. You remark
            that you have seen hotter porridge.");
        // The drake stops to talk once it is half beaten. If the party carries on through Resume
        // and wins, it reads on to the grudging text below, which leaves DrakeWilling unset.
        Fight("The Cinder Drake", Foes.CinderDrake, Foes.Snuffer, Foes.Gloommoth).Opening(Lamplight)
            .Interrupted(Foes.LeaderIsHalfBeaten, "Second thoughts");
        Say(Drake, @"Enough. That is the most attention anyone has paid me in forty years. And look,
            the bronze has melted. You may as well pour.")
            .Then("Casting");

        At("Second thoughts");
        // The polite word sets DrakeWilling and ends the fight for good. The rude one reopens it
        // by title.
        Say(Drake, @"You fight like people who need something. It is very vulgar. Has it not
            occurred to any of you to say the word?")
            .Reply("Please.", "Please", DrakeWilling.Set)
            .Reply("Porridge.", Onward, Resume("The Cinder Drake"));

        At("Please");
        Say(Drake, "There. Was that so hard? Put it on the anvil, and somebody put out that one's hat.")
            .Does(CatchBreath, Loop(Music.Journey));

        At("Casting");
        // Recast is set before the pour is tried, so a failed check costs health and never the
        // tongue itself. The flame is spent on all paths, willing drake or not.
        Tell($@"The bronze runs like honey. But a dawn bell needs a little dawn in the mix, and you have the only piece.
            You tip the lantern over the mould, and it gives up one flame. {FlameLeft}")
            .Does(Burn, Recast.Set, Play(Effects.Kindle));
        // A willing drake takes the party past the check to "Sound". Otherwise the pour is tried,
        // and success reads on to that same passage.
        When(DrakeWilling.IsSet, "Sound");
        Check("The Pour", Knacks.Stiff, Stats.Grit, Knacks.StrongBack,
            "Two hundredweight of molten bronze, in one steady stream.")
            .Failing("Splashed");

        At("Sound");
        // The jump keeps "Splashed" away from a clean pour. The two results lie well apart:
        // Recover(4) here against Frostbite(4) there.
        Tell(@"It comes out of the sand whole. Someone flicks it with a fingernail, and for as long as the note lasts
            every one of you is certain that it is time to get up.").Does(Play(Effects.Bell), Recover(4)).Then("Homeward");

        At("Splashed");
        Tell($@"Most of it goes in the mould. The rest costs everyone 4 {Icon(Inline.Health)}health. But the tongue comes
            out whole, and when it is tapped, something in your chest throws off the blankets.")
            .Does(Frostbite(4), Play(Effects.Bell));
    }
}
