namespace VarnelAdv;

/// <summary>Why a content operation failed, in words for the player, and what could be tried instead.</summary>
public sealed class ContentError(
    ContentError.ErrorCode code, string message, Action? retryAction = null, string? retryMessage = null,
    string? abortMessage = null)
{
    public readonly ErrorCode code = code;
    public readonly string message = message;
    public readonly string? retryMessage = retryMessage;
    public readonly string? abortMessage = abortMessage;
    public readonly Action? retryAction = retryAction;

    public ContentError(string message) : this(ErrorCode.GENERIC, message)
    {
    }

    /// <summary>The kinds of failure.</summary>
    public enum ErrorCode
    {
        NOT_FOUND = 404,
        CONFLICT = 409,
        SERIALIZATION_ERROR = 421,
        GENERIC = 9000,
        NO_CONNECTION = 9001,
    }

    public override string ToString() => $"{code}: {message}";
}
