using VarnelApp.World;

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
}
