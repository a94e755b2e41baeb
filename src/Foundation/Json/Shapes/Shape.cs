using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>How the values of one type are read and written. Nulls and annotations are handled by the caller.</summary>
internal abstract class Shape(Type type)
{
    private static readonly ConcurrentDictionary<Type, Shape> Known = new();

    public Type Type => type;

    public bool AcceptsNull { get; } = !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;

    /// <summary>A list or a dictionary: written as JSON that has no room for annotations of its own.</summary>
    public virtual bool IsCollection => false;

    public static Shape Of(Type type) => Known.GetOrAdd(type, Describe);

    public abstract object Read(GraphReader reader, JsonElement json, in Annotations notes);

    public abstract void Write(GraphWriter writer, object value);

    protected JsonException WrongKind(GraphReader reader, JsonElement json, string expected) =>
        reader.Error($"Expected {expected}, found {json.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            _ => string.Concat(json.GetRawText().Take(60)),
        }}.");

    private static Shape Describe(Type type)
    {
        // The type's project lists its "$type" names when it is initialised, which merely naming the type does not cause.
        RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return new NullableShape(type, Of(underlying));
        }

        if (type.IsEnum)
        {
            return new EnumShape(type);
        }

        return ScalarShape.For(type)
            ?? TupleShape.For(type)
            ?? Generic(typeof(IDictionary<,>), typeof(DictionaryShape<,>))
            ?? Generic(typeof(IEnumerable<>), typeof(ListShape<>))
            ?? new RecordShape(type);

        Shape? Generic(Type contract, Type shape) =>
            type.IsAssignableTo(typeof(IEnumerable))
            && type.GetInterfaces().Prepend(type)
                .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == contract) is { } match
                ? (Shape)Activator.CreateInstance(shape.MakeGenericType(match.GenericTypeArguments), type)!
                : null;
    }

    private sealed class NullableShape(Type type, Shape inner) : Shape(type)
    {
        public override object Read(GraphReader reader, JsonElement json, in Annotations notes) =>
            inner.Read(reader, json, notes);

        public override void Write(GraphWriter writer, object value) => writer.WriteValue(inner, value);
    }
}
