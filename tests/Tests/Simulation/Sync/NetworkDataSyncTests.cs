/*
 * Pins down the messages, timing and limits of the shared key-value store. The class registers
 * itself as the room link, so what the store sends is noted in _sent as text, while Receive and
 * Acknowledge raise EventReceived as if a member had sent a value (code 2) or an acknowledgement
 * (code 3). A value travels as key, generation, version and value joined by three dashes, and an
 * acknowledgement as the first three of these. SentWithin lets time pass and empties _sent, so
 * consecutive calls add up to one timeline and each sees only what is new.
 */
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

/// <summary>One real store against members that the test speaks for, message by message.</summary>
public sealed class NetworkDataSyncTests : IDisposable, IRoomLink
{
    private readonly TestDevice _device;
    private readonly List<RoomPeer> _members = [new(2, "bo"), new(3, "cy")];
    private readonly List<string> _sent = [];

    public NetworkDataSyncTests()
    {
        // The link is put into the services before the manager and the store enter the scene, so
        // both find this test when they look for the room.
        _device = new TestDevice(baseScene: scene =>
        {
            Device.Current.Services.Set<IRoomLink>(this);
            scene.Add(new EventsManager());

            // The store alone, with no game: who may write what, with the game's own rules, is tested in the room tests.
            scene.Add(new NetworkDataSync((_, _) => EntryVerdict.Taken));
        });
        // The generation 5 appears in nearly all payloads below; entries of another generation are
        // ignored. Sending has to be switched on, or _sent would stay empty.
        Store.SyncKey = 5;
        Store.SendEnabled = true;
    }

    public event Action<byte, string, int>? EventReceived;

    public bool IsInRoom => true;

    public bool IsPrimaryController => true;

    public int? RandomSeed => null;

    public TimeSpan Timeout => TimeSpan.FromSeconds(12);

    public IReadOnlyList<RoomPeer> OtherMembers => _members;

    public bool IsPrimary(string userId) => false;

    public bool HasLeft(string userId) => false;

    private static NetworkDataSync Store => NetworkDataSync.Required;

    /// <summary>
    /// The reliability is part of the noted text, so a comparison with an expected message checks
    /// it too. The options are not noted.
    /// </summary>
    void IRoomLink.Send(byte code, string content, bool reliable, RoomEventOptions options) =>
        _sent.Add($"{code}:{content}{(reliable ? " reliably" : "")}");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void AWriteIsResentEveryTwoSecondsUntilAllHaveAcknowledgedThatVersion()
    {
        Store.Set("k", "old");
        // The second write replaces the first before anything has gone out, so only version 2 is
        // sent, and once for both members together.
        Store.Set("k", 7);
        Assert.Equal(7, Store.GetInteger("k", 0));
        Assert.Equal(["2:k---5---2---7"], SentWithin(1.9f));

        // Only the first of these four counts. The second names an older version, the third
        // another generation, and the fourth comes from a number that is not in the room, so
        // member 3 is still awaited.
        Acknowledge("k---5---2", from: 2);
        Acknowledge("k---5---1", from: 3);
        Acknowledge("k---4---2", from: 3);
        Acknowledge("k---5---2", from: 9);
        // These two seconds span 1.9 to 3.9 on the timeline, which holds the repeat at 2 but not
        // yet the one at 4.
        Assert.Equal(["2:k---5---2---7"], SentWithin(2));
        Assert.False(Store.IsFullyAcknowledged);

        Acknowledge("k---5---2", from: 3);
        Assert.Empty(SentWithin(5));
        Assert.True(Store.IsFullyAcknowledged);
    }

    [Fact]
    public void AWriteThatNobodyAcknowledgesGoesOutEverLessOftenButAtOnceToANewcomer()
    {
        Store.Set("k", "v");
        const string value = "2:k---5---1---v";
        // The value goes out at 0, 2, 6 and 14 seconds, each gap twice the one before, and
        // reliably from the third time on. The windows close just before or after these moments:
        // 1, 3, 5.9, 6.1, 13.9, 14.1 and 29.9, where the next would be due at 30.
        Assert.Equal([value], SentWithin(1));
        Assert.Equal([value], SentWithin(2));
        Assert.Empty(SentWithin(2.9f));
        Assert.Equal([$"{value} reliably"], SentWithin(0.2f));
        Assert.Empty(SentWithin(7.8f));
        Assert.Equal([$"{value} reliably"], SentWithin(0.2f));
        Assert.Empty(SentWithin(15.8f));

        // The newcomer has acknowledged nothing, so the value goes out at once and unreliably
        // again, and the repeat that was due at 30 seconds does not follow on top of it.
        _members.Add(new RoomPeer(4, "di"));
        Assert.Equal([value], SentWithin(0.1f));
        Assert.Empty(SentWithin(1.8f));
    }

    [Fact]
    public void OnlyTheEntryOfTheMemberWhoMayWriteAKeyCountsAndAVersionThatJumpsIsRefused()
    {
        // Until the moment comes, nobody can tell whose the key is, and each member's entry is kept apart meanwhile.
        string? writer = null;
        Store.Judge = (_, from) => writer is null ? EntryVerdict.NotYet
            : from == writer ? EntryVerdict.Taken : EntryVerdict.Refused;
        // Both entries wait side by side. The forged one has the higher version, but it must not
        // displace the honest one, which turns out to be the one that counts.
        Receive("k---5---9---forged", from: 3);
        Receive("k---5---1---honest", from: 2);
        Assert.Null(Store.Get("k"));

        writer = "bo";
        // A version so far above the last one is refused even from the rightful writer; accepting
        // it would leave the writer's next regular versions looking old.
        Receive("k---5---70001---jumped", from: 2);
        Receive("k---5---10---forged again", from: 3);
        Receive("k---5---11---and again", from: 3);
        Assert.Equal(("honest", 1), (Store.Get("k"), Store.GetVersionForEntry("k")));

        Store.Set("k", "mine");
        // The device numbers its own writes apart from bo's, so it starts at 1 too. Only the two
        // entries that came before the key could be judged are acknowledged, not the jump or the
        // later forgeries.
        Assert.Equal(["2:k---5---1---mine", "3:k---5---9", "3:k---5---1"], SentWithin(1));
        // Cy's entries for this key are refused more than once but reported in a single line.
        Assert.Single(_device.LogLines, line => line.StartsWith("Dropped k that came from cy"));
        Assert.Single(_device.LogLines, line => line.StartsWith("Dropped k that came from bo: version 70001 jumps"));
    }

    [Fact]
    public void AValueLongerThanItsKeyAllowsIsNeitherKeptNorAnswered()
    {
        // The bound is inclusive: five characters are too many for "request", four are accepted
        // below. The refused version 1 gets no acknowledgement, and version 2 is taken without it.
        Store.Bound = key => key == "request" ? 4 : int.MaxValue;
        Receive("request---5---1---12345", from: 2);
        Receive("other---5---1---12345", from: 2);
        Assert.Equal((null, "12345"), (Store.Get("request"), Store.Get("other")));
        Assert.Equal(["3:other---5---1"], SentWithin(1));
        Assert.Single(_device.LogLines, line => line == "Dropped request that came from bo: 5 characters are too many.");

        Receive("request---5---2---1234", from: 2);
        Assert.Equal("1234", Store.Get("request"));
        Assert.Equal(["3:request---5---2"], SentWithin(1));
    }

    [Fact]
    public void AMemberWhoForgesKeyAfterKeyIsReportedTwentyTimesAtMost()
    {
        Store.Judge = (_, _) => EntryVerdict.Refused;
        // Sixty messages on thirty keys: the second version of a key adds no report, and the keys
        // after the twentieth go unreported.
        for (var i = 0; i < 30; i++)
        {
            Receive($"k{i}---5---1---forged", from: 3);
            Receive($"k{i}---5---2---again", from: 3);
        }

        // The count is kept per member, so bo's first refusal is still reported after cy's have
        // fallen silent.
        Receive("k---5---1---forged", from: 2);
        var reported = _device.LogLines.FindAll(line => line.StartsWith("Dropped"));
        Assert.Equal(21, reported.Count);
        Assert.EndsWith("Any more of theirs go unreported.", reported[19]);
        Assert.StartsWith("Dropped k that came from bo", reported[20]);
        Assert.Empty(SentWithin(1));
    }

    [Fact]
    public void OfWhatCannotBeJudgedYetLittleIsKeptOrAnsweredFromAFlooderAndAllFromAnotherMember()
    {
        // Keys from "ahead" on cannot be judged until they are reached, and then only bo may have written them.
        var reached = false;
        Store.Judge = (key, from) =>
            key.StartsWith("beyond", StringComparison.Ordinal) || (key.StartsWith("ahead", StringComparison.Ordinal) && !reached)
                ? EntryVerdict.NotYet
                : !key.StartsWith("ahead", StringComparison.Ordinal) || from == "bo" ? EntryVerdict.Taken : EntryVerdict.Refused;
        // At 95 entries a second, cy sends about 9.5 million characters in ten seconds, while at
        // most 600,000 may be kept. Bo sends one short entry a second, on keys that cy has already
        // used in the first round.
        var value = new string('x', 10_000);
        List<string> sent = [];
        for (var second = 0; second < 10; second++)
        {
            for (var entry = 0; entry < 95; entry++)
            {
                Receive($"ahead{(second * 95) + entry}---5---1---{value}", from: 3);
            }

            Receive($"ahead{second}---5---1---honest {second}", from: 2);
            sent.AddRange(SentWithin(1));
        }

        Assert.InRange(Store.CharactersKept, 1, 600_000);
        // Nearly a thousand entries arrive, yet at most 80 acknowledgements may go out, so the
        // flood is not answered entry by entry.
        Assert.InRange(sent.Count, 20, 80);
        Assert.All(Enumerable.Range(0, 10), second => Assert.Contains($"3:ahead{second}---5---1", sent));

        // Once reached, bo's entries count. The flooder's, refused now, still fill its allowance, and only its own.
        reached = true;
        // Cy wrote ahead9 too, in the first second, but only bo's entry is accepted once the key
        // can be judged.
        Assert.Equal("honest 9", Store.Get("ahead9"));
        Receive($"beyond---5---1---{value}", from: 3);
        Receive("beyond---5---1---honest", from: 2);
        // This key stays beyond judgement for both, so the single answer is down to the
        // allowances: cy's is full, bo's has room.
        Assert.Equal(["3:beyond---5---1"], SentWithin(1));
    }

    [Fact]
    public void WhatAMemberSendsAheadTimeAfterTimeIsKeptWhenEachHasCountedInItsTurn()
    {
        // The counts of each check count only while it runs; a device that lags gets them before, and goes on after.
        int? current = null;
        // While current is null the text is just "check", which matches none of the keys, so
        // nothing can be judged between the rounds.
        Store.Judge = (key, _) => key == $"check{current}" ? EntryVerdict.Taken : EntryVerdict.NotYet;
        for (var check = 1; check <= 100; check++)
        {
            Receive($"check{check}---5---1---count {check}", from: 2);
            current = check;
            // The read has to come while this check is current. A hundred rounds would show an
            // allowance that fills up because entries that have counted still take up room in it.
            Assert.Equal($"count {check}", Store.Get($"check{check}"));
            current = null;
        }
    }

    [Fact]
    public void AUsedEntryStillReachesThosePresentButNotANewcomer()
    {
        Store.Set("kept", "a");
        Store.Set("used", "b");
        // Using an entry hides it from readers on this device only; members who have not
        // acknowledged it still need it to keep up.
        Store.MarkAsUsed("used");
        Assert.Null(Store.Get("used"));
        Assert.True(Store.IsUsed("used"));
        Assert.Equal(["2:kept---5---1---a", "2:used---5---1---b"], SentWithin(1));

        // Both members confirm both entries, so the newcomer is the only reason for anything to be
        // sent afterwards.
        _members.ForEach(member => Array.ForEach(["kept---5---1", "used---5---1"], text => Acknowledge(text, member.Number)));
        Assert.Empty(SentWithin(3));

        _members.Add(new RoomPeer(4, "di"));
        Assert.Equal(["2:kept---5---1---a"], SentWithin(1));
    }

    [Fact]
    public void ARepeatedOrOlderValueIsAcknowledgedAgainAndChangesNothing()
    {
        // The value contains the separator itself, so the payload may be split into four parts at
        // most and the rest belongs to the value.
        Receive("k---5---2---a---b");
        Assert.Equal("a---b", Store.Get("k"));
        Assert.Equal(["3:k---5---2"], SentWithin(1));

        // Repeats that come together are answered once.
        Store.MarkAsUsed("k");
        // The repeated value must not bring the used entry back. The older version shares its
        // answer, and the one of generation 6 gets none.
        Receive("k---5---2---a---b");
        Receive("k---5---1---older");
        Receive("k---6---3---another generation");

        Assert.Null(Store.Get("k"));
        Assert.Equal(["3:k---5---2 reliably"], SentWithin(1));
        Receive("k---5---1---older");
        // Alone, an older version is answered with its own number, as its sender is waiting for
        // just that one. Repeated answers go reliably, since the first was evidently lost.
        Assert.Equal(["3:k---5---1 reliably"], SentWithin(1));
    }

    [Fact]
    public void WhatALeavingDeviceStillResendsGoesReliablyUntilTheNextGeneration()
    {
        Store.Set("k", "v");
        Assert.Equal(["2:k---5---1---v"], SentWithin(1));

        // With only the link's time-out left, it no longer backs off either.
        Store.ResendsReliably = true;
        // Without the flag the repeat at 2 seconds would be unreliable and the next one due only
        // at 6. Here they come at 2 and 4, both reliable.
        Assert.Equal(["2:k---5---1---v reliably"], SentWithin(2));
        Assert.Equal(["2:k---5---1---v reliably"], SentWithin(2));

        Store.Clear();
        Store.Set("k", "w");
        // Clear moves the generation from 5 to 6 and ends the reliable resending, so the new entry
        // starts at version 1 with unreliable sendings at 0 and 2 seconds.
        Assert.Equal(["2:k---6---1---w", "2:k---6---1---w"], SentWithin(3));
    }

    /// <summary>
    /// In turn: nothing at all, a key alone, an empty value, a generation that is no number, a
    /// version too large for an int, and an empty key. Each is tried as a value and as an
    /// acknowledgement.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("k")]
    [InlineData("k---5---2---")]
    [InlineData("k---five---2---v")]
    [InlineData("k---5---99999999999---v")]
    [InlineData("---5---2---v")]
    public void AnUnreadableMessageIsReportedAndNotAcknowledged(string payload)
    {
        Receive(payload);
        _device.ExpectError($"Bad Data Sync {payload}");
        Acknowledge(payload, from: 2);
        _device.ExpectError($"Bad Data Sync Ack {payload}");
        Assert.Null(Store.Get("k"));
        Assert.Empty(_sent);
    }

    [Fact]
    public void NothingGoesOutWhileSendingIsOffAndANewGenerationStartsEmpty()
    {
        Store.SendEnabled = false;
        Store.Set("k", "v");
        // Setting the generation it already has must not empty the store, so version 1 of the
        // entry is still there.
        Store.SyncKey = 5;
        Assert.Empty(SentWithin(3));
        Assert.True(Store.CheckVersionForEntry("k", 1));

        Store.Clear();
        Assert.Equal((6, null, 0), (Store.SyncKey, Store.Get("k"), Store.GetVersionForEntry("k")));
    }

    /// <summary>
    /// Bo, number 2, is the sender unless a test says otherwise. The event must have a subscriber
    /// by now, which the constructor sees to.
    /// </summary>
    private void Receive(string payload, int from = 2) => EventReceived!(2, payload, from);

    private void Acknowledge(string payload, int from) => EventReceived!(3, payload, from);

    private List<string> SentWithin(float seconds)
    {
        _device.Run(seconds);
        // The list is copied before it is cleared, as the caller would otherwise get an empty one.
        List<string> sent = [.. _sent];
        _sent.Clear();
        return sent;
    }
}
