namespace VarnelApp.DevTools;

internal static class Search
{
    /// <summary>A blank search finds everything. Otherwise its text counts as typed, blanks included, in any case.</summary>
    public static bool Finds(this InputField search, string? text) => string.IsNullOrWhiteSpace(search.Text)
        || text?.ToLowerInvariant().Contains(search.Text.ToLowerInvariant(), StringComparison.Ordinal) == true;
}
