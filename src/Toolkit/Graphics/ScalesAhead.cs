namespace VarnelApp.Toolkit;

/// <summary>
/// The scales its object takes in turn, such as a token's when it steps forward and back. While the object rests at one of
/// them, the pictures under it that can be painted apart from their graphics are painted at the others on another thread,
/// so that the frame in which the object arrives finds them ready. They are kept as long as the object rests so.
/// </summary>
public sealed class ScalesAhead(params float[] scales) : Component
{
    public IReadOnlyList<float> Scales { get; } = scales;
}
