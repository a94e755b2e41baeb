/*
 * Converts a character to and from JSON whose shape is set by the Keys table instead of by the
 * serializer's defaults. ToJson and FromJson share one set of options, whose resolver calls
 * Describe when it builds the contract of a type. For a type in the table, Describe swaps the
 * default properties for one per key, each reading and writing a field by reflection; other types
 * keep their default contract. Nulls are written as empty text or empty lists, and on reading they
 * become empty text or are refused.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VarnelApp.Simulation;

/// <summary>
/// The flat form in which the account server keeps a character: fixed keys, no annotations, enumerations as numbers and
/// never a null. Everywhere else a character travels through <see cref="Serialization"/>.
/// </summary>
public static class CharacterRecord
{
    private const string ClauseKeys =
        "Target1 TargetData1 Value1 ValueData1 ReferenceValue1 ReferenceValueData1 ArrayElementKeyData1 "
        + "Target2 TargetData2 Value2 ValueData2 ReferenceValue2 ReferenceValueData2 ArrayElementKeyData2 Conjunction Operator";

    // The whole format. Each key is the name of the field that it stores, so renaming one of these fields changes stored data.
    private static readonly Dictionary<Type, string> Keys = new()
    {
        [typeof(CharacterModel)] = "ID Name Statistics _buffs UserId isDead OverrideTarget DeathAnimation DatabaseID IPID "
            + "CharacterClassId CharacterPortraitFilePath _version ActionIds ModIds PassiveIds _passiveItems",
        [typeof(Statistic)] = "_actorId _statisticId _currentValue _maxValue _startCurrentValue _startMaxValue",
        [typeof(BuffModel)] = "_actionQueue _oneTime _buffDataId _ownerId _casterId _userInstanceId _dropOffList",
        [typeof(ActionQueueItem)] = "onTrigger animation effects context",
        [typeof(ActionQueueItem.ConditionOutcome)] = "EffectName Condition Outcome",
        [typeof(TargetResolutionContext)] = "",
        [typeof(ConditionData)] = ClauseKeys,
        [typeof(ActionsOutcomeData)] = ClauseKeys,
        [typeof(DropoffPrerequisite)] = "activationCount trigger condition",
        [typeof(CharacterModel.PassiveItem)] = "PassiveId",
    };

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Describe } },
        Converters = { new NeverNullText() },
    };

    public static string ToJson(CharacterModel character) => JsonSerializer.Serialize(character, Options);

    /// <summary>A key that is absent leaves the value of a new character.</summary>
    /// <exception cref="JsonException">The text is not a character record.</exception>
    public static CharacterModel FromJson(string json)
    {
        var character = JsonSerializer.Deserialize<CharacterModel>(json, Options)
            ?? throw new JsonException("The record is empty.");
        // TargetResolutionContext has an empty key list, so it is stored as {} and comes back with
        // nothing filled in. The buffs rebuild their contexts here, once the whole character has
        // been read.
        character.Buffs.ForEach(buff => buff.RestoreContexts());
        return character;
    }

    private static void Describe(JsonTypeInfo info)
    {
        if (!Keys.TryGetValue(info.Type, out var keys))
        {
            return;
        }

        var type = info.Type;
        // A type that the serializer cannot construct by itself is made without running any
        // constructor or field initializer, so an absent key leaves the bare default there.
        // CharacterModel has a public parameterless constructor and keeps its initial values.
        info.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(type);
        // Nested objects finish before their owner, so a character's AfterRead sees statistics
        // that are already filled.
        info.OnDeserialized = record => (record as IAfterRead)?.AfterRead();
        info.Properties.Clear();
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var field = FindField(type, key);
            var isList = field.FieldType.IsGenericType;
            var property = info.CreateJsonPropertyInfo(field.FieldType, key);
            // A generic field type is taken for a list, and a null one is written as []. Null text
            // is passed on for NeverNullText to write as "".
            property.Get = record => field.GetValue(record) ?? (isList ? Activator.CreateInstance(field.FieldType) : null);
            property.Set = (record, value) => field.SetValue(record, WithoutNulls(key, value));
            info.Properties.Add(property);
        }

        if (type == typeof(CharacterModel))
        {
            info.Properties.Add(DescribeTags(info));
        }
    }

    /// <summary>The optional last key: the value tags that are meant to outlast an adventure.</summary>
    private static JsonPropertyInfo DescribeTags(JsonTypeInfo info)
    {
        var property = info.CreateJsonPropertyInfo(typeof(List<SavedTag>), "Tags");
        property.ShouldSerialize = (_, tags) => tags is List<SavedTag> { Count: > 0 };
        // A tag whose record gives it a default type is left out even when it is marked for
        // saving; a tag without a record is kept.
        property.Get = character => ((CharacterModel)character).ValueTags
            .Where(tag => tag.ShouldSaveToServer && tag.Data is null or { DefaultType: DefaultTagType.None })
            .Select(tag => new SavedTag(tag.ID, tag.Value))
            .ToList();
        property.Set = (character, tags) => ((CharacterModel)character).Tags.AddRange(
            ((List<SavedTag>)WithoutNulls("Tags", tags)).Select(tag => new ValueTag(tag.ID, tag.Value ?? "")));
        return property;
    }

    /// <summary>
    /// Refuses a null value or a list with a null in it. Text never fails here, since NeverNullText
    /// has already turned its null into "": a null Name reads as "", while a null Statistics
    /// throws.
    /// </summary>
    private static object WithoutNulls(string key, object? value) =>
        value is null || (value is IEnumerable<object?> items && items.Contains(null))
            ? throw new JsonException($"\"{key}\" holds a null.")
            : value;

    /// <summary>
    /// GetField does not return the private fields of a base class, so the search climbs type by
    /// type. Without that, _buffs and isDead, which ActorModel declares private, would not be found
    /// for CharacterModel.
    /// </summary>
    private static FieldInfo FindField(Type? type, string name) => type is null
        ? throw new MissingFieldException($"The character record needs a field {name}.")
        : type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? FindField(type.BaseType, name);

    /// <summary>
    /// A saved tag without an ID key fails to read, but Value may be absent and then becomes "" in
    /// DescribeTags.
    /// </summary>
    private sealed record SavedTag([property: JsonRequired] string ID, string? Value);

    private sealed class NeverNullText : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer would deal with nulls itself and not call the converter for
        /// them.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
