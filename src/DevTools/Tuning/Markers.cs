namespace VarnelApp.DevTools;

/// <summary>Gives a public member a row in a tuning menu. A description attribute beside it explains the row.</summary>
public abstract class DebugMenuAttribute(string groupName) : Attribute
{
    public string GroupName => groupName;
}

/// <summary>Marks a float, int, bool or enum field, or the property that stands for a static field kept per device.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DebugMenuModifiableValueAttribute(string groupName = DebugTuningMenu.DefaultGroupName)
    : DebugMenuAttribute(groupName);

/// <summary>Marks a readable and writable float, int, bool or enum property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugMenuModifiablePropertyAttribute(string groupName = DebugTuningMenu.DefaultGroupName)
    : DebugMenuAttribute(groupName);

/// <summary>Marks a method without parameters, to be run by a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugMenuActionAttribute(string groupName = DebugTuningMenu.DefaultGroupName) : DebugMenuAttribute(groupName);
