using System.Runtime.CompilerServices;

namespace VarnelApp.World;

/// <summary>Something that a holder either has or lacks.</summary>
internal abstract record Mark(string Name, DataType Kind)
{
    public virtual string ID => Id.Of(Kind.ToString(), Name);

    public Amount Value => Amount.Named(Kind, ID);
}

/// <summary>A named number on a hero, a monster, a thing or the tale. It is forgotten unless it is kept.</summary>
internal record Tag(string Name, bool IsKept = false, CharSheetLoc OnSheet = CharSheetLoc.Hidden) : Mark(Name, DataType.Value_Tag)
{
    protected virtual TagType ValueType => TagType.Int;

    public StartingTagData At(int value) => new() { TagID = ID, Name = Name, StartValue = $"{value}" };

    /// <summary>Without a string table, the tag gets no name for players to see.</summary>
    public TagData ToRecord(TagLevel level, Wording? words = null)
    {
        var record = new TagData(level, Name) { ID = ID, Type = ValueType, SaveToServer = IsKept, LocCharSheet = OnSheet };
        (record.Name, record.NameStringId) = words?.Add(Name) ?? (Name, "");
        return record;
    }
}

/// <summary>Something that is simply true of its holder. It is an empty text, so that sheets show no number beside it.</summary>
internal sealed record Trait(string Name, bool IsKept = true) : Tag(Name, IsKept, CharSheetLoc.Listed)
{
    public StartingTagData Held => new() { TagID = ID, Name = Name, StartValue = "" };

    protected override TagType ValueType => TagType.String;
}

/// <summary>One of the tags that the game itself keeps.</summary>
internal sealed record SystemTag(DefaultTagType Type) : Tag(Type.ToString())
{
    public override string ID => new TagData(Type).ID;
}

/// <summary>Something that one adventure remembers, named after its field.</summary>
internal sealed record Flag([CallerMemberName] string Name = "") : Tag(Name)
{
    /// <summary>
    /// The line that the party reads in the tale so far once the flag is set. A flag that is told is only ever set, never
    /// counted, so it holds an empty text and the line shows no number beside it.
    /// </summary>
    public string? Told { get; init; }

    protected override TagType ValueType => Told is null ? TagType.Int : TagType.String;

    public Effect Set => Who.Tale.Gets(this);

    public Test IsSet => Who.Tale.Has(this);

    public Test IsUnset => Who.Tale.Lacks(this);

    public Amount Count => Who.Tale[this];

    /// <summary>Markup that reads one way when the flag is set and another when it is not.</summary>
    public string Either(string whenSet, string otherwise = "") =>
        $"<DoesTagExist({Shown}, \"{whenSet}\", \"{otherwise}\")>";

    /// <summary>
    /// Markup for a sentence told only when the flag is set. It brings the space that follows it, so that it leaves no gap
    /// when it is not told: write the next word straight after it. (The game drops spaces before a sentence, not after.)
    /// </summary>
    public string Adds(string sentence) => Either($"{sentence} ");

    /// <summary>The tag of the adventure, listed under its line if it is told.</summary>
    public TagData ToRecord(Wording words)
    {
        var record = ToRecord(TagLevel.Adventure);
        if (Told is { } line)
        {
            (record.LocCharSheet, (record.Name, record.NameStringId)) = (CharSheetLoc.Listed, words.Add(line));
        }

        return record;
    }

    // Texts look a tag up by its name, which for a told flag is its line: quoted, for the commas in it.
    private string Shown => Told is null ? Name : $"\"{Wording.Typeset(Told)}\"";
}

/// <summary>A lasting effect on an actor. Without an icon it is bookkeeping, and is not shown.</summary>
internal sealed record Buff(string Name, Asset? Icon = null, string Text = "") : Mark(Name, DataType.Value_Buff)
{
    /// <summary>How many of the holder's turns it outlasts; 0 for the whole fight.</summary>
    public int Turns { get; init; }

    /// <summary>The moment of the holder's turn at which one is counted.</summary>
    public TriggerEvent CountedAt { get; init; } = TriggerEvent.OnTurnEnd;

    /// <summary>What happens as each turn of the holder starts.</summary>
    public Ability.Part? EachTurn { get; init; }

    /// <summary>It slides off a holder of whom this is true.</summary>
    public Test? Unless { get; init; }

    public bool ForbidsAll { get; init; }

    /// <summary>The ID of the one ability that the holder cannot use.</summary>
    public string? Forbids { get; init; }
}
