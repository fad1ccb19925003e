/*
 * Handles are created once the component starts, and from then on each frame passes control
 * between handles and bones. InitBones makes a handle for each bone and records the pair in
 * boneControlls, the list that OnUpdate walks. In each frame MoveUIPoints first settles
 * selectedPoint and puts that handle under the pointer; the loop then lets the selected handle
 * drive its bone and moves the other handles to where their bones appear on screen.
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
public sealed class ControllBonesScript : Component
{
    /// <summary>
    /// A handle's name must contain this text, case included, or MoveUIPoints will not select it.
    /// </summary>
    private const string HandleMark = "BonePoint";

    /// <summary>A bone, its distance from the main camera and its handle.</summary>
    public sealed class BoneControll
    {
        public Bone? bone;
        public float distance;
        public Transform? bonePoint;
    }

    public SceneObject? bonePointPrefab;
    public Transform? bonePointParent;
    public List<Bone> bones = new();
    public List<BoneControll> boneControlls = new();
    public SceneObject? selectedPoint;

    protected override void OnCreate() => boneControlls = new List<BoneControll>();

    protected override void OnStart() => InitBones();

    /// <summary>
    /// Appends to boneControlls without clearing it, so a second call adds another set of handles.
    /// With no prefab, parent or main camera it creates nothing.
    /// </summary>
    public void InitBones()
    {
        var camera = Camera.main;
        if (bonePointPrefab == null || bonePointParent == null || camera == null) return;
        foreach (var bone in bones)
        {
            if (bone == null) continue;
            var point = World.Instantiate(bonePointPrefab, bonePointParent);
            PlaceAtScreen(point.transform, ScreenOf(camera, bone.transform.position));
            boneControlls.Add(new BoneControll
            {
                bone = bone,
                distance = Vector3.Distance(camera.transform.position, bone.transform.position),
                bonePoint = point.transform,
            });
        }
    }

    protected override void OnUpdate()
    {
        // Runs before the loop so that the dragged handle is already at this frame's pointer
        // position when its bone is placed from it.
        MoveUIPoints();
        var camera = Camera.main;
        if (camera == null) return;
        foreach (var control in boneControlls)
        {
            if (control.bone == null || control.bonePoint == null) continue;
            var boneTr = control.bone.transform;
            // Measured before the bone is moved, so a bone shifted since the last frame, for
            // instance by its parent, is dragged at its new depth and does not jump back to an old
            // one.
            control.distance = Vector3.Distance(camera.transform.position, boneTr.position);
            if (selectedPoint != null && control.bonePoint.sceneObject == selectedPoint)
            {
                var ray = camera.ScreenPointToRay(ScreenOfHandle(control.bonePoint));
                boneTr.position = ray.origin + ray.direction * control.distance;
            }
            else PlaceAtScreen(control.bonePoint, ScreenOf(camera, boneTr.position));
        }
    }

    /// <summary>While the pointer is held, the handle picked by the event system follows the pointer.</summary>
    public void MoveUIPoints()
    {
        // Releasing the pointer clears the selection, so in the same frame the handle returns to
        // following its bone.
        if (!Input.pointer) { selectedPoint = null; return; }
        var picked = EventSystem.current?.currentSelectedGameObject;
        selectedPoint = picked != null && picked.name.Contains(HandleMark, StringComparison.Ordinal) ? picked : null;
        if (selectedPoint != null) PlaceAtScreen(selectedPoint.transform, Input.pointerPosition);
    }

    /// <summary>The topmost widget under the pointer whose name contains <paramref name="contains"/>, or null.</summary>
    public SceneObject? GetRaycastedUIElement(string contains)
    {
        var hits = new List<Graphic>();
        GraphicRaycaster.RaycastAll(Input.pointerPosition, hits);
        foreach (var g in hits) if (g.sceneObject.name.Contains(contains, StringComparison.Ordinal)) return g.sceneObject;
        return null;
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 ScreenOfHandle(Transform handle)
    {
        var canvas = handle.sceneObject.GetComponentInParent<Canvas>();
        return canvas == null ? Vector2.Zero : canvas.WorldToScreenPoint(handle.position);
    }

    private static void PlaceAtScreen(Transform handle, Vector2 screen)
    {
        var canvas = handle.sceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var p = canvas.ScreenToWorldPoint(screen);
        // The canvas point supplies X and Y only; the handle keeps its own Z.
        handle.position = new Vector3(p.X, p.Y, handle.position.Z);
    }
}
