namespace VarnelApp.Foundation;

/// <summary>Delayed calls that run on a component and stop with it.</summary>
public static class ComponentExtension
{
    public static void DelayByOneFrame(this Component component, Action? callback) => component.DelayByFrames(1, callback);

    /// <summary>With 0 frames or fewer the callback runs within this call.</summary>
    public static void DelayByFrames(this Component component, int frames, Action? callback)
    {
        component.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var i = 0; i < frames; i++)
            {
                yield return Wait.NextFrame;
            }

            callback?.Invoke();
        }
    }
}
