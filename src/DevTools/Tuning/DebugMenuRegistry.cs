using System.Reflection;

namespace VarnelApp.DevTools;

/// <summary>The classes that a tuning menu can show, by their names without a namespace.</summary>
public sealed class DebugMenuRegistry(params Type[] classes)
{
    private const BindingFlags PublicMembers =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    public static DebugMenuRegistry Default { get; } = new(typeof(DebugPanel), typeof(DebugMenuTest));

    /// <summary>The values, then the properties, then the actions, each as declared. None for an unlisted class.</summary>
    public List<MarkedMember> MembersOf(string className) =>
    [
        .. from type in classes
           where type.Name == className
           from member in type.GetMembers(PublicMembers)
           let marker = member.GetCustomAttribute<DebugMenuAttribute>()
           where marker is not null
           orderby marker is DebugMenuActionAttribute, marker is DebugMenuModifiablePropertyAttribute, member.MetadataToken
           select new MarkedMember(className, member, marker),
    ];
}

/// <summary>One entry of a tuning menu: a component, on an object that is either given or looked up by its tag.</summary>
public sealed class DebugMenuObjectData(string componentName)
{
    public SceneObject? objectToTune;
    public string objectTag = "";

    public string ComponentName => componentName;

    public Component? Component => objectToTune?.Components.FirstOrDefault(
        component => component.IsAlive() && component.GetType().Name == componentName);

    /// <summary>Remembers what it finds, so that the entry's other rows see the same object.</summary>
    public void LookUpObject()
    {
        if (!objectToTune.IsAlive() && objectTag != "")
        {
            objectToTune = SceneHost.Current.FindWithTag(objectTag);
        }
    }
}
