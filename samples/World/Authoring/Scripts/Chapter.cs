using static VarnelApp.World.Effect;

namespace VarnelApp.World;

/// <summary>A scene of a script: one place, and the beats that are played there.</summary>
internal sealed class Chapter(string name, Asset place, Effect opening)
{
    private static readonly Amount Weight =
        new(new Who(DataType.Target_NavigationWeight), DataType.Value_CurrentNavigationWeight);

    private (string Name, string Lure, Test? LikelierIf)? _pool;

    public string Name => name;

    /// <summary>The pool that the scene is drawn from, if it is in one.</summary>
    public string? Pool => _pool?.Name;

    /// <summary>
    /// What the opening costs, as the story has told it once for every such scene: a stretch of road costs a flame.
    /// </summary>
    public int Toll { get; private set; }

    public Effect Opening => opening;

    public List<Beat> Beats { get; } = [];

    /// <summary>Puts the scene in a pool from which each is drawn at most once.</summary>
    /// <param name="pool">The pool's name.</param>
    /// <param name="lure">The response that leads here, where the party is offered a choice.</param>
    /// <param name="likelierIf">Tilts the draw towards this scene.</param>
    public void InPool(string pool, string lure, Test? likelierIf = null) => _pool = (pool, lure, likelierIf);

    public Chapter Costs(int told)
    {
        Toll = told;
        return this;
    }

    public AdvSceneData ToRecord(Binder binder)
    {
        var scene = new AdvSceneData { ID = binder.Owner, Name = name, BGImage = place };
        scene.Logic = binder.AtOnce(name == Script.Asleep ? Silence() : Loop(Sounds.Music.Journey), opening, GoTo(Onward));
        var navigation = scene.WeightedNavigation = new WeightedNavigationData { ID = binder.NextID() };
        if (_pool is var (pool, lure, likelierIf))
        {
            (navigation.Enabled, navigation.OnlyTriggerOnce, navigation.Category) = (true, true, pool);
            (navigation.Label, navigation.LabelID) = binder.Words.Add(lure);
            navigation.Logic = binder.AtOnce(Weight.Becomes(Amount.Die),
                likelierIf is null ? Nothing : If(likelierIf, Weight.Up(50)));
        }

        return scene;
    }
}

/// <summary>One step of a script, which becomes one element of its scene.</summary>
internal abstract class Beat(DataType kind)
{
    public string Label { get; set; } = "";

    public DataType Kind => kind;

    /// <summary>What happens as the beat is reached.</summary>
    public virtual Effect OnEntry => Effect.Nothing;

    /// <summary>What the party reads as the beat is reached.</summary>
    public virtual string Words => "";

    /// <summary>Every way on from the beat, whoever or whatever takes it.</summary>
    public virtual IEnumerable<Way> Ways => [new(Effect.Onward)];

    public virtual bool AnswersTo(string label) => label == Label;

    public abstract SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder);

    protected static T Listed<T>(List<T> list, T element)
    {
        list.Add(element);
        return element;
    }
}

/// <summary>A beat that nobody sees.</summary>
internal sealed class Aside(Effect effect) : Beat(DataType.Value_LogicElement)
{
    public override Effect OnEntry => effect;

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder) =>
        Listed(scene.LogicElements, new LogicElementData { ToolName = Label, Logic = binder.AtOnce(effect, GoTo(Onward)) });
}

/// <summary>One way on from a beat: the words that offer it, while it is open, what taking it does, and where it leads.</summary>
internal sealed record Way(string Label, string Words = "", Effect? Does = null)
{
    public Test When { get; init; } = Test.Always;

    public Effect Effect => Does ?? Effect.Nothing;
}
