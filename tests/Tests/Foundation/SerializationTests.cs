/*
 * Pins down the JSON that Serialization writes for the small record types nested in the class, and
 * how it is read back. The writing tests compare the exact text, and several then read it again to
 * see that shared objects are still one. The reading tests feed hand-written JSON and check the
 * record or the error that results. The constructor registers the names that "$type" carries for
 * Wolf and Den.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using VarnelAdv;
using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Foundation;

public sealed class SerializationTests
{
    public SerializationTests()
    {
        // xUnit builds the class anew for each test case, so Register has to accept the same name
        // and type again within one process.
        RecordTypes.Register<Wolf>("Zoo.Wolf");
        RecordTypes.Register<Den>("Zoo.Den");
    }

    public enum Mood
    {
        Calm,
        /// <summary>
        /// Angry and Fierce are one value, 1. The marked name is accepted on reading, but
        /// Mood.Angry is written as "Fierce".
        /// </summary>
        [EnumAlias]
        Angry = 1,
        Fierce = 1,
    }

    [Fact]
    public void The_written_form_is_compact_ordered_and_annotated()
    {
        var wolf = new Wolf { Name = "<b>Å</b>", Mood = Mood.Angry, Teeth = 5_000_000_000 };
        // The wolf is met twice, so it gets an "$id" first and then a "$ref". It carries "$type"
        // because the list declares Animal; the plain Animal needs none.
        var den = new Den { Animals = [new Animal(), wolf], Leader = wolf, At = new(1.5f, -2), Fur = Color.Black };
        den.Bones["a"] = 1;
        den.Howls[Mood.Calm] = "oo";

        Assert.Equal(
            """
            {"$version":"3","Animals":[{"Name":"nobody","Mood":"Calm"},
            {"$type":"Zoo.Wolf","$id":"0","Name":"<b>Å</b>","Mood":"Fierce","Teeth":5000000000,"_scars":2}],
            "Leader":{"$ref":"0"},"At":{"x":1.5,"y":-2},"Fur":{"r":0,"g":0,"b":0,"a":1},"Bones":{"a":1},
            "Howls":[{"Key":"Calm","Value":"oo"}]}
            """.ReplaceLineEndings(""),
            Serialization.Serialize(den));
        var copy = Utility.Duplicate(den);
        Assert.Same(Assert.IsType<Wolf>(copy.Animals[1]), copy.Leader);
        Assert.Equal(Serialization.Serialize(den), Serialization.Serialize(copy));
    }

    [Fact]
    public void Keys_come_in_any_order_and_unknown_or_miscased_ones_are_skipped()
    {
        // The reference to "7" comes before its target, whose "$type" comes last. "name" is
        // skipped for its case, which leaves "nobody"; the escaped key is Teeth, and 4.0 fits a
        // long. Howls may be an object here, though it is written as a list of pairs.
        var den = Serialization.Deserialize<Den>(
            """
            {"Leader":{"$ref":"7"},"Unknown":[{}],"Howls":{"Angry":"aa"},
             "Animals":[{"name":"x","Te\u0065th":4.0,"Mood":"Angry","$id":"7","$type":"Zoo.Wolf"}]}
            """,
            ignoreWarnings: false)!;

        var wolf = Assert.IsType<Wolf>(Assert.Single(den.Animals));
        Assert.Same(wolf, den.Leader);
        Assert.Equal(("nobody", 4, Mood.Fierce, "aa"), (wolf.Name, wolf.Teeth, wolf.Mood, den.Howls[Mood.Fierce]));
    }

    [Fact]
    public void Numbers_look_the_same_whatever_the_players_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A decimal comma would read back as two values, or as a thousand times too much.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var den = Serialization.Deserialize<Den>("""{"At":{"x":1.5,"y":-2E-1},"Bones":{"a":1000}}""")!;

            Assert.Equal((new Vector2(1.5f, -0.2f), 1000), (den.At, den.Bones["a"]));
            Assert.Contains("""
                "At":{"x":1.5,"y":-0.2}
                """, Serialization.Serialize(den));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The text is read as Den1, where Animals is a string, although "$version" comes after it.
    /// Den2 turns "grey" into the Owner "grey wolf", and Den names its leader after that Owner.
    /// </summary>
    [Fact]
    public void An_old_version_is_converted_along_its_chain() =>
        Assert.Equal("grey wolf", Serialization.Deserialize<Den>("""{"Animals":"grey","$version":"1"}""")!.Leader!.Name);

    /// <summary>
    /// In order: an unknown enum name, two types that are no Animal, an id that nothing bears, an
    /// id borne by the Den itself, a version without a record type, a number above int's
    /// 2147483647, an object for a list, and null for a struct.
    /// </summary>
    [Theory]
    [InlineData("""{"Animals":[{},{"Mood":"Sleepy"}]}""", "$.Animals[1].Mood")]
    [InlineData("""{"Leader":{"$type":"System.IO.FileInfo"}}""", "$.Leader")]
    [InlineData("""{"Leader":{"$type":"Zoo.Den"}}""", "$.Leader")]
    [InlineData("""{"Leader":{"$ref":"1"}}""", "$.Leader")]
    [InlineData("""{"$id":"1","Leader":{"$ref":"1"}}""", "$.Leader")]
    [InlineData("""{"$version":"9"}""", "$")]
    [InlineData("""{"Bones":{"a":3000000000}}""", "$.Bones.a")]
    [InlineData("""{"Animals":{}}""", "$.Animals")]
    [InlineData("""{"At":null}""", "$.At")]
    public void A_bad_value_is_an_error_that_names_its_place(string json, string place) =>
        Assert.StartsWith(place + ": ", Assert.ThrowsAny<JsonException>(() => Serialization.Deserialize<Den>(json)).Message);

    [Fact]
    public void Endless_nesting_is_an_error_rather_than_a_crash()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test run, so such
        // depth has to raise an exception.
        var nested = string.Concat(Enumerable.Repeat("""{"Next":""", 100_000));
        // This text is shallow, but element 0 refers to 1, 1 to 2 and so on, so following the
        // references by recursion would go just as deep.
        var chained = string.Join(
            ',', Enumerable.Range(0, 100_000).Select(i => $$$"""{"$id":"{{{i}}}","Next":{"$ref":"{{{i + 1}}}"}}"""));

        Assert.ThrowsAny<JsonException>(() => Serialization.Deserialize<Chain>(nested));
        Assert.ThrowsAny<JsonException>(() => Serialization.Deserialize<List<Chain>>($"[{chained}]"));
    }

    [Fact]
    public void A_list_met_twice_is_written_once_and_comes_back_as_one()
    {
        // A JSON array has no place for an "$id", so a list met twice is wrapped in an object that
        // holds its elements under "$content". The shared Bones get the same wrapper.
        var wolves = new List<Animal> { new Wolf() };
        var herd = new Herd { Awake = wolves, Hungry = wolves, Dens = [new Den(), new Den()] };
        herd.Dens[0].Bones = herd.Dens[1].Bones;

        Assert.Equal(
            """
            {"Awake":{"$id":"0","$content":[{"$type":"Zoo.Wolf","Name":"nobody","Mood":"Calm","Teeth":0,"_scars":2}]},
            "Hungry":{"$ref":"0"},"Dens":[{"$version":"3","Animals":[],"Leader":null,"At":{"x":0,"y":0},
            "Fur":{"r":0,"g":0,"b":0,"a":0},"Bones":{"$id":"1","$content":{}},"Howls":[]},{"$version":"3","Animals":[],
            "Leader":null,"At":{"x":0,"y":0},"Fur":{"r":0,"g":0,"b":0,"a":0},"Bones":{"$ref":"1"},"Howls":[]}]}
            """.ReplaceLineEndings(""),
            Serialization.Serialize(herd));
        var copy = Utility.Duplicate(herd);
        Assert.Same(copy.Awake, copy.Hungry);
        Assert.Same(copy.Dens[0].Bones, copy.Dens[1].Bones);
        Assert.IsType<Wolf>(Assert.Single(copy.Awake));

        var early = Serialization.Deserialize<Herd>("""{"Hungry":{"$ref":"4"},"Awake":{"$content":[{}],"$id":"4"},"Dens":[]}""")!;
        Assert.Same(early.Awake, early.Hungry);
    }

    /// <summary>
    /// A bare 5 could be an int, a long or a byte, so numbers are wrapped with their type, which
    /// also brings -2 back as a double. Text and booleans need no such help.
    /// </summary>
    [Theory]
    [InlineData("text", "\"text\"")]
    [InlineData(true, "true")]
    [InlineData(5, """{"$type":"System.Int32","$content":5}""")]
    [InlineData(5L, """{"$type":"System.Int64","$content":5}""")]
    [InlineData(1.5f, """{"$type":"System.Single","$content":1.5}""")]
    [InlineData(-2.0, """{"$type":"System.Double","$content":-2}""")]
    [InlineData((byte)7, """{"$type":"System.Byte","$content":7}""")]
    public void A_member_declared_as_any_object_keeps_its_value_and_the_value_its_type(object value, string written)
    {
        var text = Serialization.Serialize(new Box { Anything = value });

        Assert.Equal($$"""{"Anything":{{written}}}""", text);
        var read = Serialization.Deserialize<Box>(text, ignoreWarnings: false)!.Anything;
        Assert.Equal((value, value.GetType()), (read, read?.GetType()));
    }

    [Fact]
    public void Records_that_each_hold_an_empty_array_come_back_with_arrays_of_their_own()
    {
        List<Herd> herds = [new(), new()];
        // An empty collection expression for an array yields the one shared Array.Empty instance.
        // Unlike a list met twice, it must not be written with "$id" and "$ref".
        Assert.Same(herds[0].Dens, herds[1].Dens);

        var text = Serialization.Serialize(herds);

        Assert.Equal("""[{"Awake":[],"Hungry":[],"Dens":[]},{"Awake":[],"Hungry":[],"Dens":[]}]""", text);
        var copy = Serialization.Deserialize<List<Herd>>(text)!;
        copy[0].Dens = [.. copy[0].Dens, new Den()];
        Assert.Empty(copy[1].Dens);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_number_that_JSON_cannot_hold_is_refused_as_the_wrapper_promises(double number)
    {
        Assert.Throws<JsonException>(() => Serialization.Serialize(number));
        Assert.Throws<JsonException>(() => Serialization.Serialize(new Den { At = new((float)number, 0) }));
    }

    [Fact]
    public void A_guess_fails_the_read_unless_warnings_are_ignored()
    {
        // Moods are written by name, so the number 1 is the guess: the strict read throws, and the
        // default one takes the member of that value.
        Assert.Throws<Serialization.WarningException>(
            () => Serialization.Deserialize<Animal>("""{"Mood":1}""", ignoreWarnings: false));
        Assert.Equal(Mood.Fierce, Serialization.Deserialize<Animal>("""{"Mood":1}""")!.Mood);
    }

    /// <summary>
    /// Public fields and the property with an init accessor are written. Cache is held back by its
    /// attribute, and Loud, which has no setter, is left out.
    /// </summary>
    public class Animal
    {
        public string Name = "nobody";

        [NotSerialized]
        public int Cache;

        public Mood Mood { get; init; }

        public string Loud => Name + "!";
    }

    public sealed class Wolf : Animal
    {
        public long Teeth;

        [Serialized]
        private readonly int _scars = 2;

        public int Scars => _scars;
    }

    public sealed class Herd
    {
        public List<Animal> Awake = [];
        public List<Animal> Hungry = [];
        public Den[] Dens = [];
    }

    public sealed class Box
    {
        public object? Anything;
    }

    public sealed class Chain
    {
        public Chain? Next;
    }

    [RecordVersion("1")]
    public sealed class Den1
    {
        public string Animals = "";
    }

    [RecordVersion("2", typeof(Den1))]
    public sealed class Den2(Den1 old)
    {
        public string Owner = old.Animals + " wolf";
    }

    [RecordVersion("3", typeof(Den2))]
    public sealed class Den()
    {
        public List<Animal> Animals = [];
        public Animal? Leader;
        public Vector2 At;
        public Color Fur;
        public Dictionary<string, int> Bones = [];
        public Dictionary<Mood, string> Howls = [];

        /// <summary>
        /// While null, Note is left out of the text, unlike Leader, which is written as null.
        /// </summary>
        [Serialized(Optional = true)]
        public string? Note;

        /// <summary>
        /// Chaining to the parameterless constructor runs the field initializers, so a converted
        /// Den has empty collections rather than null ones.
        /// </summary>
        public Den(Den2 old) : this() => Leader = new Animal { Name = old.Owner };
    }
}
