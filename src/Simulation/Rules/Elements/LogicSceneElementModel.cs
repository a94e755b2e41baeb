/*
 * Loads its rules in the constructor and leaves Start empty: no screen is requested and no opening
 * queued, and the inherited IsFinished stays true.
 */
namespace VarnelApp.Simulation;

/// <summary>An element with no screen, only rules.</summary>
public sealed class LogicSceneElementModel : SceneElementModel
{
    public LogicSceneElementModel(LogicElementData data)
    {
        LogStart("Logic Scene Element");
        Data = data;
        LoadLogic(data.Logic);
    }

    [NotSerialized]
    public LogicElementData Data { get; }

    public override string ID => Data.ID;

    public override string GetName() => Data.ToolName;

    public override void Start()
    {
    }
}
