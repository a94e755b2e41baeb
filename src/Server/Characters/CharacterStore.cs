using System.Text.Json;

namespace VarnelApp.Server;

/// <summary>
/// The stored characters. Every operation is confined to one account, and returns only once its write is on disk.
/// </summary>
internal sealed class CharacterStore(ServerDb db)
{
    public Task<List<CharacterEntry>> List(string accountId) => OwnedBy(accountId)
        .OrderBy(character => character.Number)
        .Select(character => new CharacterEntry(character.Id, character.Name))
        .ToListAsync();

    public async Task<StoredValues> Read(string accountId, string id) => await Find(accountId, id) is { } character
        ? new StoredValues(new Dictionary<string, string> { [CharacterFunctions.DataKey] = character.Record })
        : throw Refusals.NotFound("There is no such character.");

    /// <summary>Stores a new character. For one that is already stored, as after a lost reply, it gives the ID it has.</summary>
    public async Task<FunctionReply> Create(CreateCharacterArguments arguments)
    {
        var (record, key) = ReadRecord(arguments.CharacterData);
        var character = new StoredCharacter
        {
            Id = Guid.NewGuid().ToString("N"),
            AccountId = arguments.Owner,
            RecordKey = key,
            Name = arguments.CharacterName,
            Record = record,
        };
        try
        {
            db.Characters.Add(character);
            await db.SaveChangesAsync();
            return Created(character.Id);
        }
        catch (DbUpdateException exception) when (Database.IsDuplicate(exception))
        {
            var stored = await OwnedBy(arguments.Owner).SingleAsync(other => other.RecordKey == key);
            return Created(stored.Id) with { Logs = ["The character was already stored."] };
        }
    }

    public async Task<FunctionReply> Upload(UploadCharacterArguments arguments)
    {
        var (record, _) = ReadRecord(arguments.CharacterData);
        if (await Find(arguments.Owner, arguments.CharacterID) is not { } character)
        {
            return new FunctionReply(Error: new FunctionError("CharacterNotFound", "The character has been deleted."));
        }

        character.Record = record;
        await db.SaveChangesAsync();
        return new FunctionReply();
    }

    /// <summary>A character that is not stored counts as deleted.</summary>
    public async Task<FunctionReply> Delete(DeleteCharacterArguments arguments)
    {
        if (await Find(arguments.Owner, arguments.CharacterID) is { } character)
        {
            await db.Characters.Where(other => other.Number == character.Number).ExecuteDeleteAsync();
        }

        return new FunctionReply();
    }

    private static FunctionReply Created(string id) =>
        new(new Dictionary<string, string> { [CharacterFunctions.CreatedIdKey] = id });

    private static (string Record, string Key) ReadRecord(IReadOnlyDictionary<string, string> data) =>
        data.GetValueOrDefault(CharacterFunctions.DataKey) is { } record
        && JsonSerializer.Deserialize<RecordHead>(record, Wire.Json) is { ID.Length: > 0 } head
            ? (record, $"{head.IPID}/{head.ID}")
            : throw Refusals.Invalid("The request holds no character record.");

    private IQueryable<StoredCharacter> OwnedBy(string accountId) =>
        db.Characters.Where(character => character.AccountId == accountId);

    private async Task<StoredCharacter?> Find(string accountId, string? id)
    {
        var character = await db.Characters.SingleOrDefaultAsync(character => character.Id == id);
        return character is null || character.AccountId == accountId
            ? character
            : throw Refusals.Forbidden("That character belongs to another account.");
    }

    /// <summary>All that the server needs to understand of a record.</summary>
    private sealed record RecordHead(string ID, string? IPID = null);
}
