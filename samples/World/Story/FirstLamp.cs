/*
 * Tells a short teaching adventure as a run of named passages. Write lays down four scenes in
 * reading order, and a passage with no jump of its own reads on into the next one written, so the
 * order of calls and of passages is part of the plot. Options, failed checks and Then leave that
 * order by naming a passage or a scene, and the two names have to match. Flags carry events
 * forward: Unseen eases the fight, and Shared changes a line once the lamp is lit.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>The opener: one choice, one check and one fight, each explained just before it comes.</summary>
internal sealed class FirstLamp() : Script("The First Lamp", Covers.FirstLamp,
    @"The lamp at the North Gate has gone out, and you are the newest hands in the guild. Take a ladder.
    Start here: five minutes, and it teaches the game as you go.")
{
    // What is told is written in the tale so far as it happens.
    private static readonly Flag
        Lamps = new(),
        Fell = new() { Told = "You fell off the Icy Ladder." },
        Unseen = new() { Told = "You saw the Snuffers before they saw you." },
        Shared = new() { Told = "You shared your oil with the Snuffers." },
        GateLit = new() { Told = "You lit the lamp at the North Gate." };

    /// <summary>
    /// The plain word is "hands", and the pair swaps in "hand" when the party size is 1: a lone
    /// player is greeted as "the new hand", four players as "the new hands".
    /// </summary>
    private static readonly Phrase Hands = new("hands", (Tale[Tags.PartySize].Is(1), "hand"));

    /// <summary>
    /// LampLit has to follow NorthGate directly, because the "Oil" passage ends without a jump and
    /// reads on into the lamp scene. Sleep stands last, behind an ending, so it is reached by the
    /// jump to Asleep and not by reading on.
    /// </summary>
    protected override void Write()
    {
        Wickhaven();
        NorthGate();
        LampLit();
        Sleep();
    }

    private void Wickhaven()
    {
        Scene("Wickhaven", Places.Village);
        Tell(@"Forty years ago the physicians told King Orrec that his daughter would not live to see the morning.
            So he forbade the morning. It has been evening ever since.").Titled("Wickhaven");
        Say(Odile, $@"Good evening. You'll be the new {Hands}. The lamp at the North Gate is out, and where a lamp goes out
            the Hush comes in. Here is a ladder. Here is a can of {Icon(Inline.Oil)}oil. Questions?")
            .Reply("What is the Hush?", "The Hush")
            .Reply("Who put the lamp out?", "Snuffers")
            .Reply("None. Which way is north?", "Off you go");

        // Needs its jump, or a reader who asked about the Hush would be told about the Snuffers as
        // well. The Snuffers passage needs none, since "Off you go" is written right after it.
        At("The Hush");
        Say(Odile, @"The cold. It doesn't hate you. It only wants you to lie down, and it is very reasonable about it.
            If lying down starts to sound sensible, walk faster.").Then("Off you go");

        At("Snuffers");
        Say(Odile, @"Snuffers. Knee high, all elbows. They pinch the flame and run off with it, and it goes out,
            and they are astonished every time.");

        At("Off you go");
        Say(Odile, @"Pip will carry the ladder and tell you things. The guild has one rule, and it's over the door,
            so you've no excuse.").Beside(Speakers.Pip)
            .Reply("Light the next one.");
    }

    private void NorthGate()
    {
        Scene("The North Gate", Places.Gate, Play(Effects.Wind));
        // One hero with a height of 7 or more opens the way to "Reached", which sets Unseen with
        // no check at all. With nobody above 6, Unseen has to be won on the ladder.
        Say(Pip, @"That's the lamp, up there, being dark. The rungs ice over as soon as you look at them. Somebody has to go up,
            and I'm holding the bottom, so.")
            .Option("Climb the ladder.", "Matches")
            .Option("Have the tallest of you simply reach up.", "Reached").If(Someone[Stats.Height] >= 7)
            .Option("Sit down in the snow first. Just for a minute.", "A minute");

        At("A minute");
        Say(Pip, "Um. That's what it wants. That's exactly what Odile said it would want. Please get up.")
            .Option("Get up, and climb the ladder.", "Matches")
            .Option("It really is very comfortable.", Asleep);

        At("Matches");
        Say(Pip, @"It's a check! Put down matches to better the odds, up to five each. Real ones, from the table, if you've
            got them; how many you keep back is up to you. They count for more if you have the knack.");
        // Only failure names a passage. Success reads on into the text just below.
        Check("The Icy Ladder", Knacks.Fair, Stats.Grit, Knacks.Heights,
            "Twelve rungs, all glass. Put down matches for it, or trust to luck.").Failing("Fell");
        // Leaps over "Reached" and "Fell". Without the jump a party that climbed well would also
        // be told that it fell, and would pay the 2 health.
        Tell(@"From the top rung you see them before they see you: small shapes behind the gatepost, passing something bright
            from hand to hand. You come down ready for them.").Does(Unseen.Set).Then("How to fight");

        At("Reached");
        Tell(@"It takes no skill at all, which Pip finds upsetting. The lamp is empty. The flame is behind the gatepost,
            being passed round by small shapes who have not noticed you yet.").Does(Unseen.Set).Then("How to fight");

        // Unseen stays unset on this path, so the fall costs the advantage in the fight as well as
        // the health. The 2 in the text and the 2 in Frostbite are separate numbers and have to be
        // changed together.
        At("Fell");
        Tell($@"The ninth rung has other plans. The snowdrift breaks your fall and the ladder breaks the silence. Everyone
            loses 2 {Icon(Inline.Health)}health. Behind the gatepost, something giggles.")
            .Does(Frostbite(2), Fell.Set, Play(Effects.Strike));

        At("How to fight");
        Say(Pip, $@"Snuffers! On your turn, pick an ability, then who gets it. You can use two different ones, and then
            end your turn. {Icon(Inline.Armour)}Armour goes before {Icon(Inline.Health)}health. Hold anything down to read it.")
            .Beside(Monsters.Snuffer);
        Say(Pip, @"If you end your turn without doing anything, you just swing the ladder about, which does 2.
            So if you've come out with no abilities, that's all right, but do pick three on your sheet for next time.")
            .Option("Roll up your sleeves.");
        // The talk breaks in on either condition: from round 2 however many Snuffers stand, or
        // already in round 1 once a single one is left. A fight won before that reads on to the
        // text below instead.
        Fight("Snuffers at the gate", Foes.Snuffer)
            .Opening(If(Unseen.IsSet, EveryFriend.Gets(States.Warded), EveryFriend[Stats.Armour].Up(2)))
            .Interrupted(Tale[Tags.Round] >= 2 | Tale[Tags.FoesStanding].Is(1), "Parley");
        // The jump names the scene that LampLit opens, and keeps a party that has already won out
        // of the parley written next.
        Tell(@"The last of them drops the flame and runs. Pip catches it in a mitten, and then, quickly,
            in something that is not a mitten.").Then("The lamp");

        At("Parley");
        // Refusing takes the fight up again by its title, so the name in Resume must match the one
        // given to Fight. Sharing is paid from the host's oil and offered only at 1 or more, so
        // the payment can bring it to 0 but not below.
        Say(Snuffer, @"Stop! Stop. Time out. We only wanted it for the burrow. There's nineteen of us and one blanket,
            and the little ones have stopped shivering, and that's worse.")
            .Reply("Then you should have asked. Put it back.", Onward, Resume("Snuffers at the gate"))
            .Option("Pour them 1 oil of your own.", "Oil", Host[Tags.Oil].Down(1), Shared.Set).If(Host[Tags.Oil] >= 1);

        At("Oil");
        Say(Snuffer, @"You can make MORE? It doesn't run out when you share it? Does anyone else know about this?")
            .Does(Play(Effects.Kindle))
            .Reply("It's the whole idea. Light the next one.");
    }

    private void LampLit()
    {
        // The lighting hangs on the scene and not on the passages before it, so winning and
        // sharing both set GateLit.
        Scene("The lamp", Places.Road, Play(Effects.Kindle), Guild.Light(Lamps), GateLit.Set);
        Tell($@"The wick takes. The dark steps back a pace, politely, and there is the Lamp Road, going north light by
            light.
            {Shared.Either("Down in a snowbank there is one more than there used to be.", "Some of the lights are missing.")}");
        Say(Pip, @"Listen. It's six o'clock. That's when the Dawn Bell used to ring the sun up, before the King cut its
            tongue out. You can still hear it not ringing, if you know when.").Does(Silence());
        Say(Odile, @"Adequate. That's the highest mark I give. Get some tea in you, because I have had a letter from a monk,
            and I think somebody is going for a long walk.").Beside(Speakers.Pip);
        // The 2 oil is promised in the text and paid by the reward, each with its own number.
        // Change one and the other must follow.
        Ending("Lamplighters", $@"Your names go in the guild's book, under the ones that are crossed out.
            Everyone earns the title Lamplighter and 2 {Icon(Inline.Oil)}oil. The Long Evening is waiting.",
            Play(Effects.Victory), Guild.Reward(Tags.Lamplighter, oil: 2));
    }

    /// <summary>
    /// Gives no reward and leaves GateLit unset, which is why the text can say that the lamp is
    /// still out.
    /// </summary>
    private void Sleep()
    {
        Scene(Asleep, Places.Blizzard, Play(Effects.Defeat));
        Tell("The snow is softer than you expected. Someone is saying that you have done enough, and it is hard to argue.");
        Ending("Fetched In", @"Odile comes out with the wheelbarrow. You wake by the guildhall stove with your boots off and
            nobody saying anything about it. The lamp is still out. Have another go.");
    }
}
