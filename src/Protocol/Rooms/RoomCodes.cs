namespace VarnelApp.Protocol;

/// <summary>What a room may be called. Without vowels, a code cannot spell a word.</summary>
public static class RoomCodes
{
    public const string Alphabet = "BCDFGHJKLMNPQRSTVWXZ";
    public const int MinLength = 4;
    public const int MaxLength = 8;

    public static bool IsValid(string code) => code.Length is >= MinLength and <= MaxLength && code.All(Alphabet.Contains);
}
