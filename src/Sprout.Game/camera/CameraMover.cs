/*
 * Eases the camera's transform in late update by closing part of the remaining gap each frame. The
 * public calls mostly just set state: SetAndMoveToTarget picks a target and a rate,
 * MoveAtDefaultPosition aims at the recorded default pose, and both raise isMove. OnLateUpdate
 * acts on that flag and drops it on arrival. Initialize records the starting pose and rate that
 * later calls fall back on.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;

namespace Sprout.Game.CameraRig;

/// <summary>
/// Eases the main camera towards a target view (a level's camera point) or back to the remembered default view,
/// after every other per-frame update.
/// </summary>
public sealed class CameraMover : ManagerSingleton<CameraMover>
{
    public static bool isDebug;
    public static Color debugColor;

    public Vector3 defaultPosition;
    public Quaternion defaultRotation = Quaternion.Identity;
    /// <summary>When true a target never counts as reached, so the camera keeps following it.</summary>
    public bool isAlwaysMoving = true;
    /// <summary>Easing rate per second of the current move.</summary>
    public float smooth = 1f;
    public float reachDistance = 0.05f;
    public Transform? defaultViewTr;
    public bool isMove;
    public bool isMoveToDefaultPosition;
    public Transform? currentTarget;
    public Transform? cameraTr;
    public float defaultSmooth;

    protected override void Initialize()
    {
        cameraTr = transform;
        currentTarget = defaultViewTr;
        defaultSmooth = smooth;
        SetAsDefaultPosition(transform);
        enabled = true;
    }

    /// <summary>
    /// Jumps the camera to the view at once and records that pose as the default. Given the
    /// camera's own transform, as in Initialize, it only records.
    /// </summary>
    public void SetAsDefaultPosition(Transform view)
    {
        if (isDebug) DLog.D("SetAsDefaultPosition");
        var tr = cameraTr ?? transform;
        tr.rotation = view.rotation;
        tr.position = view.position;
        defaultPosition = view.position;
        defaultRotation = view.rotation;
    }

    public void SetAndMoveToTarget(Transform targetT, bool isInstantMove, float speed)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SetAndMoveToTarget {0}", targetT));
        // A speed of exactly -1 selects defaultSmooth. MoveAtDefaultPosition leaves smooth alone,
        // so the way back runs at the rate chosen here.
        smooth = speed == -1f ? defaultSmooth : speed;
        currentTarget = targetT;
        isMove = true;
        isMoveToDefaultPosition = false;
        if (isInstantMove)
        {
            // The jump does not clear isMove, so with isAlwaysMoving on, the camera goes on
            // following a target that moves afterwards.
            var tr = cameraTr ?? transform;
            tr.position = targetT.position;
            tr.rotation = targetT.rotation;
        }
    }

    public void AttachToPlayerCameraTr(Transform playerCameraTr)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "AttachToPlayerCameraTr {0}", playerCameraTr));
        SetAndMoveToTarget(playerCameraTr, true, -1f);
    }

    public void MoveAtDefaultPosition()
    {
        if (isDebug) DLog.D("MoveAtDefaultPosition");
        isMove = true;
        isMoveToDefaultPosition = true;
    }

    /// <summary>
    /// Leaves the running move at its rate; the new default is picked up by the next move started
    /// with speed -1.
    /// </summary>
    public void ChangeDefaultSpeed(float speed)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "ChangeDefaultSpeed {0}", speed));
        defaultSmooth = speed;
    }

    /// <summary>Sets the vertical field of view of the main camera, in degrees.</summary>
    public void SetFOV(float value)
    {
        var cam = Camera.main;
        if (cam != null) cam.fieldOfView = value;
    }

    public void Disable()
    {
        if (isDebug) DLog.D("Disable");
        // Switches off the whole scene object, so other components on it stop too, not just this
        // mover.
        sceneObject.SetActive(false);
    }

    public void Enable()
    {
        if (isDebug) DLog.D("Enable");
        sceneObject.SetActive(true);
    }

    /// <summary>The target counts as reached within the square root of <see cref="reachDistance"/>.</summary>
    public bool IsTargetReached()
    {
        if (isAlwaysMoving || !currentTarget.IsAlive()) return false;
        var tr = cameraTr ?? transform;
        return Vector3.DistanceSquared(tr.position, currentTarget.position) < reachDistance;
    }

    protected override void OnLateUpdate()
    {
        if (!isMove) return;
        if (!currentTarget.IsAlive()) { isMove = false; return; }
        var tr = cameraTr ?? transform;
        // A rate of 2.5 and a 0.02 s frame give t = 0.05. The clamp keeps a long frame from
        // overshooting the target.
        float t = MathX.Clamp01(GameTime.deltaTime * smooth);
        if (isMoveToDefaultPosition)
        {
            // Plain distance here, so 0.05 means 0.05 units; IsTargetReached compares the squared
            // distance, where 0.05 means about 0.22 units. isAlwaysMoving has no effect on this
            // branch.
            if (Vector3.Distance(tr.position, defaultPosition) > reachDistance) EaseTowards(tr, defaultPosition, defaultRotation, t);
            else isMove = false;
            return;
        }
        if (!IsTargetReached()) EaseTowards(tr, currentTarget.position, currentTarget.rotation, t);
        else isMove = false;
    }

    /// <summary>
    /// Each call covers the share t of what is left, so the move slows as it nears. Position and
    /// rotation use the same t, but only position decides arrival.
    /// </summary>
    private static void EaseTowards(Transform tr, Vector3 position, Quaternion rotation, float t)
    {
        tr.position = Vector3.Lerp(tr.position, position, t);
        tr.rotation = Quaternion.Slerp(tr.rotation, rotation, t);
    }
}
