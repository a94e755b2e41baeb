/*
 * Checks how a table of texts is parsed and which of several tables answers for a tag. The theory
 * parses one small table at a time and reads the tag "T" back. The other test gives a manager a
 * client, a pack and an adventure table, looks tags up through the static methods, and then turns
 * pseudo-translation on.
 */
using VarnelAdv;

namespace VarnelApp.Tests.Foundation;

public sealed class LocalizationTests
{
    /// <summary>
    /// A bare comma at the end gives null, but a quoted empty text or an empty field before another
    /// gives "". The last row has a byte order mark and lone carriage returns as line ends.
    /// </summary>
    [Theory]
    [InlineData("T,plain,fr", "plain")]
    [InlineData("T,\"a, b\",fr", "a, b")]
    [InlineData("T,\"say \"\"hi\"\"\"", "say \"hi\"")]
    [InlineData("T,one\\ntwo", "one\ntwo")]
    [InlineData("T,,fr", "")]
    [InlineData("T,\"\"", "")]
    [InlineData("T,", null)]
    [InlineData("\uFEFFT,first\r\rT,second", "first")]
    public void A_table_line_gives_its_English_text(string csv, string? text)
    {
        using var test = new TestDevice();
        Assert.Equal(text, LocDict.Parse(csv, "test").GetStringWithTag("T", SystemLanguage.French));

        // A repeated tag is the author's slip, so it is pointed out rather than silently resolved.
        Assert.Equal(
            csv.Contains("second"), test.LogLines.Contains("The tag \"T\" is repeated in test; its first text is kept."));
    }

    [Fact]
    public void The_client_beats_the_pack_and_the_pack_the_adventure()
    {
        using var test = new TestDevice();
        test.Device.Resources.Register(QzLocalizationManager.ClientResource, () => "A,client\nB");
        var manager = test.Base.Add(new LocalizationManager());
        manager.m_DictIP = LocDict.Parse("A,pack\nB,pack", "pack");
        manager.m_DictAdv = LocDict.Parse("B,adventure\nC,<b>A</b>v", "adventure");

        // B is in the client's table without a text, so the pack answers. D is in no table and
        // comes back as itself.
        Assert.Equal(
            ["client", "pack", "<b>A</b>v", "D", "NOT LOCALIZED"],
            new[] { "A", "B", "C", "D", null }.Select(tag => QzLocalizationManager.GetStringByTag(tag)));

        QzLocalizationManager.m_usePseudoTranslations = true;
        QzLocalizationManager.m_pseudoTranslationPadding = 0.2f;
        // The markup and the "v" are left as they are while the "A" is changed.
        Assert.Matches(@"^\[\[<b>[^A]</b>v \?v\]\]$", QzLocalizationManager.GetStringByTag("C"));
        Assert.Equal("<color=red>none</color>!", QzLocalizationManager.GetStringByTag("D", "none", text => text + "!"));
    }
}
