using System.Text.Json;

namespace VarnelApp.Server;

/// <summary>
/// The stored characters. Every operation is confined to one account, and returns only once its write is on disk.
/// </summary>
internal sealed class CharacterStore(ServerDb db, ServerOptions options, AccountLocks locks)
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
        var (record, pack, key) = ReadRecord(arguments.CharacterData);
        CheckName(arguments.CharacterName);

        // Counted and added under the account's lock, so that creates sent side by side cannot pass a quota together.
        using var held = await locks.Take(arguments.Owner);
        for (var tries = 0; ; tries++)
        {
            if (await OwnedBy(arguments.Owner).FirstOrDefaultAsync(other => other.RecordKey == key) is { } stored)
            {
                return Created(stored.Id) with { Logs = ["The character was already stored."] };
            }

            await CheckQuotas(arguments.Owner, pack);
            var character = new StoredCharacter
            {
                Id = Guid.NewGuid().ToString("N"),
                AccountId = arguments.Owner,
                RecordKey = key,
                Name = arguments.CharacterName,
                Record = record,
            };
            db.Characters.Add(character);
            try
            {
                await db.SaveChangesAsync();
                return Created(character.Id);
            }
            catch (DbUpdateException exception) when (Database.IsDuplicate(exception) && tries < 3)
            {
                // Another server on the same data folder stored it in the meantime: it is found on the next round.
                db.Entry(character).State = EntityState.Detached;
            }
        }
    }

    public async Task<FunctionReply> Upload(UploadCharacterArguments arguments)
    {
        var (record, _, _) = ReadRecord(arguments.CharacterData);
        if (await Find(arguments.Owner, arguments.CharacterID) is not { } character)
        {
            return Deleted;
        }

        character.Record = record;
        try
        {
            await db.SaveChangesAsync();
            return new FunctionReply();
        }
        catch (DbUpdateConcurrencyException)
        {
            // A delete came between the look-up and the write.
            return Deleted;
        }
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

    private static FunctionReply Deleted => new(Error: new FunctionError("CharacterNotFound", "The character has been deleted."));

    private static FunctionReply Created(string id) =>
        new(new Dictionary<string, string> { [CharacterFunctions.CreatedIdKey] = id });

    /// <summary>
    /// The key escapes the separator within the pack and the ID, so that no two records share one. Those without a "/" or a
    /// "%" keep the key they were stored under before.
    /// </summary>
    private (string Record, string Pack, string Key) ReadRecord(IReadOnlyDictionary<string, string> data)
    {
        if (data.GetValueOrDefault(CharacterFunctions.DataKey) is not { } record
            || JsonSerializer.Deserialize<RecordHead>(record, Wire.Json) is not { ID.Length: > 0 } head)
        {
            throw Refusals.Invalid("The request holds no character record.");
        }

        if (record.Length > options.MaxCharacterSize)
        {
            throw new RefusedException(
                StatusCodes.Status413PayloadTooLarge, $"A character may take {options.MaxCharacterSize / 1024} KB at most.");
        }

        // The list shows the name that a create gives, and the game the one inside the record: both are held to the rule.
        CheckName(head.Name);

        var pack = Escape(head.IPID ?? "");
        return (record, pack, $"{pack}/{Escape(head.ID)}");

        static string Escape(string part) =>
            part.Replace("%", "%25", StringComparison.Ordinal).Replace("/", "%2F", StringComparison.Ordinal);
    }

    private static void CheckName(string? name)
    {
        if (CharacterNames.Fault(name) is { } fault)
        {
            throw Refusals.Invalid(fault);
        }
    }

    private async Task CheckQuotas(string accountId, string pack)
    {
        var prefix = pack + "/";
        if (await OwnedBy(accountId).CountAsync() >= options.MaxCharactersPerAccount)
        {
            throw Full($"An account can keep {options.MaxCharactersPerAccount} characters. Delete one to make another.");
        }

        if (await OwnedBy(accountId).CountAsync(character => character.RecordKey.StartsWith(prefix))
            >= options.MaxCharactersPerPack)
        {
            throw Full($"An account can keep {options.MaxCharactersPerPack} characters of one adventure pack. "
                + "Delete one to make another.");
        }

        static RefusedException Full(string message) => new(StatusCodes.Status409Conflict, message);
    }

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
    private sealed record RecordHead(string ID, string? IPID = null, string? Name = null);
}
