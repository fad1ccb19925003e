/*
 * Refreshes the readouts of the layout scene on each update and owns the banner switch. OnUpdate
 * handles the key and the idle timer, then runs one Show method per readout. Each of these returns
 * early or skips its work if a reference it needs is missing, so the scene may leave fields unset.
 * The key, the button and the timer all go through ToggleBanner, which takes its state from the
 * manager and keeps none here.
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
    /// <summary>
    /// Counted only once _idle has passed 1.5 s, so with a fresh clock the first automatic toggle
    /// comes about 4.5 s after the last input and later ones every 3 s.
    /// </summary>
    private const float AutoBannerSeconds = 3f;

    public Camera? camera;
    public BannerManager? manager;
    public SceneObject? banner;
    public Transform? teapot, marker;
    public Text? pointerNote, rayNote, swipeNote, follower, stencilNote;
    public Image? swipeArrow;
    public InverseMask? inverseMask;
    public InvserseRawImageMask? inverseRaw;
    public string toolBarName = "";

    /// <summary>
    /// Input resets _idle but not _bannerClock, so time already counted towards the next toggle is
    /// kept.
    /// </summary>
    private float _idle, _bannerClock;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.B)) ToggleBanner();
        _idle = Input.pointer || Input.frameEvents.Count > 0 ? 0f : _idle + GameTime.deltaTime;
        // The clock advances inside the condition, and the && stops it from advancing while the
        // user is active.
        if (_idle > 1.5f && (_bannerClock += GameTime.deltaTime) >= AutoBannerSeconds) { _bannerClock = 0f; ToggleBanner(); }
        ShowPointer();
        ShowRay();
        ShowFollower();
        ShowSwipe();
        if (stencilNote != null && inverseRaw != null)
            stencilNote.text = "stencil test " + inverseRaw.materialForRendering.GetFloat(InvserseRawImageMask.StencilCompProperty).ToString(CultureInfo.InvariantCulture) + ": drawn outside masks";
    }

    public void ToggleBanner()
    {
        if (manager == null || banner == null) return;
        if (manager.isNormal)
        {
            // Activate comes first because the offset read below belongs to the lifted state.
            manager.Activate(LayoutShowcase.BannerHeight);
            float scale = manager.mainCanvas?.sceneObject.GetComponent<Canvas>()?.scaleFactor ?? 1f;
            var rt = banner.rectTransform!;
            // Dividing by the canvas scale turns the offset into canvas units: 90 at a scale of
            // 0.5 gives 180. The lower bound prevents a division by zero, and a missing canvas
            // counts as scale 1.
            rt.sizeDelta = new Vector2(0f, manager.offsetBannerRT / MathF.Max(scale, 1e-3f));
            banner.SetActive(true);
        }
        else
        {
            manager.Deactivate();
            banner.SetActive(false);
        }
    }

    private void ShowPointer()
    {
        if (pointerNote == null) return;
        bool any = UIRaycaster.IsRaycastedUI();
        // With the pointer over nothing but the bar, the first answer is yes and this one no.
        bool notBar = UIRaycaster.IsRaycastedUI(toolBarName);
        pointerNote.text = $"pointer over canvas: {(any ? "yes" : "no")} · over something but the bar: {(notBar ? "yes" : "no")}";
    }

    private void ShowRay()
    {
        if (camera == null || rayNote == null || marker == null) return;
        if (RaycastHelper.DoRaycast(camera, out var hit, 50f) && hit.collider != null)
        {
            marker.position = hit.point;
            rayNote.text = string.Format(CultureInfo.InvariantCulture, "ray hits {0} at ({1:0.0}, {2:0.0}, {3:0.0})",
                RootName(hit.collider.transform), hit.point.X, hit.point.Y, hit.point.Z);
        }
        else
        {
            marker.position = RaycastHelper.CameraRayPoint(camera, 6f);
            rayNote.text = "ray hits nothing · marker 6 m along it";
        }
    }

    /// <summary>
    /// A collider on Block under the top-level BlockRoot gives "Block". The teapot's collider is on
    /// a top-level object, so the root's name, "Teapot", is used.
    /// </summary>
    private static string RootName(Transform t) => t.parent != null && t.parent.parent == null && t.parent.name.EndsWith("Root", StringComparison.Ordinal) ? t.name : t.root.name;

    private void ShowFollower()
    {
        if (camera == null || teapot == null || follower == null) return;
        // Aims 0.6 above the teapot's centre so that the tag does not cover it. A point behind the
        // camera has no useful screen position, so the result also decides whether the tag shows.
        bool inFront = RaycastHelper.WorldToScreen(camera, teapot.position + new Vector3(0f, 0.6f, 0f), out var screen);
        var canvas = follower.sceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var p = canvas.ScreenToWorldPoint(screen);
        // The note's background is a sibling found by name, and it has to be moved and hidden
        // together with the text.
        var pill = follower.transform.parent!.Find(follower.name + "Pill");
        foreach (var t in new[] { follower.transform, pill })
        {
            if (t == null) continue;
            t.position = new Vector3(p.X, p.Y, 0f);
            t.sceneObject.SetActive(inFront);
        }
        follower.text = inFront ? "teapot" : "";
    }

    private void ShowSwipe()
    {
        var swipes = SwipeSystem.Instance;
        // Until the first swipe the note keeps its opening prompt.
        if (swipes == null || swipeNote == null || swipes.swipeCount == 0) return;
        var v = swipes.lastVelocity;
        swipeNote.text = string.Format(CultureInfo.InvariantCulture, "swipe {0}: {1} at {2:0} px/s", swipes.swipeCount, Words(swipes.lastDirection), v.Length());
        if (swipeArrow != null)
            swipeArrow.transform.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// The diagonals need their own cases for the hyphen; the default would turn UpLeft into
    /// "upleft".
    /// </summary>
    private static string Words(SwipeDirection d) => d switch
    {
        SwipeDirection.UpLeft => "up-left",
        SwipeDirection.UpRight => "up-right",
        SwipeDirection.DownLeft => "down-left",
        SwipeDirection.DownRight => "down-right",
        _ => d.ToString().ToLowerInvariant(),
    };
}
