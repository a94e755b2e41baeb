/*
 * Feeds small texts and scripts to the world's build checks and compares what they accept or
 * reject. Proofreading expands a text into each reading the game can show and refuses bad ones.
 * Stall and Lamppost are tiny scripts whose wording and effects are set by their constructor
 * arguments, and building them sets off the checks on what choices ask for and which numbers they
 * state. A case with a null error must build quietly, and the others must throw an
 * InvalidOperationException containing the given words.
 */
using VarnelApp.World;
using static VarnelApp.World.Effect;

namespace VarnelApp.Tests.World;

/// <summary>What the world's own checks stop the build at, shown on texts and scripts made to fail them.</summary>
public sealed class ChecksTests
{
    /// <summary>
    /// Maps a link's key to the wordings it can show. The link around "burns" is therefore read
    /// once as "burns" and once as "is out".
    /// </summary>
    private static readonly Dictionary<string, string[]> Phrases = new() { ["p"] = ["burns", "is out"] };

    /// <summary>
    /// Readings are parted by a bar and must come in this order, with the first alternative varying
    /// slowest. Two two-way tags give 2 x 2 = 4 readings. The comma within "Hm, yes." does not
    /// split the parameter, and pictures and names known only in play are shown as ▣.
    /// </summary>
    [Theory]
    [InlineData("Snow. <DoesTagExist(Fed, \"A wolf. \", \"\")>You go on.", "Snow. A wolf. You go on.|Snow. You go on.")]
    [InlineData("<Random(\"Hm, yes.\", \"No.\")> <DoesTagExist(A, \"x\", \"y\")>", "Hm, yes. x|Hm, yes. y|No. x|No. y")]
    [InlineData("Lose 3 <Image(health.png)>health, <TagToString(SelectedCharacter)>.", "Lose 3 ▣health, ▣.")]
    [InlineData("It <link='p'><color=blue><u>burns</u></color></link>. <i>Mild</i>.", "It burns. Mild.|It is out. Mild.")]
    // The game trims the spaces before each parameter, so a sentence cannot bring the space before it.
    [InlineData("Snow.<DoesTagExist(Fed, \" A wolf.\", \"\")>", "Snow.A wolf.|Snow.")]
    public void EveryTextIsReadInEachWayTheGameCanShowIt(string text, string readings) =>
        Assert.Equal(readings.Split('|'), Proofreading.Readings(text, Phrases));

    [Fact]
    public void AnOptionalSentenceThatLeavesTwoSpacesStopsTheBuild()
    {
        string[] good = ["Snow. <DoesTagExist(Fed, \"A wolf. \", \"\")>You go on.", "It <link='p'>burns</link>."];

        // The good texts have to pass first, so that the throw below can only come from the added
        // one.
        Proofreading.Check("A tale", good, Phrases);
        // Here the space stands after the tag instead of inside the sentence. When the wolf is
        // left out, the space before the tag meets the one after it, and that reading has two
        // spaces.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Proofreading.Check("A tale", [.. good, "Snow. <DoesTagExist(Fed, \"A wolf.\", \"\")> You go on."], Phrases));
        Assert.Contains("\"Snow.  You go on.\"", error.Message);
        // A tag the proofreader does not know is refused too.
        Assert.Throws<InvalidOperationException>(() => Proofreading.Check("A tale", ["<Unheard(x)> of."], Phrases));
    }

    /// <summary>
    /// The numbers are how many the choice asks for, how many it takes at once, and how many the
    /// passage it leads to takes. The two takings count together: asking for 1 passes with 1 and 0
    /// or with 0 and 1, while asking for 2 and taking 1 fails. The last row takes nothing and still
    /// passes, since its words do not name the thing asked for.
    /// </summary>
    [Theory]
    [InlineData("Keep it busy with a biscuit.", 1, 0, 0, "asks for 1 Biscuits but takes none")]
    [InlineData("Keep it busy with a biscuit.", 2, 0, 1, "asks for 2 Biscuits but takes 1")]
    [InlineData("Keep it busy with a biscuit.", 1, 0, 1, null)]
    [InlineData("Keep it busy with a biscuit.", 1, 1, 0, null)]
    [InlineData("Fit one of your spare wicks.", 1, 0, 0, "asks for 1 Spare wicks but takes none")]
    [InlineData("Turn out your pockets.", 1, 0, 0, null)]
    public void AChoiceThatAsksForWhatItNamesMustTakeAsMany(string words, int asked, int takes, int takenAfter, string? error)
    {
        var thing = words.Contains("wick") ? Tags.Wicks : Tags.Biscuits;
        var stall = new Stall(words, Who.Someone[thing] >= asked, Who.Host[thing].Down(takes),
            takenAfter > 0 ? Who.SomeoneGives(thing, takenAfter) : Nothing);

        // Building is wrapped in a delegate so that the exception is thrown inside Assert.Throws
        // and not here.
        var build = () => stall.Build(new Wording(), new Wording());

        if (error is null)
        {
            build();
        }
        else
        {
            Assert.Contains(error, Assert.Throws<InvalidOperationException>(build).Message);
        }
    }

    /// <summary>
    /// Pairs the name of a road, which the test below turns into a script, with the message
    /// expected from its build. Null means that it must build.
    /// </summary>
    public static TheoryData<string, string?> Lampposts => new()
    {
        { "told", null },
        { "wrong cost", "\"Light it, for 1 flame.\" says 1 flame, but changes it by -2" },
        { "untold cost", "\"Light it.\" changes the flame by -1, and no text says so" },
        // Two oil that makes three flame: the passage it leads to adds one of its own.
        { "oil and more", "Lit: \"It takes.\" changes the flame by 1, and no text says so" },
        { "nothing for something", "\"Light it, for 1 flame.\" says 1 flame, but changes none" },
        { "sheets behind", "the heroes' sheets say 0 Lamps lit, but the party has lit 1" },
        { "free road", "The road is a stretch of road, which costs 1 flame, but it changes that by 0" },
        { "burning camp", "The road changes the flame by -1, and no text says so" },
        { "quiet reward", "\"It takes.\" changes the oil by 3, and no text says so" },
    };

    [Theory]
    [MemberData(nameof(Lampposts))]
    public void ANumberThatATextSaysMustBeWhatTheRulesDo(string road, string? error)
    {
        var (flame, lamps) = (Lamppost.Lantern[Lamppost.Flame], Lamppost.Lamps);
        // The honest effect: one flame spent, and the lamp lit through the guild, which keeps the
        // party's count and the heroes' sheets in step.
        var lit = All(flame.Down(1), Guild.Light(lamps));
        // Each arm departs from the honest script in one respect. "Sheets behind" raises the
        // party's count directly and so leaves the sheets at 0. The last arm serves "quiet
        // reward", but would also catch a misspelt name, so a new case needs its own arm.
        var post = road switch
        {
            "told" => new Lamppost("Light it, for 1 flame.", lit),
            "wrong cost" => new Lamppost("Light it, for 1 flame.", All(flame.Down(2), Guild.Light(lamps))),
            "untold cost" => new Lamppost("Light it.", lit),
            "oil and more" => new Lamppost("Pour in 2 oil.", All(Who.Host[Tags.Oil].Down(2), flame.Up(2)), flame.Up(1)),
            "nothing for something" => new Lamppost("Light it, for 1 flame.", Nothing),
            "sheets behind" => new Lamppost("Light it, for 1 flame.", All(flame.Down(1), lamps.Count.Up(1))),
            "free road" => new Lamppost("Light it, for 1 flame.", lit) { Toll = 1 },
            "burning camp" => new Lamppost("Light it, for 1 flame.", lit) { Opening = flame.Down(1) },
            _ => new Lamppost("Light it, for 1 flame.", lit, Guild.Reward(Tags.Lamplighter, oil: 3)),
        };

        var build = () => post.Build(new Wording(), new Wording());

        if (error is null)
        {
            build();
        }
        else
        {
            Assert.Contains(error, Assert.Throws<InvalidOperationException>(build).Message);
        }
    }

    /// <summary>
    /// One choice at a lamp, leading to "Lit", where the optional later effect applies, and then to
    /// "Home". The arguments vary the wording and effects, while the layout stays the same.
    /// </summary>
    private sealed class Lamppost(string words, Effect choice, Effect? afterwards = null)
        : Script("The lamppost", Pictures.Covers.FirstLamp, "A lamp.")
    {
        /// <summary>
        /// Static, because the test builds its effects from these flags before a script exists.
        /// Each script shares them.
        /// </summary>
        public static readonly Flag Flame = new(), Lamps = new();

        /// <summary>
        /// Starts with 3 flame, enough for the dearest case, which spends 2.
        /// </summary>
        public static readonly Entity Lantern = new("Lantern", Flame.At(3));

        /// <summary>
        /// The flame the scene claims to cost as a stretch of road. It is 0 unless a case sets it,
        /// and "free road" sets 1 without spending any.
        /// </summary>
        public int Toll { get; init; }

        public Effect Opening { get; init; } = Nothing;

        protected override void Write()
        {
            Scene("The road", Pictures.Places.Road, Opening).Costs(Toll);
            // The text shows the flame the lantern holds, while what the choice costs has to be
            // told by its own words.
            Tell($"A dead lamp. Flame: {Lantern.Shown(Flame)}.").Option(words, "Lit", choice).Option("Walk on.", "Home");
            At("Lit");
            Tell("It takes.").Does(afterwards ?? Nothing);
            At("Home");
            Tell("The road goes on.");
            Ending("Home", "You are home.");
        }
    }

    /// <summary>
    /// One choice that asks for something, with the taking split between the choice itself and the
    /// passage "Paid". This lets a test put the cost in either place.
    /// </summary>
    private sealed class Stall(string words, Test asks, Effect takes, Effect afterwards)
        : Script("The stall", Pictures.Covers.FirstLamp, "A stall.")
    {
        protected override void Write()
        {
            Scene("The stall", Pictures.Places.Road);
            // The condition belongs to the option just before it, so "Walk on." stays open to a
            // party that has nothing to give.
            Tell("A wolf cub is in a cage.").Option(words, "Paid", takes).If(asks).Option("Walk on.", "Gone");
            At("Paid");
            Tell("It is out.").Does(afterwards);
            At("Gone");
            Tell("The road goes on.");
        }
    }
}
