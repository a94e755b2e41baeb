namespace VarnelApp.Simulation;

/// <summary>A named thing of the world that carries tags: a town, a faction, a door.</summary>
public sealed class EntityModel : TargetWithTags
{
    public string ID = "";
    public string Name = "";

    public EntityModel(EntityData entityData)
    {
        ID = entityData.ID;
        Name = entityData.Name;
        AddStartingTags(entityData.StartTags);
    }

    private EntityModel()
    {
    }

    public override string GetName() => Name;
}
