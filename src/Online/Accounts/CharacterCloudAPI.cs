using System.Text.Json;

namespace VarnelApp.Online;

/// <summary>Reads and writes the characters that the server keeps. Every operation reports once, after all its replies.</summary>
public sealed class CharacterCloudAPI
{
    private const string NotSignedIn = "The character's owner is not signed in on this device.";

    /// <summary>
    /// Hands over each character as it arrives, and each record that arrived but cannot be read. When the server could not
    /// be asked about every character, the error comes instead of the completion.
    /// </summary>
    public void GetCharacterData(
        UserAccountInfo characterOwner,
        Action<CharacterModel>? onCharacterDownloadSuccess,
        Action? onCompletion,
        Action<string>? onError,
        Action<UnreadableCharacter>? onUnreadable = null)
    {
        BackendClient.Current.ListCharacters(characterOwner.Session, ReadAll, error => onError?.Invoke(error.Message));

        // The replies come in any order; the characters are handed on in the server's, which is the order of their making.
        void ReadAll(List<CharacterEntry> entries)
        {
            var read = new CharacterModel?[entries.Count];
            Batch.Run(
                entries.Index(),
                (item, done, failed) => Read(item.Item, character => read[item.Index] = character, done, failed),
                () =>
                {
                    foreach (var character in read.OfType<CharacterModel>())
                    {
                        onCharacterDownloadSuccess?.Invoke(character);
                    }

                    onCompletion?.Invoke();
                },
                onError);
        }

        void Read(CharacterEntry entry, Action<CharacterModel> keep, Action done, Action<string> failed) =>
            BackendClient.Current.ReadCharacter(
                characterOwner.Session,
                entry.CharacterId,
                record =>
                {
                    Parse(entry, record, keep);
                    done();
                },
                error => failed(error.Message));

        // Asking again would give the same record, so one that cannot be read must not hold up the others.
        void Parse(CharacterEntry entry, StoredValues record, Action<CharacterModel> keep)
        {
            if (!record.Data.TryGetValue(CharacterFunctions.DataKey, out var json))
            {
                var reason = $"Key '{CharacterFunctions.DataKey}' not found!";
                onUnreadable?.Invoke(new UnreadableCharacter(null, entry.CharacterId, reason));
                return;
            }

            CharacterModel character;
            try
            {
                character = CharacterRecord.FromJson(json);
            }
            catch (JsonException) when (IsForeign(json))
            {
                // It would not be listed anyway.
                return;
            }
            catch (JsonException exception)
            {
                onUnreadable?.Invoke(new UnreadableCharacter(IdOf(json), entry.CharacterId, exception.Message));
                return;
            }

            // A record that was created but never uploaded does not know its own ID.
            character.DatabaseID = entry.CharacterId;
            keep(character);
        }
    }

    /// <summary>Uploads the characters. One that has no record yet gets one first, and its ID.</summary>
    public void StoreCharacterData(
        IEnumerable<CharacterModel> characters, UserAccountInfo? characterOwner, Action? onSuccess, Action<string>? onError)
    {
        if (characterOwner is null)
        {
            onError?.Invoke(NotSignedIn);
            return;
        }

        Batch.Run(characters, (character, done, failed) => Store(character, characterOwner, done, failed), onSuccess, onError);
    }

    public void DeleteCharacterData(
        CharacterModel character, UserAccountInfo? characterOwner, Action? onSuccess, Action<string>? onError)
    {
        if (characterOwner is null)
        {
            onError?.Invoke(NotSignedIn);
            return;
        }

        var arguments = new DeleteCharacterArguments(character.DatabaseID, characterOwner.ID);
        RunCloudFunction(characterOwner, CharacterFunctions.Delete, arguments, _ => onSuccess?.Invoke(), onError);
    }

    private static void Store(CharacterModel character, UserAccountInfo owner, Action onSuccess, Action<string> onError)
    {
        // The server would refuse it as well; asking first would only cost a round trip.
        if (CharacterNames.Fault(character.Name) is { } fault)
        {
            onError(fault);
            return;
        }

        if (!string.IsNullOrWhiteSpace(character.DatabaseID))
        {
            UploadCharacter(character, owner, onSuccess, onError);
            return;
        }

        var arguments = new CreateCharacterArguments(character.Name ?? "", owner.ID, DataOf(character));
        RunCloudFunction(owner, CharacterFunctions.Create, arguments, Created, onError);

        void Created(FunctionReply reply)
        {
            if (reply.Result?.GetValueOrDefault(CharacterFunctions.CreatedIdKey) is not { Length: > 0 } id)
            {
                onError("The server gave the new character no ID.");
                return;
            }

            character.DatabaseID = id;
            UploadCharacter(character, owner, onSuccess, onError);
        }
    }

    private static void UploadCharacter(CharacterModel character, UserAccountInfo owner, Action onSuccess, Action<string> onError)
    {
        var arguments = new UploadCharacterArguments(character.DatabaseID!, owner.ID, DataOf(character));
        RunCloudFunction(owner, CharacterFunctions.Upload, arguments, _ => onSuccess(), onError);
    }

    private static void RunCloudFunction(
        UserAccountInfo caller, string functionName, object arguments, Action<FunctionReply> onSuccess, Action<string>? onError)
    {
        BackendClient.Current.RunFunction(
            caller.Session, functionName, arguments, Answered, error => onError?.Invoke(error.Message));

        void Answered(FunctionReply reply)
        {
            foreach (var line in reply.Logs ?? [])
            {
                Log.Info($"[{Utility.BackendServiceName}]: {line}");
            }

            if (reply.Error is not { } error)
            {
                onSuccess(reply);
                return;
            }

            var message = $"[{Utility.BackendServiceName}]: {error.Code}: {error.Message} \n{error.StackTrace}";
            Log.Error(message);
            onError?.Invoke(message);
        }
    }

    private static Dictionary<string, string> DataOf(CharacterModel character) =>
        new() { [CharacterFunctions.DataKey] = CharacterRecord.ToJson(character) };

    /// <summary>The ID that a record gives itself, if it is an object with one.</summary>
    private static string? IdOf(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<PropertyTable>(json)?.Get<string?>(nameof(CharacterModel.ID), null);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a record says that it is of another pack or version.</summary>
    private static bool IsForeign(string json)
    {
        var head = JsonSerializer.Deserialize<PropertyTable>(json) ?? [];
        var pack = IPManager.Required.CurrentIP.IPInfo.ID;
        const int version = CharacterModel.currentCharacterVersion;
        return head.Get(nameof(CharacterModel.IPID), pack) != pack || head.Get("_version", version) != version;
    }
}
