using VarnelApp.Protocol;

namespace VarnelApp.Simulation;

/// <summary>
/// Who may write each entry of the replicated store, judged by the sender that the server stamped on it. Every device applies
/// the same judgement to the same entries, so a forged one counts on none of them and the honest ones go on in step.
/// </summary>
public static class Writers
{
    public const string SetupKey = "Setup";
    public const string PartyKey = "Party";

    /// <summary>Between the user and the request in the key of a guest's request to the host.</summary>
    public const string RequestJoiner = "#@@#";

    public const string CharacterRequest = "JoinChar";
    public const string SlotRequest = "JoinSlot";
    public const string RemoveSlotRequest = "RemoveSlot";

    private const string IntentionPrefix = "Intention";

    // A request names a slot or offers one hero. Twice the largest hero that is stored leaves the host to say why one offered
    // is too large, while what a member keeps on every device under its requests stays at a megabyte or two.
    private const int MaxRequestLength = 2 * CharacterFunctions.MaxRecordSize;

    // What the party sets out with, and who set out.
    private static readonly string[] HostKeys = [SetupKey, PartyKey, GameStateManager.PlayingKey];

    // Each member may ask these of the host, and nothing else: keys of its own making would each be kept on every device.
    private static readonly string[] Requests = [CharacterRequest, SlotRequest, RemoveSlotRequest];

    /// <summary>The key under which a user asks the host for a change of the party.</summary>
    public static string RequestKey(string user, string request) => user + RequestJoiner + request;

    /// <summary>The user whose request the key is; null for any other key.</summary>
    public static string? AuthorOf(string? key) => key?.Split(RequestJoiner) is [var author, _, ..] ? author : null;

    /// <param name="key">The key of the entry.</param>
    /// <param name="writer">The user ID of the member that sent it; null for this device.</param>
    public static EntryVerdict Judge(string key, string? writer)
    {
        if (writer is null && !Ports.Room.IsInRoom)
        {
            return EntryVerdict.Taken;
        }

        if (HostKeys.Contains(key))
        {
            return Holds(writer, Ports.Party.HostUserName);
        }

        if (AuthorOf(key) is { } author)
        {
            return key.Split(RequestJoiner) is [_, var request] && Requests.Contains(request) ? Holds(writer, author)
                : EntryVerdict.Refused;
        }

        if (IntentionSlotOf(key) is { } slot)
        {
            return !NetworkIntentionQueue.Required.IsNextSlot(slot) || Awaited() is not { } awaited ? EntryVerdict.NotYet
                : awaited.Chooser is { } chooser ? Holds(writer, chooser)
                : IsPrimary(writer);
        }

        // A check's counts and done flags, which name the hero they are for.
        if (GameStateManager.Required.currentElement is SkillCheckModel check && check.HeroOfKey(key) is { } hero)
        {
            return Holds(writer, PlayerOf(hero));
        }

        return SkillCheckModel.IsTableKey(key) ? EntryVerdict.NotYet : EntryVerdict.Refused;
    }

    /// <summary>The longest value that a member may write under the key.</summary>
    public static int Bound(string key) => AuthorOf(key) is null ? int.MaxValue : MaxRequestLength;

    /// <summary>The user ID of the member whose device makes the hero's choices, as every device reckons it.</summary>
    public static string PlayerOf(CharacterModel hero) => hero.PlayedBy() ?? Ports.Party.HostUserName;

    public static string IntentionKey(int slot) => string.Create(CultureInfo.InvariantCulture, $"{IntentionPrefix}{slot}");

    private static int? IntentionSlotOf(string key) =>
        key.StartsWith(IntentionPrefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(IntentionPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var slot)
            ? slot
            : null;

    /// <summary>
    /// The member whose choice the game stands waiting for, while it waits on one member and that choice has not come; nobody
    /// can have gone past it yet.
    /// </summary>
    public static string? AwaitedChooser() =>
        !NetworkIntentionQueue.Required.HasUnreadIntention && Awaited() is { Chooser: { Length: > 0 } chooser } ? chooser : null;

    /// <summary>Whose choice the game stands waiting for; null while it is not waiting.</summary>
    private static AwaitedChoice? Awaited()
    {
        if (InstructionProcessor.Required.CurrentInstruction is not InstructionProcessNextIntention { ExecutionFinished: false })
        {
            return null;
        }

        return GameStateManager.Required.currentElement switch
        {
            DialogModel => new(Ports.Party.HostUserName),
            CombatModel { CurrentState: CombatModel.State.SubTurn, currentActor: CharacterModel hero } => new(PlayerOf(hero)),
            CombatModel or SkillCheckModel => new(Chooser: null),
            _ => new(""),
        };
    }

    private static EntryVerdict IsPrimary(string? writer) =>
        (writer is null ? Ports.Room.IsPrimaryController : Ports.Room.IsPrimary(writer))
            ? EntryVerdict.Taken
            : EntryVerdict.Refused;

    private static EntryVerdict Holds(string? writer, string? seat) =>
        IsSame(writer ?? Ports.Party.DeviceUserName, seat) ? EntryVerdict.Taken : EntryVerdict.Refused;

    private static bool IsSame(string? user, string? other) =>
        !string.IsNullOrEmpty(user) && string.Equals(user, other, StringComparison.OrdinalIgnoreCase);

    /// <param name="Chooser">The user ID of the member who chooses; null for the device that rolls and resolves.</param>
    private sealed record AwaitedChoice(string? Chooser);
}
