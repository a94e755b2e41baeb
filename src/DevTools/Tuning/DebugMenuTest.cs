/*
 * Gives a tuning menu fields of each supported type, spread over several groups, and both a static
 * and an instance method.
 */
namespace VarnelApp.DevTools;

/// <summary>A sample of every kind of marked member.</summary>
public sealed class DebugMenuTest : Component
{
    [DebugMenuModifiableValue]
    public bool testBoolean;

    [DebugMenuModifiableValue("Sub Menu Test")]
    public int testInteger;

    /// <summary>
    /// Rows follow the order of declaration, not the alphabet, so this one stands above
    /// testInteger1.
    /// </summary>
    [DebugMenuModifiableValue("Sub Menu Test")]
    public int testInteger9;

    [DebugMenuModifiableValue("Sub Menu Test")]
    public int testInteger1;

    [DebugMenuModifiableValue("Sub Menu Test")]
    public float testFloat;

    [DebugMenuModifiableValue("Enum Menu Test")]
    public TestEnum testEnum;

    /// <summary>
    /// Steps wrap round: minus on A gives C.
    /// </summary>
    public enum TestEnum
    {
        A,
        B,
        C,
    }

    [DebugMenuAction("Button Tests")]
    public static void StaticFunc() => Log.Info("Static Func was invoked");

    [DebugMenuAction("Button Tests")]
    public void NonStaticFunc() => Log.Info("Non Static Func was invoked");
}
