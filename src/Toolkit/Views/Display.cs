namespace VarnelApp.Toolkit;

/// <summary>A device's screen: its size, the canvases on it, and the layout, input and drawing that serve them.</summary>
public sealed class Display : IDisposable
{
    public const int DefaultWidth = 1366;
    public const int DefaultHeight = 768;

    private static readonly DeviceLocal<Display> _current = new(() => new Display(Device.Current));

    private readonly List<Canvas> _canvases = [];
    private Canvas[]? _drawOrder;
    private Renderer? _renderer;

    private Display(Device device)
    {
        Input = new UserInput(this);
        device.InputPhase += Input.Dispatch;
        device.LayoutPhase += Layout.Flush;
        device.Services.Set(this);
    }

    public static Display Current => _current.Value;

    /// <summary>In device pixels.</summary>
    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    public Vector2 Size => new(Width, Height);

    public UserInput Input { get; }

    public Focus Focus => field ??= new Focus(this);

    /// <summary>Made on first use, so a device that nobody looks at never paints.</summary>
    public Renderer Renderer => _renderer ??= new Renderer(this);

    /// <summary>The enabled canvases from back to front: by camera, then by sorting order, then by age.</summary>
    public IReadOnlyList<Canvas> Canvases => _drawOrder ??=
        [.. _canvases.OrderBy(canvas => canvas.Camera?.Depth ?? int.MaxValue).ThenBy(canvas => canvas.SortingOrder)];

    /// <summary>Goes up whenever anything on the screen may have changed.</summary>
    internal int Revision { get; private set; }

    /// <summary>The revision of the last change that was not to one object, such as a canvas coming or going.</summary>
    internal int WholeChangedAt { get; private set; }

    /// <summary>The revision when the renderer last began to build its list of what to draw.</summary>
    internal int BuiltAt { get; set; }

    internal LayoutQueue Layout { get; } = new();

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        RefitCanvases();
    }

    /// <summary>Does now the layout that is due at the end of the frame.</summary>
    public void LayOutNow() => Layout.Flush();

    /// <summary>The topmost object that receives the pointer at this screen point.</summary>
    public SceneObject? HitTest(Vector2 point) => HitTester.Find(Canvases, point)?.Object;

    /// <summary>The active objects of all canvases, from back to front.</summary>
    public List<SceneObject> ShownObjects()
    {
        List<SceneObject> objects = [];
        foreach (var canvas in Canvases)
        {
            Collect(canvas.Transform);
        }

        return objects;

        void Collect(RectTransform node)
        {
            objects.Add(node.Object);
            foreach (var child in node.Children)
            {
                if (child.IsShownInParent)
                {
                    Collect(child);
                }
            }
        }
    }

    public void Dispose() => _renderer?.Dispose();

    /// <summary>Notes a change to the object given, or to the whole screen.</summary>
    internal void Touch(RectTransform? changed = null)
    {
        Revision++;
        if (changed is null)
        {
            WholeChangedAt = Revision;
        }
        else
        {
            DrawRecord.MarkChanged(changed, Revision, BuiltAt);
        }
    }

    internal void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        RefitCanvases();
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        RefitCanvases();
    }

    internal void RefitCanvases()
    {
        _drawOrder = null;
        Touch();
        foreach (var canvas in _canvases.ToArray())
        {
            canvas.Fit();
        }
    }
}
