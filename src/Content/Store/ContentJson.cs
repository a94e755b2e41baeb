using System.Globalization;
using System.Text;
using System.Text.Json;

namespace VarnelApp.Content;

/// <summary>Reads content files, none of which may be a bare null.</summary>
internal static class ContentJson
{
    /// <summary>UTF-8, unless a byte order mark says UTF-16. Decoding in one go is several times faster than a reader.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, .. var text] => Encoding.UTF8.GetString(text),
        [0xFF, 0xFE, .. var text] => Encoding.Unicode.GetString(text),
        [0xFE, 0xFF, .. var text] => Encoding.BigEndianUnicode.GetString(text),
        _ => Encoding.UTF8.GetString(bytes),
    };

    /// <exception cref="JsonException">The text is not such a record; the message names the place.</exception>
    public static T Read<T>(string text, bool ignoreWarnings = true) where T : class =>
        Serialization.Deserialize<T>(text, ignoreWarnings) ?? throw new JsonException("$: The file holds nothing.");

    /// <summary>The record, or null once the failure has been logged and reported.</summary>
    public static T? ReadOrReport<T>(string text, string file, Action<ContentError>? onError) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException exception)
        {
            ReportUnusable($"{file} cannot be read: {exception.Message}", onError);
            return null;
        }
    }

    /// <summary>
    /// A stored record file. One that cannot be read goes to <paramref name="onUnreadable"/> when there is one, to be fetched
    /// again; otherwise it is reported.
    /// </summary>
    public static T? ReadStored<T>(string text, string file, Action<ContentError>? onError, Action? onUnreadable) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException exception) when (onUnreadable is not null)
        {
            FetchingAgain(file, exception);
            onUnreadable();
        }
        catch (JsonException exception)
        {
            Log.Error($"{file} cannot be read: {exception.Message}");
            onError?.Invoke(Unreadable(file, exception));
        }

        return null;
    }

    public static void FetchingAgain(string file, JsonException exception) =>
        Log.Warning($"{file} cannot be read, so it is fetched again: {exception.Message}");

    /// <summary>For a file that could not be read even as the server sent it: which file, and why, in plain words.</summary>
    public static ContentError Unreadable(string file, JsonException exception)
    {
        var reason = (exception.LineNumber, exception.Path) switch
        {
            ({ } line, _) => Format("LOADING_ERROR_FILE_DAMAGED_AT", line + 1),
            (_, { } place) => Format("LOADING_ERROR_FILE_UNFIT_AT", place),
            _ => QzLocalizationManager.GetStringByTag("LOADING_ERROR_FILE_DAMAGED"),
        };
        return new ContentError(
            ContentError.ErrorCode.SERIALIZATION_ERROR, Format("LOADING_ERROR_FILE_UNREADABLE", file, reason));

        static string Format(string tag, params object[] values) =>
            string.Format(CultureInfo.CurrentCulture, QzLocalizationManager.GetStringByTag(tag), values);
    }

    /// <summary>The details go to the log, for the author; the player gets the general message.</summary>
    public static void ReportUnusable(string details, Action<ContentError>? onError)
    {
        Log.Error(details);
        onError?.Invoke(ContentManager.GetError(ContentError.ErrorCode.SERIALIZATION_ERROR));
    }
}
