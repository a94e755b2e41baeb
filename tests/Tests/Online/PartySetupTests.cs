/*
 * Checks the rules for reserving, filling and emptying party slots, and how the host and its
 * guests keep the party in agreement. Some tests drive a lone host through short scripts; others
 * send a guest's requests through the real synchronisation, including lost, forged and unreadable
 * ones. The last tests check that a guest loads an adventure's texts, whether the adventure was
 * chosen first or started directly. Slots are compared as one string, where "Ida:" is a reserved
 * place and "-" a free one.
 */
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Online;

public sealed class PartySetupTests
{
    // "r2" reserves slot 2, "x2" empties it, and anything else offers the character of that ID.
    [Theory]
    [InlineData("r2 r0", "- - Ida: - - -")]
    [InlineData("r2 a b", "Ida:b - Ida:a - - -")]
    [InlineData("a b r0 c", "Ida:c Ida:b - - - -")]
    [InlineData("a r1 r-1", "Ida:a - - - - -")]
    [InlineData("a r1 a", "Ida:a - - - - -")]
    [InlineData("a b x0 x9 x-1", "- Ida:b - - - -")]
    [InlineData("r6", "- - - - - -")]
    [InlineData("r5", "Ida: - - - - -")]
    [InlineData("a b c d", "Ida:a Ida:b Ida:c - - -")]
    public void TheSlotsOfAThreePlayerPackFollowTheRules(string steps, string slots)
    {
        using var club = new Club(maxPlayers: 3);
        var host = club.Sit("Ida");

        // In "r2 a b", a takes the reserved slot 2 and b the first free one, giving "Ida:b -
        // Ida:a". In "a b r0 c", slot 0 is reserved while a sits there, so c replaces a. Reserving
        // -1 gives a reservation up, and in this pack of three "r5" falls back to slot 0.
        foreach (var step in steps.Split(' '))
        {
            host.Do(step[0] switch
            {
                'r' => () => NetworkGameState.ReserveSlot(int.Parse(step[1..])),
                'x' => () => NetworkGameState.RequestSlotRemoval(int.Parse(step[1..])),
                _ => () => NetworkGameState.RequestCharacterAdd(Player.Character(step)),
            });
        }

        Assert.Equal(slots, host.Slots);
        // The room counts as full once none of the pack's three slots is free; the remaining three
        // of the six do not matter.
        Assert.Equal(!slots.Split(' ')[..3].Contains("-"), host.Get(NetworkGameState.IsRoomFull));
    }

    [Fact]
    public void AGuestsRequestsKeepTheirOrderWhenTheFirstIsLost()
    {
        using var club = new Club();
        var (host, guest) = (club.Sit("Ida"), club.Sit("Bob"));
        host.Offer("a");
        var code = host.Host();
        var lost = 0;
        host.Do(() => RoomClient.Current.Interceptor = (incoming, deliver) =>
        {
            // The counter rises only for Bob's JoinSlot messages, because the first test
            // short-circuits. The first of them finds 0 and is swallowed; a repeat finds 1 or more
            // and is delivered.
            if (!incoming.Content.StartsWith("Bob#@@#JoinSlot") || lost++ > 0)
            {
                deliver();
            }
        });

        guest.Join(code);
        guest.Offer("b");
        club.Run(1);
        // The filter lets the hero's own message through, yet b is not seated here: it must not
        // overtake the request that was lost.
        Assert.Equal("Ida:a Bob: - - - -", host.Slots);
        club.Run(4);
        Assert.Equal("Ida:a Bob:b - - - -", guest.Slots);
    }

    [Fact]
    public void TheHostDropsForgedAndUnreadableRequests()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob", "Eve");
        var eve = players[2];
        (string Key, string Value)[] writes =
        [
            ("Bob#@@#RemoveSlot", "1"),
            ("Eve#@@#RemoveSlot", "1"),
            ("Eve#@@#JoinSlot", "first"),
            ("Eve#@@#JoinChar", "{ not a character"),
            ("Eve#@@#JoinChar", """{"$version":"1","ID":"a","Statistics":null}"""),
            ("Eve#@@#JoinChar", """{"$version":"1","ID":"b","Tags":[null]}"""),
            ("Eve#@@#JoinChar", """{"$version":"1","ID":"c","PassiveIds":null}"""),
            ("Eve#@@#JoinChar", eve.Get(() => Serialization.Serialize(new CharacterModel { ID = "knight", UserId = "bob" }))),
        ];

        // Eve sends every one of these, whatever name the key bears. They cover a key in Bob's
        // name, removal of Bob's slot, a slot that is not a number, broken or null-filled
        // characters, and a hero owned by "bob". The key stands on both sides of the comparison so
        // that a failure names the write.
        foreach (var (key, value) in writes)
        {
            eve.Do(() => NetworkDataSync.Required.Set(key, value));
            club.Run(0.2f);
            Assert.Equal((key, "Ida:Ida Bob:Bob Eve:Eve - - -"), (key, players[0].Slots));
        }

        club.ExpectError("Could not read Eve's character");
    }

    [Fact]
    public void ThePartyIsPublishedAsSixSlotsAndOnlyWhenItChanges()
    {
        using var club = new Club();
        var host = club.Sit("Ida");
        host.Do(() => NetworkGameState.ReserveSlot(0));
        // The place already reserved stands, so this second request changes nothing and must not
        // raise the entry's version above 1.
        host.Do(() => NetworkGameState.ReserveSlot(3));
        club.Run(0.2f);

        // Free slots are written out with nulls rather than left out, so the published list has
        // six entries.
        var free = string.Concat(Enumerable.Repeat(""",{"Player":null,"Character":null}""", 5));
        Assert.Equal($$"""[{"Player":"Ida","Character":null}{{free}}]""", host.Get(() => NetworkDataSync.Required.Get("Party")));
        Assert.Equal(1, host.Get(() => NetworkDataSync.Required.GetVersionForEntry("Party")));
    }

    [Fact]
    public void AGuestWhoComesBackHearsOfTheChosenAdventureAgainAndLoadsItsTexts()
    {
        using var folder = new TempFolder();
        using var club = new Club();
        var (host, guest) = (club.Sit("Ida"), club.Sit("Bob"));
        var code = host.Host();
        host.Do(() => NetworkGameState.SwitchToAdventureSelect(Player.Adventure));
        GiveTexts(guest, folder);

        for (var visit = 0; visit < 2; visit++)
        {
            // Wipes what the guest knows of the setup, so on the second visit the chosen adventure
            // has to come from the host again.
            guest.Do(NetworkGameState.Clear);
            guest.Join(code);
            club.Run(2.5f);
            Assert.Equal(NetworkGameState.GameState.AdventureSelectionScreen, guest.Get(() => NetworkGameState.SetupScreen));
            Assert.Equal("The gate", Gate(guest));
            guest.Do(() => PartyManager.Required.LeaveRoom());
        }
    }

    [Fact]
    public void AGuestLoadsTheTextsOfAnAdventureThatStartsWithoutBeingChosen()
    {
        using var folder = new TempFolder();
        using var club = new Club();
        var players = club.Gather("Ida", "Bob");
        GiveTexts(players[1], folder);

        // A catalogue of one adventure goes from the lobby straight into it.
        players[0].Do(() => GameStateManager.Required.StartAdventure(Player.Adventure));
        // The host skipped the selection screen, so the start itself has to make the guest load
        // the texts.
        club.RunUntil(() => players[1].Get(() => GameStateManager.Required.inAdventure));

        Assert.Equal("The gate", Gate(players[1]));
    }

    /// <summary>
    /// Writes a table with one English text under the adventure's ID and points the device's
    /// content lookup at that folder.
    /// </summary>
    private static void GiveTexts(Player device, TempFolder folder)
    {
        File.WriteAllText(folder[Player.Adventure], "ID,en,fr,de\nGATE,The gate,,\n");
        device.Device.Services.Set<IContentFiles>(new Tables(folder));
        device.Do(() => device.Object.Scene!.Add(new VarnelAdv.LocalizationManager()));
    }

    private static string Gate(Player device) => device.Get(() => VarnelAdv.QzLocalizationManager.GetStringByTag("GATE"));

    private sealed class Tables(TempFolder folder) : IContentFiles
    {
        public string CurrentAdventureID => "";

        /// <summary>
        /// Without an adventure ID the path is "pack", for which these tests write no file, so "The
        /// gate" can only come from the adventure's own table.
        /// </summary>
        public string LocalPathFor(string contentPath, string? adventureID = null) => folder[adventureID ?? "pack"];
    }
}
