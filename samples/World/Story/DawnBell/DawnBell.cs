/*
 * Sets up the tale and writes its first half: the send-off from Wickhaven, the map, and a scene
 * for each of its six stops. Write calls the scene methods, those of Evenfall included, and each
 * lays out passages under names that replies, checks and jumps refer to. The map is the hub: it
 * marks a stop as seen, counts it and goes to its scene, and every branch there leads back with
 * Then(TheMap). What the stops yield, keepsakes or the Tuned flag, opens choices at other stops
 * and at the keep.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Mementos;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>
/// The finale, for one table: three stops on the map to find keepsakes, and a keep full of people to give them to.
/// </summary>
internal sealed partial class DawnBell() : Script("The Dawn Bell", Covers.DawnBell,
    @"Carry the tongue to Evenfall, get past the King, and ring up the sun. Twenty minutes, with everyone at one device.
    Needs a Bellbearer: finish The Long Evening awake.")
{
    /// <summary>
    /// Names the scene that Chart writes and the stops jump back to.
    /// </summary>
    private const string TheMap = "The map";
    /// <summary>
    /// The wording of StopsLeft is tied to this number. With 4 here, a count of 3 would match none
    /// of its tests, and the caption would promise three stops again.
    /// </summary>
    private const int StopsAllowed = 3;

    // What is told is written in the tale so far as it happens.
    private static readonly Flag
        Stops = new(),
        SeenCamp = new() { Told = "You stopped at the last waystation." },
        SeenForest = new() { Told = "You stopped in Sedgewood." },
        SeenGorge = new() { Told = "You stopped at the pass called Almost." },
        SeenMere = new() { Told = "You stopped at the Whispering Mere." },
        SeenAbbey = new() { Told = "You stopped at Saint Matin's." },
        SeenForge = new() { Told = "You stopped in the Bellfounders' Deep." },
        Tuned = new() { Told = "The tongue was tuned, and hums in your blood." };

    /// <summary>
    /// The first text of a phrase stands when none of its tests holds, as with a count of 0 stops.
    /// The counts 1, 2 and 3 each have a line of their own.
    /// </summary>
    private static readonly Phrase
        StopsLeft = new("There is oil for three stops on the way to Evenfall. Choose.",
            (Stops.Count.Is(1), "There is oil for two more stops."),
            (Stops.Count.Is(2), "There is oil for one more stop."),
            (Stops.Count >= StopsAllowed, "The can is nearly dry. It has to be Evenfall now.")),
        HowItCameBack = new("There it is, on my good table, denting it.",
            (Someone.Has(Tags.OwesSedge), "Sedge sent it back when the summer ran out. With an invoice."),
            (Someone.Has(Tags.LitTheGreatLamp), "We took it out of the great lamp. The town voted, and it was close."));

    /// <summary>
    /// One Bellbearer at the table is enough; the others need not have the tag.
    /// </summary>
    protected override Test Unlocked => Someone.Has(Tags.Bellbearer);

    /// <summary>
    /// Order matters where a scene runs on into the next: SettingOut into Chart, Gatehouse into
    /// Chimes, and Chimes into HallOfVigil. The six stops are entered by name and jump back to the
    /// map, so they could trade places among themselves.
    /// </summary>
    protected override void Write()
    {
        SettingOut();
        Chart();
        Waystation();
        Sedgewood();
        Almost();
        Mere();
        Abbey();
        Forge();
        Gatehouse();
        Chimes();
        HallOfVigil();
        Belfry();
        Sleep();
    }

    private void SettingOut()
    {
        Scene("Wickhaven", Places.Village);
        Say(Odile, $@"The tongue of the {Icon(Inline.Bell)}Dawn Bell. {HowItCameBack} It goes in the belfry at Evenfall,
            and between here and there is a man who hasn't slept for forty years.").Beside(Speakers.Pip)
            .Reply("We can fight him.", "Fight him")
            .Reply("Has anyone tried talking to him?", "Talk to him");

        At("Fight him");
        // Jumps over the other answer. Talk to him stands right before The loaf and runs on into
        // it, so both replies meet there.
        Say(Odile, @"You can. I expect you'll have to. But I've never known anyone stop grieving
            because they were hit with a ladder.")
            .Then("The loaf");

        At("Talk to him");
        Say(Odile, "Three bishops and an aunt. They're in the courtyard, under the snow. He only ever listened to one person.");

        At("The loaf");
        Say(Pip, @"She wrote him a letter! The princess, that last night. It's in the song. She gave it to the ferryman to bring
            round in the morning, and, well. He's very exact about instructions.");
        // The loaf is taken on both branches, so the party reaches the map with something that
        // Sedge, Tusk or the guard will accept. The option names no passage and runs on to the
        // map, the next scene written.
        Say(Odile, @"Pick up what you can on the way. People will do for a small kindness what they won't for a large axe.
            Bring your own matches. Here's a loaf, and the loaf is not for you.").Does(Loaf.Take)
            .Option("Take the Wickhaven Loaf, and unfold the map.");
    }

    private void Chart()
    {
        Scene(TheMap, Places.Road);
        // Held in a variable because the loop and the keep add their buttons to the same layout.
        // Wickhaven is a picture and not a button, so there is no going back to it.
        var chart = Layout().Picture(Map.Sheet).Picture(Map.Village.Marker, Map.Village.X, Map.Village.Y);
        (MapSpot Spot, string Scene, Flag Seen)[] stops =
        [
            (Map.Camp, "The waystation", SeenCamp), (Map.Forest, "Sedgewood", SeenForest), (Map.Gorge, "Almost", SeenGorge),
            (Map.Mere, "The Mere", SeenMere), (Map.Abbey, "Saint Matin's", SeenAbbey), (Map.Forge, "The Deep", SeenForge),
        ];
        // The scene text must match the title given to Scene in that stop's method, because GoTo
        // finds it by name: Forge, for one, is called The Deep.
        foreach (var (spot, scene, seen) in stops)
        {
            // Marks and counts the stop before leaving, so a visit uses up oil whatever comes of
            // it. The button needs an unseen stop and a count below 3: after the third visit 3 < 3
            // fails, and all six stops close together.
            chart.Button(spot.Marker, spot.Pressed, spot.X, spot.Y, seen.Set, Stops.Count.Up(1), GoTo(scene))
                .If(seen.IsUnset & Stops.Count < StopsAllowed);
        }

        // Has no condition, so the party can go to Evenfall at once, with no stops made, and still
        // can when the other buttons have closed.
        chart.Button(Map.Keep.Marker, Map.Keep.Pressed, Map.Keep.X, Map.Keep.Y, GoTo("Evenfall"))
            .Caption($"{StopsLeft}", 0, -325);
    }

    private void Waystation()
    {
        Scene("The waystation", Places.Camp);
        // Comes before the lines with ChosenName, which need someone to have been picked.
        Pick("Who sleeps?", "There is one bunk, and the princess only comes to people who are dreaming.");
        Say(Isaune, $@"Hello, {ChosenName}. You snore. It's the most interesting thing that has happened to me all year.
            Are you really coming? People say they're coming.")
            .Reply("We're coming. Are you afraid?", "Afraid")
            .Reply("What should we say to him?", "What to say");

        At("Afraid");
        // Skips What to say, which itself runs on into The crown, so either question ends with the
        // crown in hand.
        Say(Isaune, @"For the first ten years. Then I was bored, which is worse. I should like to find out what happens next,
            even if it's short.").Then("The crown");

        At("What to say");
        Say(Isaune, @"Nothing clever. He's had forty years to think of the answers. Keep him busy until he's tired enough
            to hear me, and have my letter ready.");

        At("The crown");
        // Given to the King, the crown sets Softened, which a speaker with a Heart of 3 can also
        // do without it.
        Tell($@"{ChosenName} wakes holding a Paper Crown, a little torn, with 16 on the front in glue and sand.
            On the inside, in a man's writing: <i>and many more</i>.").Does(Crown.Take).Then(TheMap);
    }

    private void Sedgewood()
    {
        Scene("Sedgewood", Places.Forest);
        // Trade needs one of the three things its Offer accepts. Oil comes from the host alone,
        // and the test equals the price: 2 oil leaves 0, and with 1 the option is closed. The
        // routes differ in cost, but each can end with the honey.
        Say(Sedge, @"So you mean to bring back summer and give it away. You'll ruin me. Still, there's one jar of honey left
            from the real thing, and I'd sooner sell than be sentimental.")
            .Option("Offer her something.", "Trade").If(Loaf.IsCarried | Compass.IsCarried | Key.IsCarried)
            .Option("Pay 2 oil.", "Sold", Host[Tags.Oil].Down(2)).If(Host[Tags.Oil] >= 2)
            .Option("Have a word with the bees instead.", "Bees");

        At("Trade");
        // Giving nothing runs on to Sedge's answer and into Bees, so keeping the goods means a
        // fight, not the loss of the honey.
        Offer("What will you trade?", "Mother Sedge takes bread, brass and anything that opens something.")
            .Giving(Loaf, "Sold").Giving(Compass, "Sold").Giving(Key, "Sold");
        Say(Sedge, "No? Then you're welcome to ask the bees. They're in the hollow oak. Those are not bees, but do ask.");

        At("Bees");
        // Opens without Humming, as the tuned tongue is promised for fights in Evenfall. Victory
        // runs on to the shelf.
        Fight("Not bees", Foes.Gloommoth, Foes.Wickspider);
        // Without the jump the story would run on into Sold, which takes the honey again and plays
        // the coins.
        Tell(@"Behind the things that were not bees there is a shelf, and on it the Last Honey, with
            the price already crossed out.")
            .Does(Honey.Take).Then(TheMap);

        At("Sold");
        Say(Sedge, @"The Last Honey. He used to stir it in her milk when she had a cough. That's
            free, that remark. Don't tell anyone.")
            .Does(Honey.Take, Play(Effects.Coins)).Then(TheMap);
    }

    private void Almost()
    {
        Scene("Almost", Places.Gorge);
        Tell(@"This is the pass where the dawn got stuck. At the top of the last crag, in the one inch of sunlight in the kingdom,
            a surveyor has left something made of brass.");
        Pick("Who climbs?", "Sixty feet of ice. It wants a head for heights, or failing that a good deal of Might.");
        // Either the knack or a Might of 3 goes straight to the top. A climber with Might 2 and no
        // head for heights faces the check, and passing it runs on into The top as well.
        When(Chosen.Has(Knacks.Heights) | Chosen[Stats.Might] >= 3, "The top");
        Check("The Last Crag", Knacks.Stiff, Stats.Grit, Knacks.StrongBack,
            "Your climber is stuck half way. Everyone on the rope.")
            .Failing("The bottom");

        At("The top");
        Tell($@"{ChosenName} puts one hand into the light, and keeps it there somewhat longer than it takes to pick up
            a Dawn Compass, and comes down not wanting to talk.").Does(Compass.Take).Then(TheMap);

        At("The bottom");
        // The fall costs the compass too, and the map has already counted the stop. The 6 in the
        // text and in Hurt must agree.
        Tell($@"{ChosenName} comes down by the quick way, and loses 6 {Icon(Inline.Health)}health.
            The brass thing winks at you for the next two miles.").Does(Hurt(Chosen, 6), Play(Effects.Strike)).Then(TheMap);
    }

    private void Mere()
    {
        Scene("The Mere", Places.Mere);
        Say(Tusk, @"I have a letter, yes. To be delivered in the morning. It is not the morning. I could only hand it to a deputy,
            and a deputy would be a friend, and friends generally bring something.");
        // Food leads to Fed and the compass to Oriented, and both reach Deputies. With nothing
        // given, the story runs on to the check.
        Offer("What do you give Old Tusk?", "He is fond of food, and has always wanted to know which way he is going.")
            .Giving(Loaf, "Fed").Giving(Honey, "Fed").Giving(Compass, "Oriented");
        // Passing runs on to Tusk's change of mind. Failing goes to Refused and back to the map
        // without the letter, and as the stop is marked as seen there is no second try.
        Check("Regulations", Knacks.Grim, Stats.Lore, Knacks.KindWord,
            "With empty hands, you must persuade him that it is morning somewhere.").Failing("Refused");
        Say(Tusk, "Somewhere. Hm. It doesn't say where, does it? Forty years, and I never thought to read it sideways.")
            .Then("Deputies");

        At("Refused");
        Say(Tusk, "That was very well put, and no. Mind the step.").Then(TheMap);

        At("Oriented");
        Say(Tusk, "So that is east. I had been hoping in quite the wrong direction.").Then("Deputies");

        At("Fed");
        // Needs no jump, since Deputies is written next.
        Tell("It goes in one bite. He shuts his eyes and stays that way for some time. His moustache is working.");

        At("Deputies");
        // Without this letter the delivery options in HallOfVigil stay closed and Forgiven is
        // never set, which rules out both endings where Orrec rings the bell.
        Say(Tusk, @"Raise your right flipper. You are now the post. Here is Isaune's Letter. Don't
            bend it, and don't let him say not yet.")
            .Does(Letter.Take).Then(TheMap);
    }

    private void Abbey()
    {
        Scene("Saint Matin's", Places.Abbey);
        Say(Ansel, @"You came back! Nobody comes back! I was sexton at Evenfall, you know, and I never handed in the key
            to the side door. I put it somewhere safe. Oh dear. That's what I said about the tongue.");
        // A Bellringer gets the key with no check. Otherwise the story goes to Search, where it
        // has to be won.
        Pick("Who helps him remember?", "It takes a Bellringer to know how a sexton thinks.")
            .Only(Tags.Bellringer, otherwise: "Search");
        Tell($@"{ChosenName} asks what he did with his hands after ringing compline. Ansel mimes it, reaches behind the rope,
            and looks at what he is holding with real surprise.").Then("The key");

        At("Search");
        // Passing runs on into The key.
        Check("Somewhere Safe", Knacks.Fair, Stats.Cunning, Knacks.Tinkering, "An abbey has eleven hundred safe places. Begin.")
            .Failing("Not found");

        At("The key");
        // The key opens the side door in Gatehouse, which avoids the fight there. The order of the
        // chimes has to match the places given to Note in Chimes.
        Say(Ansel, $@"The Sexton's {Icon(Inline.Key)}Key! And have some soup. The inner door has chimes instead of a lock.
            It's her lullaby: low, then high, then the one in between.").Does(Key.Take, Recover(6)).Then(TheMap);

        At("Not found");
        // Gives the same soup and the same tune, so failing costs the key and nothing else.
        Say(Ansel, @"Well, it's certainly safe. Have some soup. The inner door has chimes instead of a lock, if you get that far.
            Low, then high, then the one in between.").Does(Recover(6)).Then(TheMap);
    }

    private void Forge()
    {
        Scene("The Deep", Places.Forge);
        Say(Drake, @"You have been letting it knock against things. It is a quarter tone flat. I will not have my work heard
            like that. One of you hold it while I breathe, and do try not to flinch.");
        Pick("Who holds the tongs?", "They are not very long tongs. A Chandler is used to this sort of thing.");
        // A Chandler skips the burn. Anyone else runs on to the next line and loses health, but
        // the tongue is tuned either way.
        When(Chosen.Has(Tags.Chandler), "Used to it");
        // The 5 in the text and in Hurt must agree. The jump passes over the Chandler's passage.
        Tell($"{ChosenName} does not flinch, and loses 5 {Icon(Inline.Health)}health and a sleeve.")
            .Does(Hurt(Chosen, 5), Play(Effects.Kindle)).Then("In tune");

        At("Used to it");
        Tell($"{ChosenName} leans in to see how it's done, and asks a technical question.").Does(Play(Effects.Kindle));

        At("In tune");
        // Humming reads this flag when the fights in Evenfall open, so the promise in the text is
        // kept there and not here.
        Tell("Now the tongue hums by itself, and your blood hums with it. You will begin every fight in Evenfall Inspired.")
            .Does(Tuned.Set, Play(Effects.ChimeMiddle)).Then(TheMap);
    }
}
