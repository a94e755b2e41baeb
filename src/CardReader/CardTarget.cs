namespace VarnelApp.CardReader;

/// <summary>A card to recognise: the ID to report, and the file with its picture.</summary>
public sealed record CardTarget(string TargetID, string PicturePath);
