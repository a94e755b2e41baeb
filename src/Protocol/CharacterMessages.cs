using System.Text.Json.Serialization;

namespace VarnelApp.Protocol;

/// <summary>The names that character storage is spoken to with.</summary>
public static class CharacterFunctions
{
    public const string Create = "CreatePlayerCharacter";
    public const string Upload = "UploadPlayerCharacter";
    public const string Delete = "DeletePlayerCharacter";

    public const string OwnerKey = "TolvarenID";
    public const string DataKey = "characterModelData";
    public const string CreatedIdKey = "CharacterId";

    /// <summary>The largest character record that is stored, in characters; a party takes none larger either.</summary>
    public const int MaxRecordSize = 256 * 1024;
}

/// <summary>One line of an account's character list.</summary>
public sealed record CharacterEntry(string CharacterId, string CharacterName);

/// <summary>The stored values of one character, by data key.</summary>
public sealed record StoredValues(IReadOnlyDictionary<string, string> Data);

/// <summary>The arguments of <see cref="CharacterFunctions.Create"/>.</summary>
public sealed record CreateCharacterArguments(
    string CharacterName,
    [property: JsonPropertyName(CharacterFunctions.OwnerKey)] string Owner,
    IReadOnlyDictionary<string, string> CharacterData);

/// <summary>The arguments of <see cref="CharacterFunctions.Upload"/>.</summary>
public sealed record UploadCharacterArguments(
    string CharacterID,
    [property: JsonPropertyName(CharacterFunctions.OwnerKey)] string Owner,
    IReadOnlyDictionary<string, string> CharacterData);

/// <summary>The arguments of <see cref="CharacterFunctions.Delete"/>. A character that was never stored has no ID.</summary>
public sealed record DeleteCharacterArguments(
    string? CharacterID,
    [property: JsonPropertyName(CharacterFunctions.OwnerKey)] string Owner);

/// <summary>What a function answered: a result or an error, and any remarks for the log.</summary>
public sealed record FunctionReply(
    IReadOnlyDictionary<string, string>? Result = null,
    IReadOnlyList<string>? Logs = null,
    FunctionError? Error = null);

/// <summary>Why a function could not do what it was asked.</summary>
public sealed record FunctionError(string Code, string Message, string StackTrace = "");
