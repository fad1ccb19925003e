/*
 * Runs the layout demo each frame: it first handles the banner, by key or by an idle timer, and
 * then refreshes the pointer, ray, follower and swipe readouts. Its public fields are filled by
 * the code that builds the scene, and each step returns early when something it needs is missing.
 * The banner button calls the same toggle as the key and the timer, and the manager's own state
 * decides the direction.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.CameraRig;
using Sprout.Game.UI;

namespace Sprout.Game.Content.Showcases.Layout;

/// <summary>
/// Shows the layout tools live: the pointer-over-canvas answer, where the pointer's ray meets the toys, a tag kept on
/// the teapot's screen position, the last swipe, and the banner lift (B, the Banner button, or every few seconds
/// while nobody touches anything).
/// </summary>
internal sealed class LayoutShowcaseDriver : Component
{
    private const float AutoBannerSeconds = 3f;

    public Camera? Camera;
    public BannerManager? Manager;
    public SceneObject? Banner;
    public Transform? Teapot, Marker;
    public Text? PointerNote, RayNote, SwipeNote, Follower, StencilNote;
    public Image? SwipeArrow;
    public InverseMask? InverseMask;
    public InverseRawImageMask? InverseRaw;
    public string ToolBarName = "";

    private float _idle, _bannerClock;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.B)) ToggleBanner();
        _idle = Input.Pointer || Input.FrameEvents.Count > 0 ? 0f : _idle + GameTime.DeltaTime;
        // The clock runs only after 1.5 seconds without input. Starting from zero, the first
        // automatic toggle comes about 4.5 seconds after the last input, and further ones every 3
        // seconds.
        if (_idle > 1.5f && (_bannerClock += GameTime.DeltaTime) >= AutoBannerSeconds) { _bannerClock = 0f; ToggleBanner(); }
        ShowPointer();
        ShowRay();
        ShowFollower();
        ShowSwipe();
    }

    public void ToggleBanner()
    {
        if (Manager == null || Banner == null) return;
        if (Manager.IsNormal)
        {
            Manager.Activate(LayoutShowcase.BannerHeight);
            float scale = Manager.MainCanvas?.SceneObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
            var rt = Banner.RectTransform!;
            // The offset is read after Activate and divided by the canvas scale to get canvas
            // units: 180 at scale 2 gives a height of 90. The lower limit keeps a zero scale from
            // dividing by zero.
            rt.SizeDelta = new Vector2(0f, Manager.OffsetBannerRT / MathF.Max(scale, 1e-3f));
            Banner.SetActive(true);
        }
        else
        {
            Manager.Deactivate();
            Banner.SetActive(false);
        }
    }

    private void ShowPointer()
    {
        if (PointerNote == null) return;
        bool any = UIRaycaster.IsRaycastedUI();
        bool notBar = UIRaycaster.IsRaycastedUI(ToolBarName);
        PointerNote.Content = $"pointer over canvas: {(any ? "yes" : "no")} · over something but the bar: {(notBar ? "yes" : "no")}";
    }

    private void ShowRay()
    {
        if (Camera == null || RayNote == null || Marker == null) return;
        if (RaycastHelper.DoRaycast(Camera, out var hit, 50f) && hit.Collider != null)
        {
            Marker.Position = hit.Point;
            RayNote.Content = string.Format(CultureInfo.InvariantCulture, "ray hits {0} at ({1:0.0}, {2:0.0}, {3:0.0})",
                RootName(hit.Collider.Transform), hit.Point.X, hit.Point.Y, hit.Point.Z);
        }
        else
        {
            // On a miss the marker still moves, to a point 6 along the ray.
            Marker.Position = RaycastHelper.CameraRayPoint(Camera, 6f);
            RayNote.Content = "ray hits nothing · marker 6 m along it";
        }
    }

    /// <summary>
    /// Single-part toys hang under a holder whose name ends in Root, so the part's own name is
    /// used: Table, not TableRoot. The teapot's collider is on a top-level object, so it falls
    /// through to the root's name, Teapot.
    /// </summary>
    private static string RootName(Transform t) => t.Parent != null && t.Parent.Parent == null && t.Parent.Name.EndsWith("Root", StringComparison.Ordinal) ? t.Name : t.Root.Name;

    private void ShowFollower()
    {
        if (Camera == null || Teapot == null || Follower == null) return;
        bool inFront = RaycastHelper.WorldToScreen(Camera, Teapot.Position + new Vector3(0f, 0.6f, 0f), out var screen);
        var canvas = Follower.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var p = canvas.ScreenToWorldPoint(screen);
        // The pill is a sibling found by name, so it has to be moved and hidden together with the
        // text. It may be absent, and the loop then skips it.
        var pill = Follower.Transform.Parent!.Find(Follower.Name + "Pill");
        foreach (var t in new[] { Follower.Transform, pill })
        {
            if (t == null) continue;
            t.Position = new Vector3(p.X, p.Y, 0f);
            t.SceneObject.SetActive(inFront);
        }
        Follower.Content = inFront ? "teapot" : "";
    }

    private void ShowSwipe()
    {
        SwipeSystem.TryGet(out var swipes);
        // Until a first swipe is counted, the starting text stays.
        if (swipes == null || SwipeNote == null || swipes.SwipeCount == 0) return;
        var v = swipes.LastVelocity;
        SwipeNote.Content = string.Format(CultureInfo.InvariantCulture, "swipe {0}: {1} at {2:0} px/s", swipes.SwipeCount, Words(swipes.LastDirection), v.Length());
        if (SwipeArrow != null)
            SwipeArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
    }

    private static string Words(SwipeDirection d) => d switch
    {
        SwipeDirection.UpLeft => "up-left",
        SwipeDirection.UpRight => "up-right",
        SwipeDirection.DownLeft => "down-left",
        SwipeDirection.DownRight => "down-right",
        _ => d.ToString().ToLowerInvariant(),
    };
}
