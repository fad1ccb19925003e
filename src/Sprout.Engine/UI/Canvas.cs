using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Root of a widget tree. Children lay out in reference units (screen pixels until the game gives a
/// <see cref="ReferenceResolution"/>): the root rectangle is the screen size divided by <see cref="ScaleFactor"/>,
/// with its centre at the canvas origin.
/// </summary>
public sealed class Canvas : Component
{
    static Canvas() => World.Resetting += ClearRegistry;

    private static readonly List<Canvas> Registry = new();
    private Vector2? _referenceResolution;
    private float _match = 0.5f;
    private int _syncedWidth, _syncedHeight;
    private Vector2 _syncedReference;
    private float _syncedMatch = -1;
    private bool _fitInside, _syncedFitInside;

    /// <summary>Every enabled canvas, in no particular order.</summary>
    public static IReadOnlyList<Canvas> All => Registry;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;
    /// <summary>Camera of a <see cref="CanvasRenderMode.ScreenCamera"/> canvas (drawn as an overlay on desktop too).</summary>
    public Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; } = 100f;
    /// <summary>Canvases with a higher order draw later and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The screen size the layout is made for; while none is given it is the screen's own (one unit a pixel).</summary>
    public Vector2 ReferenceResolution { get => _referenceResolution ?? new Vector2(Screen.Width, Screen.Height); set { _referenceResolution = Vector2.Max(value, Vector2.One); SyncLayout(); } }
    /// <summary>0 scales with the screen width, 1 with the height, between blends the two logarithmically.</summary>
    public float MatchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0f, 1f); SyncLayout(); } }

    /// <summary>
    /// When set, the whole reference rectangle fits inside the screen at every aspect: the side that is narrower
    /// than the reference's aspect decides the scale (<see cref="MatchWidthOrHeight"/> is then not used), and the
    /// other side gets the room left over.
    /// </summary>
    public bool FitInside { get => _fitInside; set { _fitInside = value; SyncLayout(); } }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    /// <summary>Size of the root rectangle in canvas units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Screen pixels per canvas unit for a screen and reference size.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        float lw = MathF.Log2(Math.Max(1f, screen.X) / reference.X);
        float lh = MathF.Log2(Math.Max(1f, screen.Y) / reference.Y);
        return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Screen pixels per canvas unit that fit the whole reference rectangle inside the screen.</summary>
    public static float ComputeFitScaleFactor(Vector2 screen, Vector2 reference) =>
        MathF.Min(Math.Max(1f, screen.X) / reference.X, Math.Max(1f, screen.Y) / reference.Y);

    /// <summary>Screen pixels per canvas unit of this canvas's settings for a screen size.</summary>
    public float ScaleFactorFor(Vector2 screen) =>
        _fitInside ? ComputeFitScaleFactor(screen, ReferenceResolution) : ComputeScaleFactor(screen, ReferenceResolution, _match);

    protected override void OnEnable()
    {
        if (!Registry.Contains(this)) Registry.Add(this);
        SyncLayout();
    }

    protected override void OnDisable() => Registry.Remove(this);
    protected override void OnDestroyed() => Registry.Remove(this);
    protected override void OnLateUpdate() => SyncLayout();

    /// <summary>Updates the scale and the root rectangle when the screen or the settings changed since the last call.</summary>
    public void SyncLayout()
    {
        if (SceneObject == null) return;
        if (_syncedWidth == Screen.Width && _syncedHeight == Screen.Height && _syncedReference == ReferenceResolution && _syncedMatch == _match
            && _syncedFitInside == _fitInside) return;
        _syncedWidth = Screen.Width; _syncedHeight = Screen.Height; _syncedReference = ReferenceResolution; _syncedMatch = _match;
        _syncedFitInside = _fitInside;
        var screen = new Vector2(Screen.Width, Screen.Height);
        ScaleFactor = ScaleFactorFor(screen);
        Size = screen / ScaleFactor;
        if (RectTransform is { } rt)
        {
            rt.RootSize = Size;
            rt.AnchorMin = new Vector2(0.5f, 0.5f);
            rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = Vector2.Zero;
            rt.SizeDelta = Size;
        }
    }

    /// <summary>A screen point (pixels, bottom-left origin) in the canvas root's local units (origin at the centre).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) =>
        (screen - new Vector2(Screen.Width, Screen.Height) * 0.5f) / ScaleFactor;

    /// <summary>A screen point in the world space the widget transforms live in.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.TransformPoint(new Vector3(ScreenToCanvasPoint(screen), 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A world point of a widget as a screen point (pixels, bottom-left origin).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y) * ScaleFactor + new Vector2(Screen.Width, Screen.Height) * 0.5f;
    }

    /// <summary>The matrix from the canvas root's local units to screen pixels with the y axis pointing down.</summary>
    public Matrix4x4 CanvasToScreenMatrix() =>
        Matrix4x4.CreateScale(ScaleFactor, -ScaleFactor, 1f) * Matrix4x4.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f, 0);

    /// <summary>The canvas drawing and taking input first among those whose object is active.</summary>
    internal static void SortedInto(List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < Registry.Count; i++)
        {
            var c = Registry[i];
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy || !c.Enabled) continue;
            if (c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].SortingOrder > c.SortingOrder) at--;
            into.Insert(at, c);
        }
    }

    /// <summary>Root canvases in drawing order (lowest sorting order first); fills the caller's list.</summary>
    public static void GetDrawOrder(List<Canvas> into) => SortedInto(into);

    internal static void ClearRegistry() => Registry.Clear();
}
