/*
 * Checks the screen on which the players pick a hero: picking and changing the pick, the rule for
 * the scan button, and which heroes appear in which row. The constructor builds a story whose two
 * triggers lead to the dialogs Onward and Scanning, so the dialog shows which way the screen was
 * left. The pick is then read back from a tag of the adventure.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Screens;

public sealed class CharacterSelectScreenTests
{
    private readonly Story _story = new Story().Tags("Brave");
    private readonly AdvCharacterSelectData _select;

    public CharacterSelectScreenTests()
    {
        _select = _story.Element(new AdvCharacterSelectData
        {
            ID = "Pick",
            Logic =
            [
                On.Trigger(TriggerEvent.OnCharacterSelectContinue, Do.GoTo("Onward")),
                On.Trigger(TriggerEvent.OnCardScanRequested, Do.GoTo("Scanning")),
            ],
        });
        _story.Dialog("Onward");
        _story.Dialog("Scanning");
    }

    [Fact]
    public void A_pick_can_be_taken_back_or_moved_and_continuing_stores_it()
    {
        using var table = Start(characters: 3);
        var player = table.Host;
        Assert.False(player.Shows("Continue"));

        player.Click("Pog Bram/Token");
        Assert.True(player.Shows("Band/Bram") && player.Shows("Continue"));
        player.Click("Pog Bram/Token");
        Assert.False(player.Shows("Band/Bram") || player.Shows("Continue"));
        // A name plate picks as well as a token does. Holding another hero's token then moves the
        // pick without taking the first one back, so Cora is stored and not Bram.
        player.Click("Pog Bram/NamePlate");
        player.Hold("Pog Cora/Token", 0.5f);
        player.Click("Continue");

        player.Find("Onward");
        Assert.Equal("Cora", Selected(player));
    }

    /// <summary>
    /// The two flags tell whether the button shows before and after Bram is picked.
    /// </summary>
    [Theory]
    [InlineData(CardScanDisplayRule.Never, false, false)]
    [InlineData(CardScanDisplayRule.Always, true, true)]
    [InlineData(CardScanDisplayRule.IfCharacterSelected, false, true)]
    [InlineData(CardScanDisplayRule.IfCharacterNotSelected, true, false)]
    public void The_scan_button_follows_its_rule(CardScanDisplayRule rule, bool withoutPick, bool withPick)
    {
        _select.CardScanIconDisplayRule = rule;
        using var table = Start(characters: 2);

        Assert.Equal(withoutPick, table.Host.Shows("ScanCard"));
        table.Host.Click("Pog Bram");
        Assert.Equal(withPick, table.Host.Shows("ScanCard"));
        if (withPick)
        {
            table.Host.Click("ScanCard");
            table.Host.Find("Scanning");
            // Leaving by way of the scan must store the pick too, just as Continue does.
            Assert.Equal("Bram", Selected(table.Host));
        }
    }

    /// <summary>
    /// The length of the first row follows the party and not the heroes shown: four valid heroes
    /// fill one row of 4 in a party of 4, but split into 3 and 1 in a party of 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(6, 6, 3)]
    [InlineData(5, 4, 3)]
    [InlineData(6, 2, 2)]
    public void Only_valid_heroes_are_shown_and_the_party_size_sets_the_first_row(int party, int valid, int firstRow)
    {
        _select.PrerequisiteTags.Add(new StartingTagData { TagID = "Brave", StartValue = "0" });
        using var table = Table.Start(_story, new TableSetup { Characters = party });
        // Tags the heroes after the table starts but before the wait for the screen, which has to
        // find them valid when it lists them. That is why this test does not use Start.
        table.Host.Game.characters.Take(valid).ToList().ForEach(hero => hero.AddTag("Brave", false));
        table.WaitFor(SceneNames.CharacterSelect);

        Assert.Equal(firstRow, table.Host.FindAll("FirstRow/Token").Count);
        Assert.Equal(valid - firstRow, table.Host.FindAll("SecondRow/Token").Count);
    }

    private static string? Selected(Seat seat) =>
        seat.Game.currentAdventure!.GetTagAsString(nameof(DefaultTagType.SelectedCharacter));

    private Table Start(int characters)
    {
        var table = Table.Start(_story, new TableSetup { Characters = characters });
        table.WaitFor(SceneNames.CharacterSelect);
        return table;
    }
}
