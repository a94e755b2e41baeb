namespace VarnelApp.DevTools;

/// <summary>The running adventure: its tags, then its scenes.</summary>
public sealed class AdventureSidebarElement : ExpandableSidebarElement
{
    private AdventureModel? adventureModel;

    public override void Init(object model, object? parentModel)
    {
        elementNameText.Text = Accept(model, out adventureModel) ? adventureModel.Data?.BaseInfo.Name : "";
        base.Init(model, parentModel);
    }

    protected override void CreateChildren()
    {
        if (adventureModel is not null)
        {
            CreateChild<TargetWithTags>(adventureModel);
            adventureModel.Data?.ScenesInfo.Scenes.ForEach(scene => CreateChild(scene));
        }
    }
}

/// <summary>Something that has only tags to show, and so opens straight into them.</summary>
public abstract class TaggedSidebarElement<TModel> : ExpandableSidebarElement where TModel : TargetWithTags
{
    private TModel? _model;

    public override void Init(object model, object? parentModel)
    {
        elementNameText.Text = Accept(model, out _model) ? _model.GetName() : "";
        base.Init(model, parentModel);
    }

    protected override void CreateChildren()
    {
        if (_model is not null && CreateChild<TargetWithTags>(_model) is ExpandableSidebarElement tags)
        {
            tags.ToggleExpandCollapse();
        }
    }
}

/// <summary>A character of the party.</summary>
public sealed class CharacterSidebarElement : TaggedSidebarElement<CharacterModel>;

/// <summary>An entity of the pack or the adventure.</summary>
public sealed class EntitySidebarElement : TaggedSidebarElement<EntityModel>;
