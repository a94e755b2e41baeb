using static VarnelApp.World.Effect;

namespace VarnelApp.World;

/// <summary>
/// An adventure, written from top to bottom: each beat leads to the next unless it names a label of its scene, or a scene.
/// The flags, entities and phrases that a script declares as static fields belong to its adventure.
/// </summary>
internal abstract partial class Script(string title, Asset cover, string blurb)
{
    /// <summary>The scene that every script has for a party that loses a fight.</summary>
    public const string Asleep = "Asleep";

    private readonly List<Chapter> _scenes = [];
    private string? _label;

    /// <summary>What the party needs before it may set out.</summary>
    protected virtual Test Unlocked => Test.Always;

    /// <summary>The name of the hero who was picked last, or the host's until then.</summary>
    protected static string ChosenName => $"<TagToString({DefaultTagType.SelectedCharacter})>";

    protected abstract void Write();

    /// <summary>Markup for a small picture in running text.</summary>
    protected static string Icon(Asset picture) => $"<Image({Path.GetFileName(picture.Path)})>";

    /// <summary>Markup that reads as any one of these.</summary>
    protected static string OneOf(params string[] texts) => $"<Random({string.Join(", ", texts.Select(text => $"\"{text}\""))})>";

    /// <summary>Starts a scene. A saved game goes on from the start of one.</summary>
    protected Chapter Scene(string name, Asset place, params Effect[] opening)
    {
        _scenes.Add(new Chapter(name, place, All(opening)));
        return _scenes[^1];
    }

    /// <summary>Labels the next beat.</summary>
    protected void At(string label) => _label = label;

    protected Passage Tell(string text) => Add(new Passage(null, text));

    protected Passage Say(Speaker speaker, string text) => Add(new Passage(speaker, $"‘{text.Trim()}’"));

    /// <summary>Changes things with nothing shown.</summary>
    protected void Quietly(params Effect[] effects) => Add(new Aside(All(effects)));

    /// <summary>Goes to the label if the test holds.</summary>
    protected void When(Test test, string label) => Quietly(If(test, GoTo(label)));

    protected Trial Check(string name, Difficulty difficulty, Resource calledFor, Tag knack, string text) =>
        Add(new Trial(name, text, difficulty, calledFor, knack));

    /// <summary>A fight, whose name serves as a label. The line-up is repeated or cut short to suit the party.</summary>
    protected Skirmish Fight(string name, params Foe[] lineUp) => Add(new Skirmish(name, lineUp));

    /// <summary>Asks for one hero, who is <see cref="Who.Chosen"/> from then on.</summary>
    protected Volunteer Pick(string question, string text) => Add(new Volunteer(question, text));

    /// <summary>Asks for a keepsake. A party that gives none goes on to the next beat.</summary>
    protected Offering Offer(string question, string text) => Add(new Offering(question, text));

    protected Tableau Layout() => Add(new Tableau());

    /// <summary>The last words of the adventure, under the name of the ending that they close.</summary>
    protected void Ending(string name, string text, params Effect[] rewards)
    {
        At($"Ending: {name}");
        Tell(text).Titled(name).Does([Who.EachHero(Battle.Unburden), .. rewards])
            .Option("See you in the morning.", Onward, TheEnd);
    }

    private T Add<T>(T beat) where T : Beat
    {
        var beats = _scenes[^1].Beats;
        (beat.Label, _label) = (_label ?? $"{_scenes[^1].Name} {beats.Count + 1}", null);
        beats.Add(beat);
        return beat;
    }
}
