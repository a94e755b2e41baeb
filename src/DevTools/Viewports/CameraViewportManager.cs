/*
 * Stores a rectangle for each kind of camera and hands every change at once to the registered
 * sizers of that kind. A sizer registers on Awake, leaves on destruction, and reads the stored
 * rectangle again in each LateUpdate, so a size set before its camera exists still reaches it.
 */
namespace VarnelApp.DevTools;

/// <summary>Keeps a rectangle of the screen for each kind of camera, and applies it to the cameras of that kind.</summary>
public static class CameraViewportManager
{
    private static readonly DeviceLocal<HashSet<CameraViewportSizer>> sizers = new(() => []);
    private static readonly DeviceLocal<Dictionary<ViewportType, Rect>> currentSizes = new(() => []);

    public enum ViewportType
    {
        MainGame,
        DebugSidebar,
    }

    public static void SetViewportSize(ViewportType viewportType, Rect newRect)
    {
        currentSizes.Value[viewportType] = newRect;
        foreach (var sizer in sizers.Value.Where(sizer => sizer.ViewportType == viewportType))
        {
            sizer.SetViewport(newRect);
        }
    }

    /// <summary>
    /// A kind that has not been given a size gets Rect.Unit.
    /// </summary>
    public static Rect GetSizeForType(ViewportType viewportType) => currentSizes.Value.GetValueOrDefault(viewportType, Rect.Unit);

    public static void RegisterSizer(CameraViewportSizer toRegister) => sizers.Value.Add(toRegister);

    public static void UnRegisterSizer(CameraViewportSizer toRegister) => sizers.Value.Remove(toRegister);
}
