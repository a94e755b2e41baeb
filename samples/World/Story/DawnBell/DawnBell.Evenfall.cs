/*
 * Plays out the last act, from the gate of Evenfall through the chimes and the King's hall to the
 * belfry and the endings. Write runs these methods straight through, whatever the players choose,
 * so they lay out passages, and conditions are handed over as tests instead of C# ifs. A passage
 * without a jump runs on into the one written next, even across methods. Keepsakes and the Tuned
 * flag arrive from the stops on the map, while Softened, Sweetened and Forgiven carry what was
 * done for the King on to the fight and the endings.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Mementos;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

internal sealed partial class DawnBell
{
    /// <summary>
    /// Names the King's fight and is also what Resume goes back to after the interruption, so both
    /// must use the same text.
    /// </summary>
    private const string Vigil = "The Sleepless King";

    /// <summary>
    /// Notes and SourNotes have no Told text and serve as counters for the chimes. Softened and
    /// Sweetened change how the King's fight opens, and Forgiven decides who rings the bell.
    /// </summary>
    private static readonly Flag
        Notes = new(),
        SourNotes = new(),
        Softened = new() { Told = "You softened the King's heart a little." },
        Sweetened = new() { Told = "You brought the King honey for her cough." },
        Forgiven = new() { Told = "You delivered Isaune's letter to her father." };

    /// <summary>
    /// Does nothing unless the forge has set Tuned. The forge promises this for every fight in
    /// Evenfall, so a new fight here needs it in its Opening as the other two have it.
    /// </summary>
    private static Effect Humming => If(Tuned.IsSet, EveryFriend.Gets(States.Inspired));

    /// <summary>
    /// Finds him by tag, not by name: a second foe tagged Leader in his fight would be Snared,
    /// Marked or Enraged along with him.
    /// </summary>
    private static Who TheKing => FoesWith(Tags.Leader);

    private void Gatehouse()
    {
        Scene("Evenfall", Places.Keep, Play(Effects.Wind));
        Tell(@"Every window in Evenfall is dark but one. The guard at the gate has been on duty so
            long that there is only the duty left.");
        // The bribe is open when the pack holds at least one of the three things its Offer
        // accepts, so the two lists have to change together. Carrying just the honey, the crown or
        // the letter does not open it.
        Say(Knight, @"Halt. Nobody enters until I am relieved. I am relieved at dawn. I had something I was going to do then.
            I think it was breakfast.")
            .Option("Show him something from your pack.", "Bribe").If(Loaf.IsCarried | Key.IsCarried | Compass.IsCarried)
            .Option("Tell him he is relieved, in a sergeant's voice.", "Sergeant")
            .Option("Relieve him the hard way.", "The watch");

        At("Bribe");
        // Each gift names the passage it leads to. If nothing is given, the story runs on to the
        // guard's refusal and from there to the fight.
        Offer("What do you show the guard?", "He would know breakfast if he saw it, or the proper key, or any sign of dawn.")
            .Giving(Loaf, "Breakfast").Giving(Key, "Side door").Giving(Compass, "East");
        Say(Knight, "That is a handful of nothing. I have one of those. Guards!").Then("The watch");

        At("Breakfast");
        Tell(@"He has nowhere to put it, so he holds it against his breastplate, where it is warm. One by one the rest of
            the watch come over to stand near it. You walk in behind them.").Then("The chimes");

        At("Side door");
        Say(Knight, "Ah. Staff. Round the side, and wipe your feet.").Then("The chimes");

        At("East");
        Tell(@"The needle strains at the horizon like a dog at a door. The whole watch turns to look where it is pointing.
            They are still looking when you shut the gate behind you.").Then("The chimes");

        At("Sergeant");
        // A failed check goes to Password. A passed one runs on to the salute, which then has to
        // jump over Password and the fight.
        Check("Stand Down", Knacks.Grim, Stats.Cunning, Knacks.KindWord,
            "He wants to believe you. It has to come from the boots.")
            .Failing("Password");
        Tell("The armour sighs, salutes, and comes apart into a tidy heap, with the helmet on top.").Then("The chimes");

        At("Password");
        Say(Knight, "The sergeant never said please. Guards!");
        // The title doubles as the label that the bribe and the hard way jump to, while Password
        // simply runs on into it. No jump follows, so victory leads to the next scene written, the
        // chimes.
        Fight("The watch", Foes.HollowKnight, Foes.HollowKnight, Foes.Crowcaller, Foes.Hushling).Opening(Humming);
    }

    private void Chimes()
    {
        Scene("The chimes", Places.Throne, Silence());
        Tell(@"The door of the Hall of Vigil has no handle. Three chimes hang beside it at the height of a child,
            and someone has scratched a line of a lullaby underneath.");

        // A right note leaves the chimes on the screen; only a wrong one, or the last, moves on.
        At("Ring");
        // Note takes the chime's place in the tune, not on the screen: low is 1, high 2, middle 3.
        // The captions, Isaune's hint and Ansel's in Abbey give the same order and must change
        // with it. The middle chime checks its note before going to Open, so that one rung too
        // soon is sent to Sour first.
        Layout()
            .Caption("Down goes the lamp, and up goes the lark, and home is in between.", 0, 250)
            .Button(Map.ChimeLow, Map.ChimeLowRung, -300, 0, Play(Effects.ChimeLow), Note(1))
            .Button(Map.ChimeMiddle, Map.ChimeMiddleRung, 0, 0, Play(Effects.ChimeMiddle), Note(3), GoTo("Open"))
            .Button(Map.ChimeHigh, Map.ChimeHighRung, 300, 0, Play(Effects.ChimeHigh), Note(2))
            .Caption("Low", -300, -170).Caption("Middle", 0, -170).Caption("High", 300, -170)
            .Caption("Ring all three, in the order of the song.", 0, -290);

        At("Sour");
        // Notes returns to 0 so that the next try starts from the first chime, while SourNotes
        // keeps its total. The third mistake leaves for Prompted before the frost is told, so the
        // frost strikes twice at most.
        Quietly(Notes.Count.Becomes(0), SourNotes.Count.Up(1), If(SourNotes.Count >= 3, GoTo("Prompted")));
        Tell($"The note curdles, and frost runs up your sleeves. Everyone loses 2 {Icon(Inline.Health)}health.")
            .Does(Frostbite(2), Play(Effects.Frost)).Option("Begin again.", "Ring");

        At("Prompted");
        // Runs on into Open, so players who have failed three times need not ring the tune
        // themselves.
        Say(Isaune, "Oh, for pity's sake. Low, high, middle. I could do it when I was four. Here, I'll do it from this side.");

        At("Open");
        Tell("The three notes hang together in the cold, and the door remembers what it is for.")
            .Does(Play(Effects.Bell), Recover(4));

        // Counts the note before comparing, so places start at 1. Low, high, middle gives 1, 2, 3
        // and passes. Low then middle gives a count of 2 against place 3 and turns sour, and low
        // twice gives 2 against place 1.
        static Effect Note(int place) => All(Notes.Count.Up(1), If(Notes.Count < place | Notes.Count > place, GoTo("Sour")));
    }

    private void HallOfVigil()
    {
        Scene("The Hall of Vigil", Places.Throne, Silence());
        Tell(@"He has had the bed carried in beside the throne. The girl in it is sixteen. He is holding her hand,
            and the frost has grown over both, and he does not look round.");
        // Playing a card leads to A gift. Otherwise the speaker's Heart decides: 3 or more reaches
        // Heard, while 2 gets the King's brush-off. These roads all meet at Not yet, so they
        // change how the fight opens, not whether it is offered.
        Pick("Who speaks to the King?", "It will take Heart. If you have something of hers, or something sweet, bring the card.")
            .WithCard("A gift");
        When(Chosen[Stats.Heart] >= 3, "Heard");
        Say(King, $"You are very loud, {ChosenName}. She has only just dropped off.").Then("Not yet");

        At("Heard");
        Say(King, $@"That was kindly said, {ChosenName}. I had a nurse who spoke like that. I shall be sorry about this,
            and it will slow my arm.").Does(Softened.Set).Then("Not yet");

        At("A gift");
        // Giving nothing runs on to the empty hands and leaves Softened and Sweetened unset.
        Offer("What do you bring him?", "He will not read anything yet. But he can still smell, and he can still remember.")
            .Giving(Honey, "Honey").Giving(Crown, "Crown");
        Say(King, "Empty hands. At least that is honest. The physicians had such a lot of bags.").Then("Not yet");

        At("Honey");
        Say(King, @"For her cough. Yes. I ran out, and sent for more, and nobody came. You must be
            cold. Sit by the fire a moment first.")
            .Does(Sweetened.Set, RecoverFully(), Play(Effects.Heal)).Then("Not yet");

        At("Crown");
        // Sets the same flag as a Heart of 3 does, so the crown makes up for a speaker without it.
        // Not yet comes next and needs no jump.
        Say(King, @"I made this. I got glue on the treaty with the south. Why would you bring me
            this? It makes it so hard to see.")
            .Does(Softened.Set);

        At("Not yet");
        // The first reply names no passage and runs on into the fight. The second gives in and
        // goes to the scene in Sleep, which ends the tale.
        Say(King, @"I know what you have in that sack. I know what it has cost everyone; I am not a fool.
            I only want a little longer. Not yet. That is all I have ever said. Not yet.")
            .Reply("It's time, sir.")
            .Reply("Perhaps a little longer wouldn't hurt.", Asleep);
        // The King starts out Snared if he was softened and Marked if not, so he has one of the
        // two either way. Honey adds Warded for the party. At half beaten the fight breaks off for
        // She speaks, and Enraged is what he gets afterwards.
        Fight(Vigil, Foes.SleeplessKing, Foes.Hushling)
            .Opening(Humming, If(Softened.IsSet, TheKing.Gets(States.Snared), TheKing.Gets(States.Marked)),
                If(Sweetened.IsSet, EveryFriend.Gets(States.Warded)))
            .Interrupted(Foes.LeaderIsHalfBeaten, "She speaks", afterwards: TheKing.Gets(States.Enraged));
        // Follows a fight won to the end. A letter delivered during the interruption leads to the
        // belfry instead, so one still carried can be handed over here.
        Say(Orrec, @"There. That is all I had. I shan't stop you, but I can't do it, and I can't leave her alone in the dark.
            Someone has to hold her hand.").Does(Silence())
            .Option("Leave him with her, and climb to the belfry.", "The belfry")
            .Option("Put her letter in his other hand.", "Delivery").If(Letter.IsCarried)
            .Reply("Sleep, sir. One of us will sit with her.", "The bedside");

        At("She speaks");
        // Breaks into the fight. No letter returns to it, but Delivery goes on to the belfry
        // without a Resume, so delivering the letter ends the fight early.
        Say(Isaune, "Father. You're making a dreadful noise. Did you get my letter?").Beside(Monsters.SleeplessKing)
            .Option("Deliver it.", "Deliver").If(Letter.IsCarried)
            .Option("Stay out of it, and catch your breath.", "No letter");

        At("Deliver");
        // Holding the letter back runs on to No letter, and so back into the fight.
        Offer("The post", "It is forty years late, and it says to open it in the morning.").Giving(Letter, "Delivery");

        At("No letter");
        // Must name the fight to resume, as running on from here would lead into Delivery.
        Say(King, "There is no letter. She is talking in her sleep. You have WOKEN her. Do you know how long it took?")
            .Does(Recover(3)).Option("Stand your ground.", Onward, Resume(Vigil));

        At("Delivery");
        // Serves both the interruption and the won fight. Forgiven is set here, and Belfry tests
        // it.
        Tell(@"<i>Dear Father. If you are reading this it is morning, and you have been up all night, and you are being awful
            to the servants. Open the curtins. I would have liked it, so somebody ought to. Love, I.</i>")
            .Titled("The Letter").Does(Silence(), Forgiven.Set);
        // The copy made by "with" changes the name alone, so King keeps his own name wherever else
        // he speaks.
        Say(King with { Name = Orrec.Name }, "She spelt curtains wrong. Oh, my dear. Oh, I have been so awful to the servants.")
            .Does(Unmask(Speakers.Orrec)).Beside(Speakers.Isaune)
            .Option("Give him your arm, for the stairs.", "The belfry");

        At("The bedside");
        Pick("Who stays?", "Someone must hold her hand and not fall asleep. It may be for a long time.");
        // Rewards Bellbearer, the tag that Unlocked asks for, and not Dawnbringer, as the bell has
        // not been rung.
        Ending("The Second Vigil", $@"The King sleeps like a dropped coat. {ChosenName} takes the chair, only until he wakes.
            She is so young, seen close to. By and by someone asks about the bell, and {ChosenName} says: not yet.
            Everyone earns 2 {Icon(Inline.Oil)}oil.",
            Guild.Reward(Tags.Bellbearer, oil: 2));
    }

    private void Belfry()
    {
        Scene("The belfry", Places.Belfry, Silence());
        Tell($@"Two hundred steps. The {Icon(Inline.Bell)}Dawn Bell hangs with its mouth open, like someone interrupted.
            The tongue goes in with a click, and the rope comes down into your hands.");
        // With the letter delivered, Orrec rings and both endings pay 5 oil. Otherwise the story
        // runs on: a player is picked to ring, and the ending pays 3.
        When(Forgiven.IsSet, "His to ring");
        Pick("Who rings?", "Whoever it is will be in the song, and will also be the one who did it.");
        Tell($@"{ChosenName} pulls. The sound goes out over the snow like a dropped tray, and the sun, with no dignity at all,
            comes up. Downstairs a man cries out once.").Does(Play(Effects.Bell), Show(Places.Sunrise));
        Ending("Morning", $@"In Wickhaven, Pip watches a shadow move and has to sit down. Odile puts out the lamps, one by one.
            Nobody goes into the Hall of Vigil for three days. It was right, and you are never quite glad of it.
            Everyone earns the title Dawnbringer and 3 {Icon(Inline.Oil)}oil.",
            Play(Effects.Victory), Guild.Reward(Tags.Dawnbringer, oil: 3));

        At("His to ring");
        Say(Orrec, @"No. Thank you. I put it out, and I ought to light it. Is that how your saying
            goes? Open her curtains, one of you.")
            .Option("Open the curtains.");
        // The replies choose how the story closes, not what it pays: both endings give the same
        // title and oil.
        Tell(@"He rings it badly, and goes on ringing. The sun comes up the valley a field at a time, climbs the wall, and
            lies down across the bed. People still ask you what happened then.").Does(Play(Effects.Bell), Show(Places.Sunrise))
            .Reply("The physicians were wrong.", "Wrong")
            .Reply("She had one very good morning.", "One morning");

        At("Wrong");
        Say(Isaune, "It was a cold. I told them it was a cold. Is there any breakfast? And I want to be seventeen, at once.")
            .Beside(Speakers.Orrec);
        Ending("And Many More", $@"She lives to be ninety, or a hundred and thirty, depending how you count, and is never
            once in bed after six. The guild takes up window cleaning. Everyone earns the title Dawnbringer and 5
            {Icon(Inline.Oil)}oil.",
            Play(Effects.Victory), Guild.Reward(Tags.Dawnbringer, oil: 5));

        At("One morning");
        Say(Isaune, "Oh, it's pink. I'd forgotten it was pink. Move over, Father, you're in the way. No, not that far.")
            .Beside(Speakers.Orrec);
        Ending("One Very Good Morning", $@"She has toast, and hears a lark, and beats him at draughts. It lasts until about
            eleven.
            He rings the bell himself every day after that, and is never late.
            Everyone earns the title Dawnbringer and 5 {Icon(Inline.Oil)}oil.",
            Play(Effects.Victory), Guild.Reward(Tags.Dawnbringer, oil: 5));
    }

    private void Sleep()
    {
        // Reached by name, from the reply that gives in to the King. Belfry's branches close with
        // endings, so nothing runs on into this scene.
        Scene(Asleep, Places.Blizzard, Play(Effects.Defeat));
        Say(Hush, "There. You came such a long way, and you did so well. It will still be evening when you wake. It always is.");
        // Has no Reward, unlike the endings in HallOfVigil and Belfry.
        Ending("Not Yet", @"The snow tucks you in beside three bishops and an aunt. In your dream a girl is sitting on the end
            of the bed, swinging her feet. ‘Oh, well,’ she says. ‘Do try again. I'm not going anywhere.’");
    }
}
