namespace VarnelApp.Simulation;

/// <summary>The text of the replicated store's two messages: fields joined by a separator, with no escaping.</summary>
internal static class SyncMessage
{
    private const string _keyValueJoinStr = "---";

    public static string Join(params ReadOnlySpan<object> objs)
    {
        var parts = new string?[objs.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = Convert.ToString(objs[i], CultureInfo.InvariantCulture);
        }

        return string.Join(_keyValueJoinStr, parts);
    }

    /// <summary>Reads the field at the index and moves past it. The final one is all the rest; none is empty.</summary>
    public static bool Cut(string payload, ref int index, bool finalPiece, out string piece)
    {
        var start = index;
        var end = start >= payload.Length ? -1
            : finalPiece ? payload.Length
            : payload.IndexOf(_keyValueJoinStr, start + 1, StringComparison.Ordinal);
        piece = end < 0 ? "" : payload[start..end];
        index = end < 0 || finalPiece ? payload.Length : end + _keyValueJoinStr.Length;
        return end >= 0;
    }

    public static bool Cut(string payload, ref int index, bool finalPiece, out int piece)
    {
        Cut(payload, ref index, finalPiece, out string text);
        if (int.TryParse(text, CultureInfo.InvariantCulture, out piece))
        {
            return true;
        }

        index = payload.Length;
        return false;
    }
}
