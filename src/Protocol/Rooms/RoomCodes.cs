namespace VarnelApp.Protocol;

/// <summary>What a room may be called. Without vowels, a code cannot spell a word.</summary>
public static class RoomCodes
{
    public const string Alphabet = "BCDFGHJKLMNPQRSTVWXZ";
    public const int MinRoomNameLength = 4;
    public const int MaxRoomNameLength = 8;

    public static bool IsValid(string code) =>
        code.Length is >= MinRoomNameLength and <= MaxRoomNameLength && code.All(Alphabet.Contains);
}
