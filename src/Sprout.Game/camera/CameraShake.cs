/*
 * Moves the targets by one shared offset per frame, measured from rest positions that
 * OrigPositions keeps under the same index as Targets. Shake starts a routine that records those
 * positions unless told to keep them, displaces the targets until Duration has passed, then puts
 * them back.
 */
using System.Collections;
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.CameraRig;

/// <summary>Shakes a set of transforms together with a random offset that fades out over <see cref="Duration"/>.</summary>
public sealed class CameraShake : ManagerSingleton<CameraShake>
{
    public List<Transform> Targets = new();
    public float Duration = 0.3f;
    public float Magnitude = 0.15f;
    public float ConstantMagnitude;
    /// <summary>While set, a new shake keeps the rest positions recorded earlier instead of taking them again.</summary>
    public bool IsDoingConstantShake;
    public float ConstantPercentAmplitude;
    public bool IsShaking;
    public List<Vector3> OrigPositions = new();

    protected override bool LogsDuplicate => true;

    protected override void OnStart() => RecordRestPositions();

    public void Shake() => StartRoutine(ShakeCoroutine());

    private void RecordRestPositions()
    {
        OrigPositions.Clear();
        for (int i = 0; i < Targets.Count; i++) OrigPositions.Add(Targets[i].LocalPosition);
    }

    private IEnumerator ShakeCoroutine()
    {
        // A second shake during the first is ignored; otherwise it could record displaced
        // positions as rest.
        if (IsShaking) yield break;
        if (!IsDoingConstantShake) RecordRestPositions();
        IsShaking = true;
        float elapsed = 0f;
        while (elapsed < Duration)
        {
            var u = Rng.InsideUnitCircle;
            // Fades linearly: 0.1 s into a shake with the defaults gives 0.15 * 0.2 / 0.3 = 0.1. A
            // zero Duration skips the loop, so it is never divided by.
            float scale = Magnitude * (Duration - elapsed) / Duration;
            for (int i = 0; i < Targets.Count && i < OrigPositions.Count; i++)
                Targets[i].LocalPosition = OrigPositions[i] + new Vector3(u.X, u.Y, 0f) * scale;
            elapsed += GameTime.DeltaTime;
            yield return null;
        }
        // The last offset need not be zero, so the rest positions are written back exactly.
        for (int i = 0; i < Targets.Count && i < OrigPositions.Count; i++) Targets[i].LocalPosition = OrigPositions[i];
        IsShaking = false;
    }
}
