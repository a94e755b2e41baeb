namespace VarnelApp.Screens;

/// <summary>One piece of a custom layout. Only a piece that does something when tapped looks and sounds like a button.</summary>
public abstract class CustomLayoutItem<T> : Component where T : CustomLayoutItemData
{
    protected T data = null!;

    public event Action<T>? Tapped;

    protected virtual bool HasPressedLook => false;

    public virtual void Set(T record)
    {
        data = record;
        Object.Name = record.Name;
        Object.Transform.LocalPosition = new Vector2(record.Position.x, record.Position.y);
        Object.Transform.Scale = new Vector2(record.Scale.x, record.Scale.y);
        if (!record.InterceptTaps)
        {
            Object.PassThrough();
        }
        else if (record.OnTappedLogic.Count > 0 || HasPressedLook)
        {
            Object.Pressable(OnTapped).Require<Button>().StateChanged += ShowState;
        }
    }

    public virtual void OnTapped() => Tapped?.Invoke(data);

    protected virtual void ShowState(SelectionState state)
    {
    }
}
