/*
 * Tells three roads through the long tale, one to a method: a wood where it is still summer, a
 * mountain pass and a talking lake. Each sets a flag saying which way was taken, runs through its
 * own choices and fights, and ends with a jump to Matins, where the roads meet. What the party
 * brings away is kept in flags such as Sunlit, OgreSong and TuskAdvice, and in the flame of the
 * lantern. Within a road, a passage without a jump reads on into the next one written, so their
 * order matters.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Sounds;
using static VarnelApp.World.Voices;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

// The three ways to the abbey. Each ends with something that helps underground.
internal sealed partial class LongEvening
{
    /// <summary>
    /// Serves both as the title of the abbey scene and as the target of the jumps that end the
    /// roads. With one constant for both, a new name cannot break the link.
    /// </summary>
    private const string Matins = "Saint Matin's";

    /// <summary>
    /// The question is how to find the path. Selling a memory brings flame and healing now and sets
    /// Forgot, which hurts on the last mile, while refusing means a check. Both ways meet at "The
    /// webs".
    /// </summary>
    private void Sedgewood()
    {
        Road("Sedgewood", Places.Forest, ByTheWood.Set);
        Tell(@"You step between two trees and it is ten past three on a summer afternoon. There are wasps. Somebody takes off
            a mitten and stands looking at their hand, which is a colour they had not known about.").Titled("Sedgewood");
        Say(Sedge, @"Wipe your feet. It's a real one; I had it off the line the day before the King did his foolishness.
            One afternoon, and I've made it last forty years by not letting people enjoy it. You're enjoying it. That's a
            penny.");

        At("Terms");
        // "Share" comes back to this passage, so Once is there to stop the same question being
        // asked round and round.
        Say(Sedge, @"The path to the abbey went under the moss long ago. I can show you where it runs, my dears.
            But the wood keeps a ledger, and it will want something written in it.")
            .Reply("Why not share the afternoon?", "Share").Once()
            .Reply("Name your price.", "The price")
            .Reply("We'll find the path ourselves.", "Ourselves");

        At("Share");
        Say(Sedge, @"Among nine thousand people? It comes to a second and a half each. I did the sum. I did it the first winter,
            with them all standing at the edge of the trees. Don't you look at me like that.").Then("Terms");

        At("The price");
        // The two memories differ in words only: both set Forgot and lead to "Paid". Refusing
        // leaves it unset.
        Say(Sedge, @"A warm memory, one from each. The afternoon wears thin, and I patch it. You'll not miss them;
            that's rather the point. Only you may find there's less to hold on to, some cold night.")
            .Option("Give her being carried up to bed, half asleep.", "Paid", Forgot.Set)
            .Option("Give her the first time someone saved you a seat.", "Paid", Forgot.Set)
            .Reply("No. We're using those.", "Ourselves");

        At("Paid");
        Tell(@"She writes it down, and blots it, and you wonder what she is writing. Over the clearing a small worn place
            in the sky turns blue. You feel perfectly well. You feel like a room with a picture taken down.")
            .Does(Play(Effects.Snuff));
        // The jump spares a party that has paid the check under "Ourselves". Starting from 2
        // flame, it goes on with 5, where a party that refuses and then loses its way goes on with
        // 1.
        Say(Sedge, $@"There's good stuff in that. I'll not be in your debt: here's 3 flame for your lantern. And lie in the grass
            ten minutes. No charge. Left at the oak, and don't stop for the spiders. {FlameLeft}")
            .Does(Lantern[Flame].Up(3), RecoverFully()).Then("The webs");

        At("Ourselves");
        Check("Under the Moss", Knacks.Stiff, Stats.Lore, Knacks.OldSongs,
            "There is a skipping rhyme about the way to Saint Matin's. How did the third verse go?").Failing("Lost");
        // Finding the way brings no prize beyond skipping "Lost", which would burn a flame and
        // cost health.
        Tell(@"Left at the oak, and right at the ash, and over the brook with a one, two, splash. It
            is all still there, under your boots.")
            .Then("The webs");

        At("Lost");
        Tell($@"You pass the same wasp four times. It is ten past three for about two days, and the lantern,
            which does not know it isn't needed, burns one flame for nothing. {FlameLeft}").Does(Burn, Frostbite(2));

        At("The webs");
        Tell(@"Where the afternoon ends, the trees are strung with lamp wick, miles of it, woven into nets to catch the light
            as it leaks out. The weavers have noticed that you are carrying some.");
        Fight("The weavers", Foes.Wickspider, Foes.Gloommoth, Foes.Wickspider).Opening(Lamplight);
        // Pocket or lantern, not both. Sunlit helps against the keeper of the tongue, where it
        // sets the foes Burning, while the 2 flame can be spent at once.
        Tell("In the last web, wrapped up like a fly, a bit of the afternoon is still struggling.")
            .Option("Put it in your pocket.", Onward, Sunlit.Set)
            .Option("Feed it to the lantern, for 2 more flame.", Onward, Lantern[Flame].Up(2));
        // The jump closes this road. Without it the story would read on into whatever scene is
        // written next.
        Tell(@"Then it is evening again, and colder than you remembered. Nobody speaks for a mile.
            It would have been easier not to know.")
            .Then(Matins);
    }

    /// <summary>
    /// Rope, if the party has it, helps twice: it saves the health lost by slipping from the ledge,
    /// and it gets everyone under the bridge without a check. Every way over the bridge ends at
    /// "The ridge", but not every way teaches the ogre's song.
    /// </summary>
    private void Almost()
    {
        Road("Almost", Places.Gorge, ByThePass.Set, Play(Effects.Wind));
        Tell(@"The dawn had got as far as this pass when the order came. It is still here, a line of gold along the top of
            the ridge, with one foot in the air. People used to come and look at it, until they found they couldn't bear to.")
            .Titled("Almost");
        Check("The Ledge", Knacks.Fair, Stats.Grit, Knacks.Heights,
            "The path is one boot wide, and it is hard not to look at the light instead of your feet.").Failing("Slipped");
        Tell("You go along it crabwise, with your cheeks to the rock, which is very faintly warm.").Then("The bridge");

        At("Slipped");
        // Comes before the loss, so that a roped party leaves for "Roped" and is never charged the
        // Frostbite(4) below.
        When(Rope.IsSet, "Roped");
        // Jumps past "Roped", which would otherwise tell a party without a rope that its rope was
        // good.
        Tell($@"Somebody looks. You all go down twenty feet of scree together, and lose 4
            {Icon(Inline.Health)}health and most of your dignity.")
            .Does(Frostbite(4), Play(Effects.Strike)).Then("The bridge");

        At("Roped");
        Tell("Somebody looks. There is a short, thoughtful pause over a long drop. Pip was right: it is good rope.");

        At("The bridge");
        Say(Ogre, @"Toll. It's a penny by day and tuppence by night. It's not either. So I don't know what it is, so
            nobody can pay it, so nobody can cross. I've wrote to them about it. I've wrote and wrote.");
        // Talking and fighting both lead on to "The song". Sneaking does so only if it fails,
        // since a clean crossing goes round the ogre altogether. The third choice names the fight
        // itself, so there is no passage in between.
        Say(Ogre, @"I used to sing, you know, when the sun came up. For the foundry folk going down to work. There was a
            drake down there used to join in. Now I mostly hit people. Which did you want?")
            .Picture(Choices.Talk, "Arithmetic").Picture(Choices.Sneak, "Underneath").Picture(Choices.Fight, "The Toll Ogre");

        At("Arithmetic");
        // A wrong argument is not the end of it: "Headache" leads to the fight, and the fight
        // reads on into the same song.
        Check("The Evening Rate", Knacks.Grim, Stats.Cunning, Knacks.KindWord,
            "Lead him, one step at a time, to the idea of a penny ha'penny.").Failing("Headache");
        Say(Ogre, "A penny... and a half. In BETWEEN. Oh, that's lovely. Oh, that's been like a stone in my shoe.")
            .Then("The song");

        At("Headache");
        Say(Ogre, "You can't have half a penny. It'd be broke. You're making my head go round, and I know what stops that.")
            .Then("The Toll Ogre");

        At("Underneath");
        // With a rope the check is passed over. Without one, success reads on into "Across", so
        // the two arrive together.
        When(Rope.IsSet, "Across");
        Check("Under the Bridge", Knacks.Stiff, Stats.Cunning, Knacks.SoftStep,
            "Hand over hand along the girders, beneath his feet.")
            .Failing("Fished out");

        At("Across");
        Tell(@"You cross underneath, like washing. Overhead he is explaining the tariff to where you were. On the far side,
            in the lost property, something small and hairy with frost has been waiting for a lamp to come by.");
        Fight("Lost property", Foes.Gloommoth, Foes.Snuffer, Foes.Wickspider).ByLot().Opening(Lamplight);
        // Moves the party on without any text of its own. It has to stand here, or those who had
        // just slipped by the ogre would be fished out, made to fight him and taught the song.
        Quietly(GoTo("The ridge"));

        At("Fished out");
        Tell("A hand the size of a door comes over the parapet and puts you back where you started, in a row.");
        // Reached from "Headache", from the choice to fight and by reading on from "Fished out".
        // What follows has no jump, so beating him still leads to the song.
        Fight("The Toll Ogre", Foes.TollOgre, Foes.Snuffer).Opening(Lamplight);
        Say(Ogre, "Ow. Well, that's paid, I reckon. That felt like about the right amount. Thank you. It's the not knowing.");

        At("The song");
        // OgreSong is set here, and later lets the party sing to the drake in the forge instead of
        // facing a check.
        Tell(@"He sees you over the bridge, and half way across he starts to sing, rustily: the old shift song of the
            bellfounders. It has eleven verses. By the far end you could not forget it if you tried.")
            .Does(OgreSong.Set, Play(Effects.ChimeLow));

        At("The ridge");
        // All ways over the bridge end here, so the 2 flame is certain on this road whatever
        // happened before.
        Tell($@"At the top of the pass the gold is only just out of reach. You put the ladder up against nothing much
            and hold the lantern as high as it will go. It drinks like a horse, and gains 2 flame. {FlameLeft}")
            .Does(Lantern[Flame].Up(2), Play(Effects.Kindle)).Then(Matins);
    }

    /// <summary>
    /// Two separate choices: manners settle the fare and the advice, and then the party decides how
    /// to sit out the whispering. The fight under the boat comes in any case.
    /// </summary>
    private void Mere()
    {
        Road("The Mere", Places.Mere, ByTheMere.Set);
        Tell(@"The Whispering Mere has not frozen, because it will not stop talking. Everything ever said beside it is
            still going round the standing stones. Most of it is about fish.").Titled("The Whispering Mere");
        // A kind word sets TuskAdvice, which opens a way past the sleepers on the Drowned Stair.
        // The rude reply leaves it unset and costs a flame.
        Say(Tusk, @"Good evening. Ferry. Sit in the middle, keep your hands in, and if the water says your name, it's not for you.
            Was there something? You're looking at me as if there was something.")
            .Reply("Nothing at all. What a fine moustache.", "Manners", TuskAdvice.Set)
            .Reply("You're a walrus.", "No manners");

        At("Manners");
        // Jumps over "No manners", so that a polite party is not asked for the fare.
        Say(Tusk, @"It was my mother's. You're well brought up; you may sit at the dry end, and there's no fare. And if you
            go under the abbey, keep left and hum. They take you for a relative.")
            .Then("Crossing");

        At("No manners");
        // With the 2 flame found at the landing, a rude party that starts with 3 ends the crossing
        // with 4, and a polite one with 5.
        Say(Tusk, $@"Sixty years I have worked this crossing, and nobody has ever been personal. The fare is one flame.
            It's just gone up. {FlameLeft}")
            .Does(Burn);

        At("Crossing");
        // Asking about the packet leads back to this passage and, being offered once, cannot hold
        // up the crossing. The other two options move on to the fight.
        Tell(@"He rows. There is an oilskin packet tucked into his hatband, sealed with a small crown. Half way over,
            the whispering sorts itself out, and you begin to hear people you know.")
            .Option("Ask about the packet.", "The packet").Once()
            .Option("Lean over and listen.", "Listening")
            .Option("Sing, loudly, so as not to.", "Singing");

        At("The packet");
        Say(Tusk, @"Post. From the young lady, for her father, to be delivered in the morning. I've kept it dry.
            No, you may not. Come back when you've a morning to deliver it in.").Then("Crossing");

        At("Listening");
        // The gamble is between full health and Frostbite(4), both just before the fight. Singing
        // avoids the check and leaves health as it was.
        Check("Your Own Name", Knacks.Stiff, Stats.Warmth, Knacks.KindWord,
            "It is someone you miss, and they want you to come a little closer. Listen, and stay in the boat.")
                .Failing("Overboard");
        // The jump is needed to miss both "Overboard" and "Singing", which stand between this text
        // and the fight.
        Tell(@"It is only something they said once on a picnic, about not forgetting your hat. You had lost the voice,
            and now you have it again. You sit back, warm right through, and see the ripples in time.").Does(RecoverFully())
            .Then("Under the boat");

        At("Overboard");
        Tell($@"It was not for you. Tusk hauls you back in by the belt, but everyone is soaked and has lost
            4 {Icon(Inline.Health)}health, and whatever was calling has come up with you.")
            .Does(Frostbite(4), Play(Effects.Frost))
            .Then("Under the boat");

        At("Singing");
        Tell(@"It works, in that you cannot hear the whispering. It also lets everything in the mere
            know exactly where the boat is.");

        At("Under the boat");
        Fight("Things under the boat", Foes.MereLurker, Foes.Hushling, Foes.MereLurker).Opening(Lamplight);
        // The parting words follow TuskAdvice: the reminder to keep left is given only to those
        // who were told it before, and the others get a plain good evening. The oil goes to both.
        Say(Tusk, $@"Mind the step. There's a can of fish oil under the thwart, good for 2 flame; take it, I can't stand the
            smell. {TuskAdvice.Either("Remember: keep left, and hum.", "Good evening.")} {FlameLeft}")
            .Does(Lantern[Flame].Up(2)).Then(Matins);
    }
}
