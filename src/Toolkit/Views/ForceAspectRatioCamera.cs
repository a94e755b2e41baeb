/*
 * Shrinks the viewport of the camera on its own object until the picture has the target ratio.
 * Awake fits the camera at once and subscribes to the scene host, whose load and unload events
 * then hand out and free sorting orders by build index. Update watches the screen's ratio and
 * refits only after a change has settled.
 */
namespace VarnelApp.Toolkit;

/// <summary>Letterboxes its camera, and moves the canvases of every scene onto it, each scene above those before.</summary>
public sealed class ForceAspectRatioCamera(int _width = Display.DefaultWidth, int _height = Display.DefaultHeight) : Component
{
    private const float SecondsToSettle = 0.5f;

    private readonly float _targetAspect = (float)_width / _height;
    private readonly Dictionary<int, int> _cachedSortOrders = [];
    private Camera _camera = null!;
    private float _lastAspectRatio;
    private float _lastAdjustedAspect;
    private float timer;

    private static float ScreenAspect => (float)Display.Current.Width / Display.Current.Height;

    public void UpdateCamera()
    {
        var ratio = ScreenAspect / _targetAspect;
        // A screen narrower than the target gets bars above and below, a wider one at the sides.
        // With the default 1366 by 768, a 1366 by 1024 screen gives a ratio of 0.75 and the
        // viewport (0, 0.125, 1, 0.75).
        _camera.Viewport = ratio < 1 ? new Rect(0, (1 - ratio) / 2, 1, ratio) : new Rect((1 - (1 / ratio)) / 2, 0, 1 / ratio, 1);
        _lastAdjustedAspect = ScreenAspect;
    }

    public void SetNewSortOrder(Scene scene)
    {
        // The camera's own scene lies beneath all screens, and is never unloaded before it.
        var order = -1;
        if (scene != Object.Scene)
        {
            // One above the highest order still held, so gaps stay open: with 0, 1 and 2 held,
            // unloading the scene at 1 still makes the next one 3.
            order = _cachedSortOrders.Values.DefaultIfEmpty(-1).Max() + 1;
            _cachedSortOrders[scene.BuildIndex] = order;
        }

        foreach (var canvas in scene.Roots.SelectMany(root => root.GetAllInChildren<Canvas>(includeInactive: true)))
        {
            // A canvas without a camera counts as not yet placed.
            var isPlaced = canvas.Object.Get<AttachCameraToCanvas>() is not null || (canvas.Camera ?? _camera) != _camera;
            if (!isPlaced && canvas.Object.Get<CanvasScaler>() is { } scaler)
            {
                scaler.ScreenMatchMode = ScreenMatchMode.Expand;
                (canvas.Camera, canvas.SortingOrder) = (_camera, order);
            }
        }
    }

    public void RemoveSortEntry(Scene scene)
    {
        if (!_cachedSortOrders.Remove(scene.BuildIndex))
        {
            Log.Error($"How are we unloading a scene that wasn't cached {scene.Name}");
        }
    }

    protected override void Awake()
    {
        _camera = Object.Require<Camera>();

        // Screens keep their shape even before a refit, and in a viewport that something else has set.
        _camera.FixedAspect = _targetAspect;
        UpdateCamera();
        SceneHost.Current.SceneLoaded += SetNewSortOrder;
        SceneHost.Current.SceneUnloaded += RemoveSortEntry;
    }

    protected override void Update()
    {
        var aspect = ScreenAspect;
        if (Math.Abs(aspect - _lastAdjustedAspect) < 1e-6f * aspect)
        {
            return;
        }

        // A ratio other than the last one noted restarts the wait, so a window being dragged is
        // not refitted at every step.
        timer = aspect == _lastAspectRatio ? timer + Clock.Current.RealDeltaTime : 0;
        _lastAspectRatio = aspect;
        if (timer >= SecondsToSettle)
        {
            UpdateCamera();
        }
    }

    protected override void OnDestroy()
    {
        SceneHost.Current.SceneLoaded -= SetNewSortOrder;
        SceneHost.Current.SceneUnloaded -= RemoveSortEntry;
    }
}
