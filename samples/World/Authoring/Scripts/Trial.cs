/*
 * Turns one skill check into scene data with four outcomes. Failing and Excelling store labels and
 * return the same object for chaining; AddTo reads those labels when it runs, so call them before
 * it.
 */
using static VarnelApp.World.Effect;

namespace VarnelApp.World;

/// <summary>A skill check. Passing it leads to the next beat.</summary>
internal sealed class Trial(string name, string text, Difficulty difficulty, Resource calledFor, Tag knack)
    : Beat(DataType.Value_SkillCheck)
{
    /// <summary>
    /// Until Failing is called, a failed check goes Onward just as a passed one does.
    /// </summary>
    private string _failure = Onward;
    private string? _triumph;

    public Trial Failing(string label)
    {
        _failure = label;
        return this;
    }

    /// <summary>Where a critical success leads.</summary>
    public Trial Excelling(string label)
    {
        _triumph = label;
        return this;
    }

    /// <summary>
    /// Must name the same targets as AddTo. Three ways cover four outcomes, because both kinds of
    /// failure go to _failure.
    /// </summary>
    public override IEnumerable<Way> Ways => [new(Onward), new(_failure), new(_triumph ?? Onward)];

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        var check = new AdvSkillCheckData
        {
            ToolName = Label,
            DifficultyTypeID = difficulty.ID,
            ResourceIDs = [calledFor.ID],
            TagIDs = [knack.ID],
            NormalSuccess = binder.AtOnce(GoTo(Onward)),
            CriticalSuccess = binder.AtOnce(Play(Sounds.Effects.ChimeHigh), GoTo(_triumph ?? Onward)),
            NormalFailure = binder.AtOnce(GoTo(_failure)),
            CriticalFailure = binder.AtOnce(Play(Sounds.Effects.Wind), GoTo(_failure)),
        };
        (check.Name, check.NameStringID) = binder.Words.Add(name);
        (check.Description, check.DescriptionStringID) = binder.Words.Add(text);
        return Listed(scene.SkillChecks, check);
    }
}
