/*
 * Walks through the game's screens and holds the text on them to the limits of SizeFloor. The menu
 * test and the adventure test gather faults in one SizeFloor on the way and assert at the end, so
 * a single run reports all that was noted. The menu test looks at chosen moments with Check; the
 * adventure test also has Watch look during play while a bot plays to the title. The collection
 * test does its own sums, because a card's words are part of its picture and not labels.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using VarnelApp.World;

namespace VarnelApp.Tests.Screens;

/// <summary>Every text of the sample world is drawn whole and at a readable size, as <see cref="SizeFloor"/> says.</summary>
public sealed class TextSizeTests
{
    /// <summary>
    /// Counted on the device's clock from the start of play. An adventure that is not back at the
    /// title by then fails instead of looping for ever.
    /// </summary>
    private const float LongestGame = 3600;

    /// <summary>As long a name as the wizard lets a player type: every plate, banner and sheet must hold it.</summary>
    private const string LongestName = "Bartholomew of Ashenvale";

    private static Locator HeroToken => Locator.Of<TapOrHoldRegion>().Within("Heroes");

    [Fact]
    public void The_menus_the_wizard_and_the_sheet_draw_no_text_under_the_floor()
    {
        using var table = new Table();
        var (player, floor) = (table.Host, new SizeFloor());
        player.FinishLoading();
        floor.Check(player);
        player.Click("CreateAccount");
        floor.Check(player);
        player.Submit("Wrenna", "wrenna@example.org", TestServer.Password, TestServer.Password);
        floor.Check(player);
        player.Click("Onward");

        // The warden's road through the wizard, looking at every step before it is answered.
        string[][] steps =
        [
            ["Warden"], ["Raised on the road"], ["Strong back", "Tinkering"], ["More", "More", "More"], ["More", "More", "More"],
            ["Digit 3", "Digit 0"], ["Digit 6"],
        ];
        // Each row is one page of the wizard: the page is looked at, its controls are clicked in
        // order, and "Done" leads on. The third row clicks "Strong back", "Tinkering", "Done".
        foreach (var step in steps)
        {
            floor.Check(player);
            foreach (var control in step.Append("Done"))
            {
                player.Click(control);
            }
        }

        floor.Check(player);
        player.Submit(LongestName);
        player.WaitFor(SceneNames.ManageCharacter);
        // Index counts from 0 but the slots are named from 1, so "Cleave" goes with ActionMod1 and
        // "Ember Ward" with ActionMod3. The list is looked at both before and after an entry is
        // picked, and Enter closes it.
        foreach (var (slot, ability) in ((string[])["Cleave", "Hammerfall", "Ember Ward"]).Index())
        {
            player.Click($"ActionMod{slot + 1}/ActionContainer");
            floor.Check(player);
            player.Click($"Entries/{ability}");
            floor.Check(player);
            player.Press(Key.Enter);
        }

        foreach (var slot in (string[])["ActionMod1/ModContainer", "ArmorSlot"])
        {
            player.Click(slot);
            floor.Check(player);
            player.Click("Leave Empty");
        }

        floor.Check(player);
        // The traits must be there before "AllStats" opens, so that the page is measured at its
        // fullest.
        player.Do(() => LoginManager.Required.HostCharacters.ForEach(GiveEveryListedTrait));
        player.Click("AllStats");
        floor.Check(player);
        player.Press(Key.Escape);
        // Deleting and leaving are opened only to look at their questions. Both are cancelled,
        // because the hero still has to be saved below.
        player.Click("DeleteCharacter");
        floor.Check(player);
        player.Click("Cancel");
        player.Click("BackButton");
        floor.Check(player);
        player.Click("Cancel");
        player.Click("SaveCharacter");
        player.WaitFor(SceneNames.Title);
        floor.Check(player);
        player.Click("MenuButton");
        floor.Check(player);
        player.Click("ShowAboutPage");
        floor.Check(player);
        // One Escape leaves the about page and the other the menu, so that "JoinParty" can be
        // clicked.
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        player.Click("JoinParty");
        // A code that is turned down keeps the popup open, so its error text is looked at too.
        player.Fill("JoinCode", "NOSUCH");
        player.Click("JoinPopup/Join");
        floor.Check(player);
        player.Click("JoinPopup/Cancel");
        player.OpenLobby();
        floor.Check(player);
        player.Click("Invite");
        floor.Check(player);
        player.Click("InvitePopup/OK");
        player.AddCharacter(LongestName);
        floor.Check(player);
        player.Click("SetForth");
        player.WaitFor(SceneNames.AdventureList);
        floor.Check(player);

        Assert.True(floor.Offences.Count == 0, string.Join('\n', floor.Offences));
    }

    [Fact]
    public void The_collection_shows_every_word_printed_on_a_card_at_the_floor_or_above()
    {
        using var table = Table.SignedIn();
        var player = table.Host;
        player.Click("Collection");
        // Waits for a shown card for each one in the deck, since a missing one would have no entry
        // in the scales below. The extra second lets the layout settle before it is measured.
        player.RunUntil(() => player.FindAll("Card").Count == Deck.Cards.Count);
        player.Run(1);

        // The words are part of the picture, so each is drawn at its printed size times the scale the card is shown at.
        var scales = player.Ask(() => player.FindAll("Card").ToDictionary(
            card => card.Require<SetSpritesFromPath>().SelectedImagePath!,
            card => ShownWidth(card.Transform) / CardFrame.AuthoredWidth));
        // Lettering of size 20 on a card shown at scale 0.75 is drawn at 15 px and reported; 15.96
        // px passes thanks to the 0.05 allowance. Titles are held to 16 px however long they are,
        // while kind and rules need 22 px from four words on. The query runs anew for Any and for
        // Join, but reads only the scales already taken.
        var small =
            from card in Deck.Cards
            let size = CardFrame.LetterSizes(card.Title, card.Kind, card.Rules)
            from word in ((string Text, float Size, float Floor)[])
            [
                (card.Title, size.Title, SizeFloor.Smallest),
                (card.Kind, size.Kind, SizeFloor.FloorInBodyFace(card.Kind)),
                (card.Rules, size.Rules, SizeFloor.FloorInBodyFace(card.Rules)),
            ]
            let drawn = word.Size * scales[card.Art.Card]
            where drawn < word.Floor - 0.05f
            select $"{card.Title}: \"{word.Text}\" drawn at {drawn:0.#} px, under {word.Floor} px";
        Assert.True(!small.Any(), string.Join('\n', small));
    }

    [Theory]
    [InlineData("The First Lamp")]
    [InlineData("The Long Evening")]
    [InlineData("The Dawn Bell")]
    public void Every_screen_of_an_adventure_draws_no_text_under_the_floor(string adventure)
    {
        using var table = Table.Start(adventure, new TableSetup { Characters = 4 });
        var (player, floor) = (table.Host, new SizeFloor());
        player.Do(() => player.Game.characters.ForEach(GiveEveryListedTrait));
        player.Do(() => player.Game.characters[0].Name = LongestName);
        // Watching starts after the name and traits are set, so the screens are judged with the
        // longest texts in place.
        floor.Watch(table, player);
        var (bot, fought, sheetSeen, profileSeen) = (new Bot(player, seed: 1), false, false, false);
        for (var end = player.Device.Clock.RealTime + LongestGame; player.Scene != SceneNames.Title; player.Tick())
        {
            Assert.True(player.Device.Clock.RealTime < end, string.Join(" | ", player.Texts));
            // Done once, at the first conversation, since the walk to the sheet starts from that
            // scene's menu and ends in the same scene.
            if (!profileSeen && player.Scene == SceneNames.ConversationDialog)
            {
                profileSeen = true;
                ReadTheFirstHerosSheet(player, floor);
            }

            // Stays true once a fight has been seen, even after it is over, for the check at the
            // end.
            fought |= player.Scene == SceneNames.Combat;
            if (!sheetSeen && fought && player.FindAll(HeroToken).FirstOrDefault() is { } token)
            {
                // The first hero carries the longest traits of the pack: its sheet in the fight is looked at once for sure.
                sheetSeen = player.TryClick(token, PointerButton.Right);
                floor.Check(player);
                player.Press(Key.Escape);
            }

            bot.Play();
        }

        // An adventure without a fight passes with both flags false; one that had a fight must
        // also have shown the sheet in it. The party profile must have been read in either case.
        Assert.True(profileSeen && sheetSeen == fought, "A sheet was not looked at.");
        Assert.True(floor.Offences.Count == 0, string.Join('\n', floor.Offences));
    }

    /// <summary>From an adventure's menu to the party, the first hero's sheet, its first ability and all its figures.</summary>
    private static void ReadTheFirstHerosSheet(Seat player, SizeFloor floor)
    {
        player.Click("MenuButton");
        player.Click("Options/PartyProfile");
        player.WaitFor(SceneNames.PartyProfile);
        floor.Check(player);
        player.Click("Member1/Portrait");
        player.WaitFor(SceneNames.ManageCharacter);
        floor.Check(player);
        player.Click("ActionMod1/ActionContainer");
        floor.Check(player);
        // Closes the ability list without choosing, so the hero goes on with the same abilities.
        player.Press(Key.Escape);
        player.Click("AllStats");
        floor.Check(player);
        player.Press(Key.Escape);
        // Two steps back, from the sheet to the party and from there to the conversation, where
        // the bot can take over again.
        player.Click("BackButton");
        player.WaitFor(SceneNames.PartyProfile);
        player.Click("BackButton");
        player.WaitFor(SceneNames.ConversationDialog);
    }

    /// <summary>How wide a card is on the screen, kept to its shape within its cell.</summary>
    private static float ShownWidth(RectTransform cell)
    {
        var scale = cell.LocalToScreen;
        var shape = (float)CardFrame.Width / CardFrame.Height;
        // The narrower limit wins: with a shape of 0.5, a cell of 100 by 160 shows a card 80 wide,
        // and 120 on the screen at scale 1.5. The length of the matrix row gives the horizontal
        // scale even if the cell is turned.
        return Math.Min(cell.Size.X, cell.Size.Y * shape) * MathF.Sqrt((scale.M11 * scale.M11) + (scale.M12 * scale.M12));
    }

    /// <summary>Gives the hero every trait that sheets list, so that the longest names of the pack are on show.</summary>
    private static void GiveEveryListedTrait(CharacterModel hero) =>
        IPManager.Required.CurrentIP.TagData.Tags
            .Where(tag => tag.LocCharSheet == CharSheetLoc.Listed)
            .ToList()
            .ForEach(tag => PropertyUtil.AddTag(hero, tag.ID));
}
