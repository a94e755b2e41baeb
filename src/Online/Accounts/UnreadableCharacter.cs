namespace VarnelApp.Online;

/// <summary>A stored character that this build cannot read. It stays on the server as it is.</summary>
/// <param name="ID">The record's own ID, when that much of it can be read.</param>
/// <param name="DatabaseID">The server's ID of the record.</param>
/// <param name="Reason">Why it cannot be read, for the log.</param>
public sealed record UnreadableCharacter(string? ID, string DatabaseID, string Reason);
