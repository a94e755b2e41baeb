/*
 * Keeps a registry from tag name to QzLinkTag and uses it to fill fields marked with
 * QzLinkAttribute. On waking, QzInitialize registers the tags it finds and then fills the fields
 * of the components it finds. A field whose tag is unknown is set to null and put on a waiting
 * list, which Register works off when a tag of that name arrives. Tags reach the collection
 * through the static Instance when they wake, are refreshed or are destroyed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace QzLinks;

/// <summary>
/// Fills every marked field with the object that carries its tag. A field whose tag is missing waits for it. The
/// collection that woke last is the current one.
/// </summary>
public sealed class QzLinkCollection : Component
{
    private static readonly DeviceLocal<QzLinkCollection?> _instance = new(() => null);
    /// <summary>
    /// Reflection results by component type, shared by all collections, so each type's fields need
    /// searching only once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldAttributePair[]> MarkedFields = new();

    public bool ShowWarnings;

    /// <summary>
    /// Fields that wait, grouped by the tag name they ask for.
    /// </summary>
    private readonly Dictionary<string, List<UnlinkedTagInfo>> _unlinkedTagDict = [];
    /// <summary>
    /// Null until the first initialisation or registration, which is how EditingInitialize tells
    /// that nothing has been set up.
    /// </summary>
    private Dictionary<string, QzLinkTag>? _registry;

    public static QzLinkCollection? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>Fills the marked fields on an object that was made after its scene started.</summary>
    public static void OnObjectInstantiated(SceneObject instance) =>
        Instance?.LinkFields(instance.GetAllInChildren<Component>(includeInactive: true));

    public void QzInitialize()
    {
        _instance.Value = this;
        // The registry is rebuilt from nothing, and tags are registered before fields are filled;
        // in the other order the fields would be cleared and have to wait.
        _registry = [];
        Warn("Expensive Operation - Registering All Tags");
        SceneHost.Current.FindAll<QzLinkTag>(includeInactive: true).ForEach(Register);
        LinkTagsToCodeAttributes();
    }

    public void EditingInitialize()
    {
        if (Instance is null && _registry is null)
        {
            QzInitialize();
        }
    }

    public void Refresh() => QzInitialize();

    public void Register(QzLinkTag link)
    {
        if (string.IsNullOrEmpty(link.Name))
        {
            return;
        }

        _registry ??= [];
        // A clash needs a living, visible holder other than this tag. A hidden or destroyed holder
        // is simply replaced, and registering the same tag again changes nothing.
        if (Holder(link.Name) is { Object.HiddenFromHierarchy: false } holder && holder != link)
        {
            if (link.Object.HiddenFromHierarchy)
            {
                Warn($"There is a duplicated QzLinkTag named: {link.Name}; the hidden template's tag is ignored");
                return;
            }

            // The format # prints 0 as nothing, so a second Door tries Doorx, then Doorx1, then
            // Doorx2. A name whose holder is destroyed counts as free.
            var freeName = Enumerable.Range(0, int.MaxValue)
                .Select(n => $"{link.Name}x{n:#}")
                .First(name => Holder(name) is null);
            Warn($"There is a duplicated QzLinkTag named: {link.Name}changing name to {freeName}");
            // The tag itself is renamed, so that OnDestroy later removes its own entry and not the
            // first holder's.
            link.Name = freeName;
        }

        _registry[link.Name] = link;
        TryResolveUnlinkedTags(link);
    }

    public void DeRegister(string linkName) => _registry?.Remove(linkName);

    public SceneObject? GetLinkedGO(string linkName) => Holder(linkName)?.Object;

    public string[] GetLinkNames() => [.. _registry?.Keys.Order(StringComparer.CurrentCulture).AsEnumerable() ?? []];

    public void LinkTagsToCodeAttributes() => LinkFields(SceneHost.Current.FindAll<Component>(includeInactive: true));

    /// <summary>
    /// A missing object clears the field and queues it. An object without a component of the
    /// field's type leaves the field as it was, with no warning and no waiting.
    /// </summary>
    public void ResolveLink(Component component, FieldInfo field, string linkTag, SceneObject? linkedGo)
    {
        if (linkedGo is null)
        {
            Warn($"QzLinkTag: {linkTag} referenced in code for member {field.Name} of {component.Object.Name} doesn't exist ");
            field.SetValue(component, null);
            AddUnlinkedTag(linkTag, component.Object, component, field);
        }
        else if (field.FieldType == typeof(SceneObject))
        {
            field.SetValue(component, linkedGo);
        }
        else if (linkedGo.Components.FirstOrDefault(field.FieldType.IsInstanceOfType) is { } match)
        {
            field.SetValue(component, match);
        }
    }

    public void AddUnlinkedTag(string linkTag, SceneObject go, Component component, FieldInfo field)
    {
        _unlinkedTagDict.TryAdd(linkTag, []);
        _unlinkedTagDict[linkTag].Add(new UnlinkedTagInfo(linkTag, go, component, field));
    }

    public void TryResolveUnlinkedTags(QzLinkTag link)
    {
        // The list is taken out before its fields are filled, so each entry is handled once.
        // Entries whose object or component has died meanwhile are dropped.
        if (_unlinkedTagDict.Remove(link.Name, out var waiting))
        {
            foreach (var info in waiting.Where(info => info.go.IsAlive() && info.component.IsAlive()))
            {
                ResolveLink(info.component, info.field, info.linkTag, link.Object);
            }
        }
    }

    protected override void Awake() => QzInitialize();

    /// <summary>
    /// Climbs the base types one by one, because GetFields on a derived type does not return the
    /// private fields of its bases.
    /// </summary>
    private static FieldAttributePair[] FindMarkedFields(Type? type) => type is null ? [] :
    [
        .. FindMarkedFields(type.BaseType),
        .. from field in type.GetFields(
               BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           let attribute = field.GetCustomAttribute<QzLinkAttribute>()
           where attribute is not null
           select new FieldAttributePair(field, attribute),
    ];

    private void LinkFields(List<Component> components)
    {
        // Components on hidden objects are skipped, so their marked fields are neither filled nor
        // queued.
        foreach (var component in components.Where(component => !component.Object.HiddenFromHierarchy))
        {
            foreach (var (field, attribute) in MarkedFields.GetOrAdd(component.GetType(), FindMarkedFields))
            {
                ResolveLink(component, field, attribute.LinkTag, GetLinkedGO(attribute.LinkTag));
            }
        }
    }

    // A tag that never woke is destroyed without a notice, so the registry can hold dead ones.
    private QzLinkTag? Holder(string name) => _registry?.GetValueOrDefault(name) is { IsDestroyed: false } link ? link : null;

    private void Warn(string message)
    {
        if (ShowWarnings)
        {
            Log.Warning(message);
        }
    }

    private readonly record struct UnlinkedTagInfo(string linkTag, SceneObject go, Component component, FieldInfo field);

    private readonly record struct FieldAttributePair(FieldInfo fieldInfo, QzLinkAttribute attribute);
}
