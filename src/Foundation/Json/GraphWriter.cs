using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>The state of one write: which records have been met, and which of them more than once.</summary>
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
        catch (InvalidOperationException exception)
        {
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
        if (shape is RecordShape record)
        {
            WriteRecord(record, value, needsType: shape != slot);
        }
        else
        {
            shape.Write(this, value);
        }
    }

    private void WriteRecord(RecordShape shape, object record, bool needsType)
    {
        Json.WriteStartObject();
        if (!shape.Type.IsValueType && !_written.Add(record))
        {
            _sharedIds.TryAdd(record, _sharedIds.Count.ToString(CultureInfo.InvariantCulture));
            Json.WriteString(Annotations.RefKey, _sharedIds[record]);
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
