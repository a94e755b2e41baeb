using VarnelApp.World;
using static VarnelApp.World.Effect;

namespace VarnelApp.Tests.World;

/// <summary>What the world's own checks stop the build at, shown on texts and scripts made to fail them.</summary>
public sealed class ChecksTests
{
    private static readonly Dictionary<string, string[]> Phrases = new() { ["p"] = ["burns", "is out"] };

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

        Proofreading.Check("A tale", good, Phrases);
        var error = Assert.Throws<InvalidOperationException>(() =>
            Proofreading.Check("A tale", [.. good, "Snow. <DoesTagExist(Fed, \"A wolf.\", \"\")> You go on."], Phrases));
        Assert.Contains("\"Snow.  You go on.\"", error.Message);
        Assert.Throws<InvalidOperationException>(() => Proofreading.Check("A tale", ["<Unheard(x)> of."], Phrases));
    }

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

    private sealed class Stall(string words, Test asks, Effect takes, Effect afterwards)
        : Script("The stall", Pictures.Covers.FirstLamp, "A stall.")
    {
        protected override void Write()
        {
            Scene("The stall", Pictures.Places.Road);
            Tell("A wolf cub is in a cage.").Option(words, "Paid", takes).If(asks).Option("Walk on.", "Gone");
            At("Paid");
            Tell("It is out.").Does(afterwards);
            At("Gone");
            Tell("The road goes on.");
        }
    }
}
