using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp.World;

/// <summary>A number that every actor has.</summary>
internal sealed record Stat(string Name, int Max, CharSheetLoc OnSheet = CharSheetLoc.Listed)
{
    public string ID => Id.Of("stat", Name);

    public int Min { get; init; }

    public (UIDisplayPos Place, string Colour) Bar { get; init; } = (UIDisplayPos.Hidden, "#FFFFFFFF");

    public Stat? Protects { get; init; }

    public List<Spec>? Formula { get; init; }

    public StartingStatisticData At(int value, int? most = null) => new(value, most ?? value, ID);
}

/// <summary>What a skill check calls for, or a monster gathers for its worse moves.</summary>
internal sealed record Resource(string Name, Asset Icon)
{
    public string ID => Id.Of("resource", Name);
}

/// <summary>Changes that rules of either side can call for by name.</summary>
internal sealed record Routine(string Name, Effect Effect)
{
    public string ID => Id.Of("routine", Name);
}

/// <summary>Something done in a fight. Each of its parts is played with an animation of its own.</summary>
internal sealed record Ability(string Name, string Text, Asset Icon, params Ability.Part[] Parts)
{
    public string ID => IdOf(Name);

    public AbilityType Type { get; init; }

    /// <summary>Who may take it or play it.</summary>
    public Test Needs { get; init; } = Test.Always;

    public PrintedCard? Card { get; init; }

    /// <summary>The buffs that exist only to keep it from being used again too soon.</summary>
    public Buff[] Bookkeeping { get; init; } = [];

    public static string IdOf(string name) => Id.Of("ability", name);

    internal sealed record Part(PogAnimationType Animation, Effect Effect, TriggerEvent Trigger = TriggerEvent.Immediate);
}

/// <summary>A kind of monster, as strong as six heroes find it. It makes the first of its moves whose test holds.</summary>
internal sealed record Foe(string Name, Asset Face, int Health, params (Test When, Ability Move)[] Tactics)
{
    public string ID => Id.Of("foe", Name);

    public int Armour { get; init; }

    public int Wits { get; init; } = 1;

    public int Actions { get; init; } = 1;

    /// <summary>A leader is as strong as the party is large, and cannot be dazed.</summary>
    public bool IsLeader { get; init; }

    /// <summary>It draws one of these at the start of each turn.</summary>
    public Resource[] Draws { get; init; } = [];

    public Effect OnDeath { get; init; } = Effect.Nothing;
}

/// <summary>A class of hero.</summary>
internal sealed record Calling(
    Tag Badge, Asset Icon, IReadOnlyList<Asset> Faces, int Health, int Armour, int Might, int Wits, int Heart)
{
    public string ID => Id.Of("calling", Badge.Name);
}

/// <summary>A ready-made hero: a calling, and one set of answers to the questions of creation.</summary>
internal sealed record Hero(string Name, Asset Face, Calling Calling, Ability[] Abilities, StartingTagData[] Tags, int Height);

/// <summary>A question of creation.</summary>
internal sealed record Question(string Text, CharCreateData.InputType Input, int Amount = 1)
{
    public Tag[] Tags { get; init; } = [];

    public Stat[] Stats { get; init; } = [];

    public Test AskedIf { get; init; } = Test.Always;
}

/// <summary>How hard a skill check is: the chance of passing it with nothing spent.</summary>
internal sealed record Difficulty(string Name, int Chance)
{
    public string ID => Id.Of("difficulty", Name);
}

/// <summary>A card that is handed to someone in the story. The tale holds its tag for as long as the party carries it.</summary>
internal sealed record Keepsake(string Name, CardArt Art, string Text)
{
    public Tag Tag { get; } = new(Name);

    public Effect Take => Who.Tale.Gets(Tag);

    public Test IsCarried => Who.Tale.Has(Tag);
}

/// <summary>Someone who talks.</summary>
internal sealed record Speaker(string Name, Asset Face);

/// <summary>A thing of the story that has numbers of its own.</summary>
internal sealed record Entity(string Name, params StartingTagData[] Tags)
{
    public string ID => Id.Of("entity", Name);

    public Amount this[Tag tag] => new Who(DataType.Target_Entity, ID)[tag];

    /// <summary>Markup for the present value of one of its tags.</summary>
    public string Shown(Tag tag) => $"<EntityTagToString({tag.Name}, {Name})>";
}

/// <summary>Words in a text that depend on how things stand: those of the last case that holds.</summary>
internal sealed record Phrase(string Usually, params (Test When, string Words)[] Cases)
{
    public string ID => Id.Of("phrase", Usually);

    public Effect Logic => Effect.All([Reads(Usually), .. Cases.Select(other => Effect.If(other.When, Reads(other.Words)))]);

    /// <summary>Every wording that it can show.</summary>
    public string[] Readings => [.. Cases.Select(other => other.Words).Prepend(Usually).Select(Wording.Typeset)];

    public override string ToString() => $"<link='{ID}'><color=blue><u>{Usually}</u></color></link>";

    private static Effect Reads(string words) =>
        new Amount(new Who(DataType.Target_TextReplacement), DataType.Value_CurrentTextReplacement)
            .Becomes(Amount.Named(DataType.Value_String, Wording.Typeset(words)));
}
