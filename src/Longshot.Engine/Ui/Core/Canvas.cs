namespace Longshot.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Covers the screen, over everything that cameras draw.</summary>
    Overlay,

    /// <summary>Stands in the scene, is drawn over it without being hidden by it, and takes no pointer input.</summary>
    World,
}

/// <summary>
/// The root of an interface, which draws its descendants in sibling order. An overlay's origin is the middle of the screen. A canvas
/// inside another one draws its part of the tree at its own sorting order.
/// </summary>
public sealed class Canvas : UiComponent
{
    private static readonly List<Canvas> Enlisted = [];

    static Canvas()
    {
        FrameLoop.Join(FramePhase.Input, PointerDispatcher.Step);
        FrameLoop.Join(FramePhase.Layout, UpdateLayouts);
    }

    public CanvasMode Mode { get; set; }

    /// <summary>What a world canvas is seen through; by default the main camera. An overlay looks the same through any.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Higher is in front; among equals, the one enabled last.</summary>
    public int SortingOrder { get; set; }

    /// <summary>An overlay is scaled to the smallest size, in its own units, that holds this.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                FitScreen();
            }
        }
    } = Screen.Size;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    /// <summary>In its own units.</summary>
    public Vector2 Size => IsScreenRoot ? Screen.Size / ScaleFactor : RectTransform.Size;

    /// <summary>The enabled canvases, back to front.</summary>
    internal static List<Canvas> Sorted
    {
        get
        {
            // An insertion sort keeps equals in order and costs nothing when the order stands.
            for (var i = 1; i < Enlisted.Count; i++)
            {
                for (var j = i; j > 0 && Enlisted[j - 1].SortingOrder > Enlisted[j].SortingOrder; j--)
                {
                    (Enlisted[j - 1], Enlisted[j]) = (Enlisted[j], Enlisted[j - 1]);
                }
            }

            return Enlisted;
        }
    }

    private bool IsScreenRoot => Mode == CanvasMode.Overlay && Transform.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>A new overlay canvas on an object of its own.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, Transform? parent = null) =>
        RectTransform.Create(name, parent).GameObject.Add(new Canvas { SortingOrder = sortingOrder });

    /// <summary>Arranges everything that has changed. Every frame does this before it is drawn.</summary>
    public static void UpdateLayouts()
    {
        foreach (var canvas in Enlisted)
        {
            canvas.FitScreen();
            canvas.RectTransform.UpdateLayout();
        }
    }

    protected override void OnWake() => FitScreen();

    protected override void OnEnable() => Enlisted.Add(this);

    protected override void OnDisable() => Enlisted.Remove(this);

    private void FitScreen()
    {
        var (rect, centre) = (RectTransform, new Vector3(Screen.Size / 2f, 0f));
        if (IsScreenRoot && (rect.Position != centre || rect.Size != Size))
        {
            (rect.Pivot, rect.Size, rect.LocalScale) = (new Vector2(0.5f), Size, new Vector3(ScaleFactor));
            rect.SetPose(centre, Quaternion.Identity);
        }
    }
}
