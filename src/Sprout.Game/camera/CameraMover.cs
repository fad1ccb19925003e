/*
 * Holds one pending move, described by IsMove, IsMoveToDefaultPosition, CurrentTarget and Smooth.
 * SetAndMoveToTarget and MoveAtDefaultPosition set it up, and OnLateUpdate covers part of the
 * remaining way each frame, clearing IsMove on arrival. Initialize has to run first, as it records
 * the starting view and the default rate.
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
    public static bool IsDebug;
    public static Color DebugColor;

    public Vector3 DefaultPosition;
    public Quaternion DefaultRotation = Quaternion.Identity;
    /// <summary>When true a target never counts as reached, so the camera keeps following it.</summary>
    public bool IsAlwaysMoving = true;
    /// <summary>Easing rate per second of the current move.</summary>
    public float Smooth = 1f;
    /// <summary>
    /// Compared with the plain distance on the way to the default view, but with the squared
    /// distance to a target: 0.05 means 0.05 units for the first and about 0.22 for the second.
    /// </summary>
    public float ReachDistance = 0.05f;
    public Transform? DefaultViewTr;
    public bool IsMove;
    public bool IsMoveToDefaultPosition;
    public Transform? CurrentTarget;
    public Transform? CameraTr;
    public float DefaultSmooth;

    protected override void Initialize()
    {
        CameraTr = Transform;
        CurrentTarget = DefaultViewTr;
        // Saved before a move overwrites Smooth, so that a speed of -1 can bring it back.
        DefaultSmooth = Smooth;
        SetAsDefaultPosition(Transform);
        Enabled = true;
    }

    /// <summary>
    /// Moves the camera to the view as well as remembering it. Initialize passes the component's
    /// own transform, so nothing moves there.
    /// </summary>
    public void SetAsDefaultPosition(Transform view)
    {
        if (IsDebug) DLog.D("SetAsDefaultPosition");
        var tr = CameraTr ?? Transform;
        tr.Rotation = view.Rotation;
        tr.Position = view.Position;
        DefaultPosition = view.Position;
        DefaultRotation = view.Rotation;
    }

    public void SetAndMoveToTarget(Transform targetT, bool isInstantMove, float speed)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SetAndMoveToTarget {0}", targetT));
        Smooth = speed == -1f ? DefaultSmooth : speed;
        CurrentTarget = targetT;
        // Set for an instant move too, so the camera goes on following a moving target while
        // IsAlwaysMoving is true.
        IsMove = true;
        IsMoveToDefaultPosition = false;
        if (isInstantMove)
        {
            var tr = CameraTr ?? Transform;
            tr.Position = targetT.Position;
            tr.Rotation = targetT.Rotation;
        }
    }

    public void AttachToPlayerCameraTr(Transform playerCameraTr)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "AttachToPlayerCameraTr {0}", playerCameraTr));
        SetAndMoveToTarget(playerCameraTr, true, -1f);
    }

    /// <summary>
    /// Smooth is not reset here, so the way back runs at the rate of the last move.
    /// </summary>
    public void MoveAtDefaultPosition()
    {
        if (IsDebug) DLog.D("MoveAtDefaultPosition");
        IsMove = true;
        IsMoveToDefaultPosition = true;
    }

    /// <summary>
    /// Applies to later moves that pass -1; a move under way keeps its rate.
    /// </summary>
    public void ChangeDefaultSpeed(float speed)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "ChangeDefaultSpeed {0}", speed));
        DefaultSmooth = speed;
    }

    /// <summary>Sets the vertical field of view of the main camera, in degrees.</summary>
    public void SetFOV(float value)
    {
        var cam = Camera.Main;
        if (cam != null) cam.FieldOfView = value;
    }

    public void Disable()
    {
        if (IsDebug) DLog.D("Disable");
        SceneObject.SetActive(false);
    }

    public void Enable()
    {
        if (IsDebug) DLog.D("Enable");
        SceneObject.SetActive(true);
    }

    /// <summary>The target counts as reached within the square root of <see cref="ReachDistance"/>.</summary>
    public bool IsTargetReached()
    {
        if (IsAlwaysMoving || !CurrentTarget.IsAlive()) return false;
        var tr = CameraTr ?? Transform;
        return Vector3.DistanceSquared(tr.Position, CurrentTarget.Position) < ReachDistance;
    }

    protected override void OnLateUpdate()
    {
        if (!IsMove) return;
        if (!CurrentTarget.IsAlive()) { IsMove = false; return; }
        var tr = CameraTr ?? Transform;
        // Clamping keeps a long frame from overshooting: 0.5 s at rate 4 gives 2, cut to 1, which
        // lands on the goal.
        float t = MathX.Clamp01(GameTime.DeltaTime * Smooth);
        if (IsMoveToDefaultPosition)
        {
            if (Vector3.Distance(tr.Position, DefaultPosition) > ReachDistance) EaseTowards(tr, DefaultPosition, DefaultRotation, t);
            else IsMove = false;
            return;
        }
        if (!IsTargetReached()) EaseTowards(tr, CurrentTarget.Position, CurrentTarget.Rotation, t);
        else IsMove = false;
    }

    /// <summary>
    /// Covers the fraction t of what is left, so steps shrink near the goal: at t = 0.1, 10 units
    /// become 9, then 8.1. Below 1 it closes in without landing, hence the reach tests.
    /// </summary>
    private static void EaseTowards(Transform tr, Vector3 position, Quaternion rotation, float t)
    {
        tr.Position = Vector3.Lerp(tr.Position, position, t);
        tr.Rotation = Quaternion.Slerp(tr.Rotation, rotation, t);
    }
}
