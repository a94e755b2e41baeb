/*
 * Gives rule targets their name for the log; a kind that the switch does not list has null instead
 * of a name.
 */
namespace VarnelApp.Simulation;

/// <summary>Anything that an authored rule can address.</summary>
public class Target : ILogNamed
{
    string? ILogNamed.LogName => this switch
    {
        AdventureModel => "Adventure",
        ActorModel actor => actor.NameInText,
        EntityModel or SceneModel or CombatModel or DialogModel or SkillCheckModel => GetName(),
        _ => null,
    };

    public virtual string GetName() => "[name missing]";
}
