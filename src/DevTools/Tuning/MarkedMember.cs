/*
 * Wraps a reflected member, so that rows can use fields and properties alike and buttons can run
 * methods. Callers must know the kind: ValueType, Read and Write suit fields and properties, and
 * Invoke suits methods. The owner may be null only for a static member.
 */
using System.ComponentModel;
using System.Reflection;
using Component = VarnelApp.Engine.Component;

namespace VarnelApp.DevTools;

/// <summary>A field, property or method that has a row in a tuning menu.</summary>
public sealed class MarkedMember(string className, MemberInfo member, DebugMenuAttribute marker)
{
    public string ClassName => className;

    public string Name => member.Name;

    public DebugMenuAttribute Marker => marker;

    public string Description => member.GetCustomAttribute<DescriptionAttribute>()?.Description ?? "";

    public Type ValueType => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    public bool IsStatic => member is FieldInfo { IsStatic: true } or PropertyInfo { GetMethod.IsStatic: true }
        or MethodInfo { IsStatic: true };

    public object? Read(Component? owner) =>
        member is FieldInfo info ? info.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    public void Write(Component? owner, object value)
    {
        (member as FieldInfo)?.SetValue(owner, value);
        (member as PropertyInfo)?.SetValue(owner, value);
    }

    /// <summary>
    /// What the method throws reaches the caller as it is, not inside a TargetInvocationException.
    /// </summary>
    public void Invoke(Component? owner) =>
        ((MethodInfo)member).Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);
}
