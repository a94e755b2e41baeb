/*
 * Turns each client call into a checked command: the shape of the input is tested first, then the
 * room directory or the caller's current room decides, and either hands back a refusal reason or
 * null. Answer passes a refusal on to the caller; on null it sends nothing, as the room has
 * already told its members. A hub object serves a single call, so what must last between calls
 * sits in the Member that is stored with the connection when it opens.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;

namespace VarnelApp.Server;

/// <summary>Checks the room commands of one connection and carries them out. They arrive one at a time, in order.</summary>
internal sealed class RoomHub(
    RoomDirectory rooms,
    JoinLimits joins,
    AccountLocks locks,
    ServerOptions options,
    TimeProvider time,
    ILogger<RoomHub> log,
    IServiceProvider services)
    : Hub<IRoomNotices>, IRoomCommands
{
    private const int MaxListLength = 16;
    private const int MaxPropertyCharacters = 16_384;

    private Member Caller => (Member)Context.Items[typeof(Member)]!;

    public override Task OnConnectedAsync()
    {
        var version = Context.GetHttpContext()!.Request.Query[IRoomCommands.VersionParameter].ToString();
        var notices = Clients.Client(Context.ConnectionId);
        Context.Items[typeof(Member)] =
            new Member(Context.User!.Username(), version, notices, Context.Abort, options.ConnectionTimeout, time, log);
        return Task.CompletedTask;
    }

    // This does not wait for a command that is still running.
    public override Task OnDisconnectedAsync(Exception? exception)
    {
        // Set before leaving, because a Create or Join may still be running. Under the directory's
        // lock it either sees this and is refused, or has already entered and is removed by the
        // Leave below.
        Caller.IsGone = true;
        return Leave(finished: false);
    }

    public Task Create(CreateRoomRequest? request)
    {
        // A null request, list or user name fails these patterns, so it counts as malformed and
        // does not throw.
        var isSound = request is { ExpectedUsers.Count: <= MaxListLength }
            && request.ExpectedUsers.All(user => user is { Length: <= 100 })
            && RoomCodes.IsValid(request.Code)
            && IsSound(request.Properties);
        return Answer(isSound ? rooms.Create(Caller, request!) : RefusalReason.Malformed, request?.Attempt ?? 0);
    }

    public async Task Join(JoinRoomRequest? request)
    {
        if (request is not { OtherSessions.Count: <= MaxListLength })
        {
            await Answer(RefusalReason.Malformed, request?.Attempt ?? 0);
            return;
        }

        // An account's joins are taken in turn, so that tries sent side by side on several connections all count.
        using var turn = await locks.Take(Caller.UserId);
        if (joins.MustWait(Caller.UserId))
        {
            await Answer(RefusalReason.TooManyAttempts, request.Attempt);
            return;
        }

        List<string> users = [Caller.UserId];
        foreach (var session in request.OtherSessions)
        {
            // A session without an owner is skipped, not refused; the join then goes on with fewer
            // names.
            if (await services.GetRequiredService<TokenStore>().FindOwner(session, TokenKind.Session) is { } owner)
            {
                users.Add(owner.Username);
            }
        }

        var refusal = rooms.Join(Caller, request, users);
        // Only these two outcomes count towards the wait. A full room, for example, costs the
        // account nothing.
        if (refusal is RefusalReason.NoSuchRoom or RefusalReason.NotExpected)
        {
            joins.Missed(Caller.UserId);
        }

        await Answer(refusal, request.Attempt);
    }

    public Task Leave(bool finished)
    {
        rooms.Leave(Caller, finished);
        return Task.CompletedTask;
    }

    public Task SetRoomProperties(PropertyTable? properties) =>
        InRoom(IsSound(properties), room => room.SetProperties(Caller, properties!));

    public Task SetMemberProperties(PropertyTable? properties) =>
        InRoom(IsSound(properties), room => room.SetMemberProperties(Caller, properties!));

    public Task Raise(byte code, string? content, bool reliable, int? target) => InRoom(content is not null, room =>
    {
        room.Relay(Caller, code, content!, reliable, target);
        return null;
    });

    public Task Echo(int number) => Clients.Caller.Echoed(number);

    /// <summary>
    /// Counts keys plus raw JSON, quotes included: key "hp" with value "on" is 2 + 4 = 6. For a
    /// null table the sum is null and the comparison false, so the second check never runs on it.
    /// </summary>
    private static bool IsSound(PropertyTable? properties) =>
        properties?.Sum(property => property.Key.Length + property.Value.GetRawText().Length) <= MaxPropertyCharacters
        && properties.All(property => IsPlain(properties, property.Key));

    // Broken Unicode or deep nesting can be read here but not passed on, and that would end the connection of every receiver.
    private static bool IsPlain(PropertyTable properties, string key) => properties[key].ValueKind switch
    {
        JsonValueKind.String => properties.Get<string?>(key, null) is not null,
        JsonValueKind.Object or JsonValueKind.Array => false,
        _ => true,
    };

    /// <summary>
    /// The room is read once into a local, so a disconnect that clears it meanwhile cannot leave
    /// the command with null.
    /// </summary>
    private Task InRoom(bool isSound, Func<Room, RefusalReason?> command) =>
        Answer(!isSound ? RefusalReason.Malformed : Caller.Room is { } room ? command(room) : RefusalReason.NotInRoom);

    private Task Answer(RefusalReason? refusal, int attempt = 0)
    {
        if (refusal is { } reason)
        {
            Caller.Refuse(reason, attempt);
        }

        return Task.CompletedTask;
    }
}
