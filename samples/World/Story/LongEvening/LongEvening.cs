/*
 * Writes a branching story about a party whose lantern loses flame as it travels. Write calls the
 * chapter methods, which lay down scenes, labelled passages, options, checks and fights for later
 * play. A passage runs on into the next one written unless a Then, a GoTo, a When or the chosen
 * option leads elsewhere, so the order of the code matters. Choices are kept in static flags and
 * the flame as a count on Lantern, and tests, phrases and fights read both. Road, Burn, LightALamp
 * and Lamplight hold the shared rules for what the flame costs and what it does.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>
/// The long road, for a party on several devices. The lantern's flame is what every kindness costs, and every kindness is
/// remembered on the last mile.
/// </summary>
internal sealed partial class LongEvening() : Script("The Long Evening", Covers.LongEvening,
    @"A monk has written to say where the Dawn Bell's tongue is. Walk the Lamp Road and fetch it before your lantern fails.
    Three roads, four endings, about forty minutes. Made for a party on several devices.")
{
    // What is counted, what is carried, what has been learnt, and who owes the party a good turn. What is told is written
    // in the tale so far as it happens, so that a party can look back along the road.
    private static readonly Flag
        Flame = new(), Lamps = new(), Detours = new(),
        Rope = new() { Told = "You took the guild's good rope." },
        Flask = new() { Told = "You took Odile's flask of tea." },
        Blanket = new() { Told = "You took Pip's blanket." },
        NinthLamp = new() { Told = "You lit the ninth lamp on the Lamp Road." },
        ColWoken = new() { Told = "You woke Col Tarrow in the snow." },
        CubFed = new() { Told = "You freed a rime wolf cub from a lamp cage." },
        BurrowLit = new() { Told = "You taught the Snuffers how a wick works." },
        Danced = new() { Told = "You taught the wedding fiddler a tenth tune." },
        CrowsPaid = new() { Told = "You fed the scarecrow's crows." },
        DoorLamp = new() { Told = "You lit the lamp over the last waystation's door." },
        Promised = new() { Told = "You promised Isaune her morning." },
        ByTheWood = new() { Told = "You took the road through Sedgewood." },
        Forgot = new() { Told = "You paid Sedge a warm memory each." },
        Sunlit = new() { Told = "You pocketed a bit of Sedgewood's afternoon." },
        ByThePass = new() { Told = "You took the road over the pass called Almost." },
        OgreSong = new() { Told = "The toll ogre sang you the bellfounders' shift song." },
        ByTheMere = new() { Told = "You crossed the Whispering Mere in Tusk's ferry." },
        TuskAdvice = new() { Told = "Tusk told you to keep left and hum under the abbey." },
        Absolved = new() { Told = "You forgave Brother Ansel his sneeze." },
        PorchLamp = new() { Told = "You lit the lamp in the abbey porch." },
        TrueNote = new() { Told = "Brother Ansel taught you how the Dawn Bell sounded." },
        Tongue = new() { Told = "You took the Dawn Bell's tongue from the ice under the Drowned Stair." },
        DrakeWilling = new() { Told = "The Cinder Drake agreed to help you." },
        Recast = new() { Told = "The tongue was cast anew in the Bellfounders' Deep." };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Flame: moved
    /// above it, At would be called on null. The phrases below use Lantern in their tests, and so
    /// must come after it.
    /// </summary>
    private static readonly Entity Lantern = new("Lantern", Flame.At(7));

    /// <summary>
    /// The tests in HowItBurns overlap, so their order counts. At 2 flame both ‘5 or less’ and ‘3
    /// or less’ hold, and ‘is burning low’ can be told only if the later one wins, so keep the
    /// limits running downwards. The tests in LampsBehind exclude one another, and its opening text
    /// is for no lamps at all.
    /// </summary>
    private static readonly Phrase
        HowItBurns = new("burns tall and yellow",
            (Lantern[Flame] <= 5, "burns steadily"),
            (Lantern[Flame] <= 3, "is burning low"),
            (Lantern[Flame] <= 1, "is down to a blue bead"),
            (Lantern[Flame] <= 0, "is out")),
        NewHands = new("You're untried, but everyone I've tried is asleep.",
            (Someone.Has(Tags.Lamplighter), "You did the North Gate without losing the ladder, which makes you senior.")),
        LampsBehind = new("There is not one light between here and home. You saved the flame, and this is what it bought.",
            (Lamps.Count.Is(1), "One lamp that you lit is still burning, a long way off. You walk at it."),
            (Lamps.Count.Is(2),
                "Two lamps that you lit are burning, and two lights make a line. You know exactly where home is."),
            (Lamps.Count >= 3, "Every lamp you lit is burning, and somebody has been along and lit the ones between.")),
        Welcome = new("She looks past you, once, up the road, and then gets on.",
            (ColWoken.IsSet,
                "Then she sees who is carrying the kettle, and hits him with the lamp pole, and does not let go of him."));

    private static string FlameLeft => $"{Icon(Inline.Lantern)}Flame: {Lantern.Shown(Flame)}.";

    /// <summary>
    /// Asks for 2 so that paying 1 leaves the lantern alight. It does not suit a dearer option: the
    /// one in Sleeper costs 2, and has its own test for 3.
    /// </summary>
    private static Test FlameToSpare => Lantern[Flame] >= 2;

    /// <summary>
    /// The test keeps travel from taking the count below 0. Without it, a party that walked on in
    /// the dark would stand at -1, and a relighting worth 1 flame would only bring it to 0.
    /// </summary>
    private static Effect Burn => If(Lantern[Flame] > 0, Lantern[Flame].Down(1));

    /// <summary>
    /// Takes its flame without a test, so whatever offers it must see that there is one to spend.
    /// The waystation asks for FlameToSpare, and the ninth lamp is reached with 6 or more. Lamps is
    /// handed to Guild.Light, and its count chooses the text of LampsBehind.
    /// </summary>
    private static Effect LightALamp => All(Lantern[Flame].Down(1), Guild.Light(Lamps), Play(Effects.Kindle));

    /// <summary>How the state of the lantern tells in a fight.</summary>
    private static Effect Lamplight => All(
        If(Lantern[Flame] >= 5, EveryFriend[Stats.Armour].Up(2)),
        If(Lantern[Flame] <= 1, EveryFriend.Gets(States.Chilled)));

    /// <summary>Starts a scene on the move, which costs the lantern one flame, as Odile says of every stretch of road.</summary>
    private Chapter Road(string name, Asset place, params Effect[] opening) => Scene(name, place, [Burn, .. opening]).Costs(1);

    /// <summary>
    /// Goes through the chapters whatever the party will choose later. Conditions are therefore
    /// handed over as Tests, to If, When and the options, and read in play. A plain C# if would be
    /// settled here, before anyone has set out.
    /// </summary>
    protected override void Write()
    {
        // Guildhall ends with ‘Send-off’, which has no Then and runs on into the next scene
        // written, so LampRoad has to be called straight after it.
        Guildhall();
        LampRoad();
        Waysides();
        Waystation();
        Sedgewood();
        Almost();
        Mere();
        Abbey();
        DrownedStair();
        Forge();
        Homeward();
        LastMile();
        Home();
        Sleep();
    }

    private void Guildhall()
    {
        Scene("Wickhaven", Places.Village);
        Tell(@"The guildhall has one warm corner and Odile Tarrow is in it, reading a letter at arm's length.
            On the wall behind her is a map of the Lamp Road, with a pin for every lamp. There are a lot of holes.");
        Say(Odile, @"Good evening. This is from a Brother Ansel, at Saint Matin's. Four pages of apology and one line of news.
            He has had the tongue of the Dawn Bell for forty years, and would somebody please come and get it.");
        Say(Pip, @"The actual tongue? That the King cut out? So if we put it back and rang it,
            there'd be a, what's it called. A day?")
            .Beside(Speakers.Odile);

        // Both answers come back to this label, and Once withdraws a question that has been asked.
        // The request for the lantern has no Once, so there is still a way on when the questions
        // are used up. The label stands below the greetings so that they are not told again.
        At("Questions");
        Say(Odile, $"One thing at a time. First it has to be fetched. {NewHands} Ask what you need to.")
            .Reply("Why now, after forty years?", "Why now").Once()
            .Reply("Who went last time?", "Last time").Once()
            .Reply("Give us the lantern.", "The lantern");

        At("Why now");
        Say(Odile, @"Because he's old, I should think. And because I have oil in the cellar for one more winter, and it's
            always winter. That's not for repeating. Pip, you didn't hear it.").Beside(Speakers.Pip).Then("Questions");

        At("Last time");
        Say(Odile, @"My brother Col, eleven years ago, on a rumour. Red scarf. I knitted it, so you'll know it by the mistakes.
            I don't expect anything. I only mention it.").Then("Questions");

        At("The lantern");
        // Oil takes the lantern from 7 to 9, and a wick takes it to 8. The oil is paid by the host
        // as the option is chosen, while the wick is only tested for here and given up in ‘New
        // wick’.
        Say(Odile, $@"This is the Last Lantern. It was lit from the last sunrise and it has not been out since. Every
            stretch of road costs it one flame. Keep it high and it will keep you. {FlameLeft}")
            .Option("Top it up with 2 oil of your own.", "Topped up", Host[Tags.Oil].Down(2), Lantern[Flame].Up(2))
            .If(Host[Tags.Oil] >= 2)
            .Option("Fit one of your spare wicks, for 1 more flame.", "New wick", Lantern[Flame].Up(1))
            .If(Someone[Tags.Wicks] >= 1)
            .Option("Take it as it is.", "Stores");

        // Takes the wick without a word and runs on into ‘Topped up’ for the telling. The oil
        // option goes straight to ‘Topped up’, so the wick has to be taken here, or those who paid
        // in oil would lose one too.
        At("New wick");
        Quietly(SomeoneGives(Tags.Wicks));

        At("Topped up");
        Tell($@"The flame stands up and stretches. It is a slightly different colour from every
            other fire you have seen. {FlameLeft}")
            .Does(Play(Effects.Kindle));

        At("Stores");
        // Onward leads to the passage written next, which is the test for a send-off, and fills
        // the place of a name so that an effect can follow it. The party makes one choice, so one
        // of the three flags is set.
        Say(Pip, @"I'm doing stores! Matches are your own, up to five each on any check, as often as you like. And one other
            thing, between you. The rope's good rope. The tea's Odile's own. The blanket's mine, but I don't mind.")
            .Option("Take the rope.", Onward, Rope.Set)
            .Option("Take the flask of tea.", Onward, Flask.Set)
            .Option("Take Pip's blanket.", Onward, Blanket.Set);
        // If nobody is TownBred, the story runs on to the line below, whose Then passes over
        // ‘Send-off’.
        When(Someone.Has(Tags.TownBred), "Send-off");
        Tell("Nobody comes to see you off. It is not unkindness. They have seen people off before.").Then("The Lamp Road");

        At("Send-off");
        Tell($@"The baker, who has known one of you since the cradle, runs out in her slippers with a jar of dripping.
            It isn't oil, but it is good for 1 flame. She says it was going spare. It was not. {FlameLeft}")
            .Does(Lantern[Flame].Up(1));
    }

    private void LampRoad()
    {
        Road("The Lamp Road", Places.Road, Play(Effects.Wind));
        Tell($@"You walk from one pool of light to the next, under a sky that has been about to get dark all your life.
            {OneOf("Somebody starts a song, and thinks better of it.", "The snow squeaks.", "Nobody mentions their feet.")}
            The lantern {HowItBurns}.").Titled("The Lamp Road");
        // Lighting the lamp needs no FlameToSpare here. The lantern leaves the guildhall with at
        // least 7 and this road burns 1, so there are 6 or more to pay from.
        Tell($@"The ninth lamp is dead. Frost has furred the glass. You could light it from the lantern, but that is a flame
            you will not have later, and there is nobody out here to see it. {FlameLeft}")
            .Option("Light it, for 1 flame.", "Lit", LightALamp, NinthLamp.Set)
            .Option("Save the flame, and walk on.", "Unlit");

        At("Lit");
        Tell(@"The ninth lamp catches, and shows you a ring of pale eyes that had been getting closer for some time.
            They flinch. You have a moment to put the ladder down.").Does(Play(Effects.Howl));
        // At the lowest the lantern now holds 5: 7, less 1 for the road and 1 for the lamp. That
        // is just enough for the armour in Lamplight, so lighting the lamp does not forfeit it,
        // and it spares the party the Ambush of the other fight.
        Fight("Wolves in the lamplight", Foes.RimeWolf, Foes.Snuffer, Foes.RimeWolf).Opening(Lamplight);
        // Passes over ‘Unlit’. Without it, a party that had lit the lamp would run on into the
        // second fight.
        Quietly(GoTo("After"));

        At("Unlit");
        Tell(@"It is four hundred paces to the tenth lamp. At about two hundred you notice that
            there are more footsteps than feet.")
            .Does(Play(Effects.Howl));
        Fight("Wolves in the dark", Foes.RimeWolf, Foes.Snuffer, Foes.RimeWolf).Ambush().Opening(Lamplight);

        At("After");
        // The first encounter is drawn from the pool as an effect of this option, with no
        // milestone before it. The scenes that can come up are those that gave the same name to
        // InPool, and their likelierIf tests lean the draw towards what suits the party.
        Tell(@"They go off in no hurry, like people leaving a shop. Under the rime they were mostly ribs.
            You count each other, twice, and get the same answer, and go on.")
            .Option("Walk on.", Onward, GoToLikeliest(Wayside));
    }

    private void Waystation()
    {
        // A party that gained no flame, lit the ninth lamp and spent nothing at the waysides gets
        // here with 2: 7, less the lamp and four stretches of road. FlameToSpare then just holds,
        // and lighting the door lamp leaves 1.
        Road("The waystation", Places.Camp);
        Tell(@"The last waystation is three walls and a visitors' book. The final entry is eleven years old and says
            <i>Mild for the time of year</i>. You get a fire going with the rest of the page.").Titled("The Last Waystation");
        Tell($@"The lamp over the door is dead too. From here it could be seen for miles, by anyone who happened to be
            coming home. The lantern {HowItBurns}. {FlameLeft}")
            .Option("Light the next one, for 1 flame.", "Lit", LightALamp, DoorLamp.Set).If(FlameToSpare)
            .Option("Leave it, and get some sleep.", "Night");

        // The Lamp Road has a ‘Lit’ of its own, so these labels have to be understood within their
        // scene. This one runs on into ‘Night’, where those who left the lamp dark arrive
        // directly.
        At("Lit");
        Tell($@"The lamp over the door takes, and lays a long yellow path back down the road, the way you came.
            {FlameLeft}");

        At("Night");
        // Wounds from the road end here, lamp or no lamp. The quiet lasts through the dream, until
        // ‘Three roads’ starts the journey music.
        Tell(@"You sleep in a heap, with one awake to do the kicking, and it mends most things. Some time after what would
            be midnight, all of you are dreaming the same staircase, and a girl is sitting on it.")
            .Does(RecoverFully(), Silence());
        Say(Isaune, @"Oh, good, new people. I'm Isaune. I'm the reason for all this, sorry. I'm asleep at Evenfall,
            dying, very slowly, and I get out when I can. Ask me something. Nobody ever does; they just kneel.");

        // Answers return to this label and not to the top of the dream, so Isaune introduces
        // herself once. As in the guildhall, the reply without Once is the way out.
        At("The dream");
        Tell("She hugs her knees. She has a cough, and the look of someone who has read every book in the house.")
            .Beside(Speakers.Isaune)
            .Reply("If morning comes, will you die?", "Will you die").Once()
            .Reply("What is your father like?", "Father").Once()
            .Reply("Which road should we take?", "Roads");

        At("Will you die");
        Say(Isaune, @"So they said. They also said leeches. I don't know. But I've been in your children's dreams, and they draw
            the sun with a wick on top. I never asked for that. You're to fetch it anyway.").Then("The dream");

        At("Father");
        Say(Isaune, @"He does the voices when he reads. He can't carve a chicken. He isn't wicked, you know, that's what
            is so tiring. He just loves me, and he happened to be in charge.").Then("The dream");

        At("Roads");
        Say(Isaune, @"The wood is warm, and you'll pay for it. The pass is short, and has an ogre. The mere is flat, and
            has things under it. I'd go and see the ferryman, myself, but don't stare. He's sensitive.")
            .Reply("We'll bring you your morning.", "Promise", Promised.Set)
            .Reply("We can't promise anything.", "No promise");

        // Then is needed to pass over ‘No promise’, where refusing earns 1 flame. A party with 2
        // wakes either with 2 and Promised set, or with 3 and no promise.
        At("Promise");
        Say(Isaune, @"That's a promise, then. I shall be unbearable about it. If the cold ever
            starts talking sense, think of me being unbearable.")
            .Then("Three roads");

        At("No promise");
        Say(Isaune, @"No. Good. Father promises things. Here, there's a loose stone behind the stove, with half a can of
            oil behind it, good for 1 flame. The last man dreamed about it constantly.").Does(Lantern[Flame].Up(1));

        At("Three roads");
        // The pictures take the place of options, and each names the scene it leads to. Those
        // names must match the ones the next three chapters give their scenes.
        Tell("You wake to the same sky. Beyond the waystation the lamps give out, and the road goes three ways to Saint Matin's.")
            .Does(Loop(Music.Journey))
            .Picture(Choices.Forest, "Sedgewood").Picture(Choices.Gorge, "Almost").Picture(Choices.Mere, "The Mere");
    }

    /// <summary>If the lantern has gone out, it has to be lit again before the scene goes on.</summary>
    private void MindTheLantern(string whisper)
    {
        // With any flame left, the story jumps to the label at the end and none of this is told.
        // The passages are written into whichever scene calls the method, so their labels must not
        // clash with that scene's own.
        When(Lantern[Flame] > 0, "Still alight");
        Tell("The Last Lantern, which has not been out since the last sunrise, goes out. It makes no fuss about it.")
            .Does(Play(Effects.Snuff));
        // Pouring takes 2 oil from the host and brings the flame from 0 to 2. Blowing is free and
        // runs on into the check. Lying down is the one choice that leaves the lantern out, and it
        // goes to Asleep.
        Say(Hush, whisper)
            .Option("Pour in 2 oil while the wick still glows.", "Poured", Host[Tags.Oil].Down(2), Lantern[Flame].Up(2))
            .If(Host[Tags.Oil] >= 2)
            .Option("Get down on your knees and blow.")
            .Option("Lie down.", Asleep);
        // The check settles the price and not whether the lantern lights. Success runs on into
        // ‘Relit’ and failure goes to ‘Long dark’; both bring the flame to 1, but the second costs
        // everyone 6 health. A failed roll therefore cannot strand the party at 0.
        Check("One Red Speck", Knacks.Stiff, Stats.Warmth, Knacks.Tinkering, "There is one spark left in the wick. Gently, now.")
            .Failing("Long dark");

        At("Relit");
        Tell($"It thinks about it, and comes back to 1 flame. Nobody is going to tell Odile. {FlameLeft}")
            .Does(Lantern[Flame].Up(1), Play(Effects.Kindle)).Then("Still alight");

        At("Poured");
        Tell($"The oil runs in, and the wick remembers what it is for. Nobody is going to tell Odile. {FlameLeft}")
            .Does(Play(Effects.Kindle)).Then("Still alight");

        At("Long dark");
        Tell($@"It takes an hour, and somebody's hair. By the time it catches, the cold is in your bones,
            and everyone has lost 6 {Icon(Inline.Health)}health. The lantern is back to 1 flame. {FlameLeft}")
            .Does(Frostbite(6), Lantern[Flame].Up(1), Play(Effects.Frost));
        // A label with no passage of its own: what the calling scene writes next is told here, so
        // the caller has to go on writing after the call. It must stay last, because ‘Long dark’
        // runs on into it.
        At("Still alight");
    }
}
