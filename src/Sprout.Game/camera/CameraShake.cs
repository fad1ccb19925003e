/*
 * Adds one shared random offset per frame to the local positions of the targets, then puts them
 * back. Shake starts a coroutine that reads origPositions, matched to targets by index, and
 * isShaking lets one run at a time move them.
 */
using System.Collections;
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.CameraRig;

/// <summary>Shakes a set of transforms together with a random offset that fades out over <see cref="duration"/>.</summary>
public sealed class CameraShake : ManagerSingleton<CameraShake>
{
    public List<Transform> targets = new();
    public float duration = 0.3f;
    public float magnitude = 0.15f;
    public float constantMagnitude;
    /// <summary>While set, a new shake keeps the rest positions recorded earlier instead of taking them again.</summary>
    public bool isDoingConstantShake;
    public float constantPercentAmplitude;
    public bool isShaking;
    public List<Vector3> origPositions = new();

    protected override bool LogsDuplicate => true;

    protected override void OnStart() => RecordRestPositions();

    public void Shake() => StartRoutine(ShakeCoroutine());

    private void RecordRestPositions()
    {
        origPositions.Clear();
        for (int i = 0; i < targets.Count; i++) origPositions.Add(targets[i].localPosition);
    }

    private IEnumerator ShakeCoroutine()
    {
        // A shake asked for during another is dropped; recording now would take displaced
        // positions as rest.
        if (isShaking) yield break;
        if (!isDoingConstantShake) RecordRestPositions();
        isShaking = true;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            var u = Rng.InsideUnitCircle;
            // Fades linearly: magnitude 0.15 over 0.3 s gives a scale of 0.075 at 0.15 s.
            float scale = magnitude * (duration - elapsed) / duration;
            for (int i = 0; i < targets.Count && i < origPositions.Count; i++)
                targets[i].localPosition = origPositions[i] + new Vector3(u.X, u.Y, 0f) * scale;
            elapsed += GameTime.deltaTime;
            yield return null;
        }
        // The loop ends on a displaced frame, so the rest positions are written back before
        // isShaking lets another shake record them.
        for (int i = 0; i < targets.Count && i < origPositions.Count; i++) targets[i].localPosition = origPositions[i];
        isShaking = false;
    }
}
