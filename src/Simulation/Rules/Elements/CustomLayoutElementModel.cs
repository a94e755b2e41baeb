namespace VarnelApp.Simulation;

/// <summary>A free arrangement of texts and pictures, some of which can be tapped.</summary>
public sealed class CustomLayoutElementModel : ShownElementModel
{
    private readonly List<CustomLayoutItemData> _shownItems = [];

    public CustomLayoutElementModel(CustomLayoutElementData data)
    {
        LogStart("Custom Layout Scene Element");
        Data = data;
        LoadLogic(data.Logic);
    }

    [NotSerialized]
    public CustomLayoutElementData Data { get; }

    public override string ID => Data.ID;

    /// <summary>The items whose prerequisites held when the element opened.</summary>
    public IReadOnlyList<CustomLayoutItemData> ShownItems => _shownItems;

    public override string GetName() => Data.ToolName;

    public override void Start()
    {
        GameStateManager.Required.LoadCustomLayoutScreen();
        QueueOpening();
    }

    /// <summary>Runs a tapped item's actions, on this device only.</summary>
    public void Tap(CustomLayoutItemData item)
    {
        if (TakesInput)
        {
            LogicEngineManager.Required.ExecuteActions(item.OnTappedLogic, true);
        }
    }

    protected override void Prepare()
    {
        foreach (var item in Data.LayoutItems.Where(item => item is not null && Holds(item.DisplayPrerequisites)))
        {
            _shownItems.Add(item);
            Settle((item as CustomLayoutTextData)?.Text);
        }
    }
}
