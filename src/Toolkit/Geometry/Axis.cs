namespace VarnelApp.Toolkit;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both axes.</summary>
public static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
