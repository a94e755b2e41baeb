using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>The state of one write: which records and collections have been met, and which of them more than once.</summary>
internal sealed class GraphWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        // The output never lands in a web page, and authors should be able to read their markup in it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = Serialization.MaxDepth,
    };

    private readonly HashSet<object> _written = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, string> _sharedIds = new(ReferenceEqualityComparer.Instance);

    private GraphWriter(Utf8JsonWriter json) => Json = json;

    public Utf8JsonWriter Json { get; }

    public static string Write(Shape shape, object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, Options);
        var writer = new GraphWriter(json);
        try
        {
            writer.WriteValue(shape, value);

            // Only now is it known which records need an "$id". Most graphs have none and are done.
            if (writer._sharedIds.Count > 0)
            {
                json.Reset();
                buffer.ResetWrittenCount();
                writer._written.Clear();
                writer.WriteValue(shape, value);
            }
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // Such as a number that JSON cannot hold, an infinity or NaN.
            throw new JsonException($"A {shape.Type.Name} could not be written: {exception.Message}", exception);
        }

        json.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public void WriteValue(Shape slot, object? value)
    {
        if (value is null)
        {
            Json.WriteNullValue();
            return;
        }

        var shape = value.GetType() == slot.Type || slot is not RecordShape ? slot : Shape.Of(value.GetType());
        if (shape is ScalarShape { StandsBare: false } && shape != slot)
        {
            WriteTypedScalar(shape, value);
        }
        else if (shape is RecordShape record)
        {
            WriteRecord(record, value, needsType: shape != slot);
        }
        else if (shape.IsCollection && !value.GetType().IsValueType)
        {
            WriteCollection(shape, value);
        }
        else
        {
            shape.Write(this, value);
        }
    }

    /// <summary>
    /// A number in a member declared as any object would read back as no type in particular, so it is wrapped with its own.
    /// </summary>
    private void WriteTypedScalar(Shape shape, object value)
    {
        Json.WriteStartObject();
        Json.WriteString(Annotations.TypeKey, shape.Type.FullName);
        Json.WritePropertyName(Annotations.ContentKey);
        shape.Write(this, value);
        Json.WriteEndObject();
    }

    /// <summary>A collection has no members for annotations, so one that is shared is wrapped around its content.</summary>
    private void WriteCollection(Shape shape, object collection)
    {
        // Every empty array of a type is the same instance, which the records that hold one do not share in any sense.
        if (collection is Array { Length: 0 })
        {
            shape.Write(this, collection);
            return;
        }

        var isFirst = _written.Add(collection);
        if (isFirst && !_sharedIds.ContainsKey(collection))
        {
            shape.Write(this, collection);
            return;
        }

        Json.WriteStartObject();
        if (isFirst)
        {
            Json.WriteString(Annotations.IdKey, _sharedIds[collection]);
            Json.WritePropertyName(Annotations.ContentKey);
            shape.Write(this, collection);
        }
        else
        {
            WriteReference(collection);
        }

        Json.WriteEndObject();
    }

    private void WriteReference(object shared)
    {
        _sharedIds.TryAdd(shared, _sharedIds.Count.ToString(CultureInfo.InvariantCulture));
        Json.WriteString(Annotations.RefKey, _sharedIds[shared]);
    }

    private void WriteRecord(RecordShape shape, object record, bool needsType)
    {
        Json.WriteStartObject();
        if (!shape.Type.IsValueType && !_written.Add(record))
        {
            WriteReference(record);
        }
        else
        {
            if (needsType)
            {
                var name = RecordTypes.NameOf(shape.Type)
                    ?? throw new JsonException($"{shape.Type} is not listed in RecordTypes.");
                Json.WriteString(Annotations.TypeKey, name);
            }

            if (_sharedIds.TryGetValue(record, out var id))
            {
                Json.WriteString(Annotations.IdKey, id);
            }

            shape.Write(this, record);
        }

        Json.WriteEndObject();
    }
}
