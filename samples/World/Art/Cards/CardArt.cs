namespace VarnelApp.World;

/// <summary>The pictures of something that is printed on a card.</summary>
/// <param name="Icon">The square picture for ability bars and sheets.</param>
/// <param name="Card">The content path of the finished card.</param>
/// <param name="Blank">The card before it is lettered, which is not part of the pack.</param>
public sealed record CardArt(Asset Icon, string Card, Asset Blank);
