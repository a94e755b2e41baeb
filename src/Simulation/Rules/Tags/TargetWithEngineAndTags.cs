namespace VarnelApp.Simulation;

/// <summary>A tag holder that also owns authored logic: the adventure, a scene or a scene element.</summary>
public class TargetWithEngineAndTags : TargetWithTags
{
    public LogicEngine? logic;

    public virtual void LoadLogic(List<ActionData>? actions) => logic = new LogicEngine("Logic", actions, oneTimeActions: true);
}
