/*
 * Lets the user drag the bones of a chain by screen handles. InitBones creates the handles once at
 * start and records each with its bone; every frame MoveUIPoints first settles which handle is
 * held and puts it under the pointer, then OnUpdate goes through the records. The held handle
 * drives its bone, while each remaining bone drives its handle. Handles live on a canvas, so
 * positions pass through screen coordinates in both directions.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Rig;

/// <summary>
/// One on-screen handle per chain bone: dragging a handle moves its bone across the camera's view at the bone's
/// present distance from the camera; the other handles follow their bones.
/// </summary>
public sealed class ControlBonesScript : Component
{
    /// <summary>
    /// A handle's object name must contain this text, or MoveUIPoints will not accept it as a
    /// selection.
    /// </summary>
    private const string HandleMark = "BonePoint";

    /// <summary>A bone, its distance from the main camera and its handle.</summary>
    public sealed class BoneControl
    {
        public Bone? Bone;
        /// <summary>
        /// Measured again each frame before it is used, so movement of the camera or the bone is
        /// taken into account.
        /// </summary>
        public float Distance;
        public Transform? BonePoint;
    }

    public SceneObject? BonePointPrefab;
    public Transform? BonePointParent;
    public List<Bone> Bones = new();
    public List<BoneControl> BoneControls = new();
    public SceneObject? SelectedPoint;

    protected override void OnCreate() => BoneControls = new List<BoneControl>();

    protected override void OnStart() => InitBones();

    public void InitBones()
    {
        var camera = Camera.Main;
        // Without a prefab, a parent or a main camera no handles are made, and OnUpdate then has
        // no records to work on.
        if (BonePointPrefab == null || BonePointParent == null || camera == null) return;
        foreach (var bone in Bones)
        {
            if (bone == null) continue;
            var point = World.Instantiate(BonePointPrefab, BonePointParent);
            PlaceAtScreen(point.Transform, ScreenOf(camera, bone.Transform.Position));
            BoneControls.Add(new BoneControl
            {
                Bone = bone,
                Distance = Vector3.Distance(camera.Transform.Position, bone.Transform.Position),
                BonePoint = point.Transform,
            });
        }
    }

    protected override void OnUpdate()
    {
        // Must run before the loop, which reads both SelectedPoint and the held handle's new
        // position.
        MoveUIPoints();
        var camera = Camera.Main;
        if (camera == null) return;
        foreach (var control in BoneControls)
        {
            if (control.Bone == null || control.BonePoint == null) continue;
            var boneTr = control.Bone.Transform;
            control.Distance = Vector3.Distance(camera.Transform.Position, boneTr.Position);
            if (SelectedPoint != null && control.BonePoint.SceneObject == SelectedPoint)
            {
                // The handle's screen point fixes only a direction; the distance measured above
                // supplies the missing depth. At distance 5 the bone lands 5 units along the ray,
                // if its direction has unit length.
                var ray = camera.ScreenPointToRay(ScreenOfHandle(control.BonePoint));
                boneTr.Position = ray.Origin + ray.Direction * control.Distance;
            }
            else PlaceAtScreen(control.BonePoint, ScreenOf(camera, boneTr.Position));
        }
    }

    /// <summary>While the pointer is held, the handle picked by the event system follows the pointer.</summary>
    public void MoveUIPoints()
    {
        // Releasing the pointer ends the drag, and from this frame on the handle follows its bone
        // again.
        if (!Input.Pointer) { SelectedPoint = null; return; }
        var picked = EventSystem.Current?.CurrentSelectedGameObject;
        // Other selected widgets, such as a button, count as no selection, so they are not moved.
        SelectedPoint = picked != null && picked.Name.Contains(HandleMark, StringComparison.Ordinal) ? picked : null;
        if (SelectedPoint != null) PlaceAtScreen(SelectedPoint.Transform, Input.PointerPosition);
    }

    /// <summary>The topmost widget under the pointer whose name contains <paramref name="contains"/>, or null.</summary>
    public SceneObject? GetRaycastedUIElement(string contains)
    {
        var hits = new List<Graphic>();
        GraphicRaycaster.RaycastAll(Input.PointerPosition, hits);
        foreach (var g in hits) if (g.SceneObject.Name.Contains(contains, StringComparison.Ordinal)) return g.SceneObject;
        return null;
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 ScreenOfHandle(Transform handle)
    {
        var canvas = handle.SceneObject.GetComponentInParent<Canvas>();
        return canvas == null ? Vector2.Zero : canvas.WorldToScreenPoint(handle.Position);
    }

    private static void PlaceAtScreen(Transform handle, Vector2 screen)
    {
        var canvas = handle.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var p = canvas.ScreenToWorldPoint(screen);
        // Only X and Y come from the screen; Z is kept so the handle stays at its own depth on the
        // canvas.
        handle.Position = new Vector3(p.X, p.Y, handle.Position.Z);
    }
}
