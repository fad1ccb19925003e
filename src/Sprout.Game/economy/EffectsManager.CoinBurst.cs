/*
 * Runs the coin burst as a chain of two coroutines over one array of coin transforms.
 * SpawnMoneyEffect3D switches the canvas to camera rendering, creates the coins under one
 * container and starts MoveCoins, which scatters them for m_timeOfEffectFly seconds.
 * MoveCoinsToCoin then flies them to the counter, shrinks and hides them, destroys the container
 * and returns the canvas to overlay. The canvas mode is therefore restored only when the second
 * coroutine runs to its end.
 */
using System.Collections;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

public sealed partial class EffectsManager
{
    /// <summary>A coin reaches the counter within this distance, and has shrunk away below this scale.</summary>
    private const float ArriveDistance = 0.02f;

    /// <summary>A burst of coins that scatter for a while and then fly into the money counter.</summary>
    public void SpawnMoneyEffect3D(double addMoney)
    {
        if (m_coinEffect == null || m_coinModel == null) return;
        int count = Rng.Range(m_moneyCount.x, m_moneyCount.y + 1);
        // Without coins nothing would ever remove the container, so there is no burst at all.
        if (count <= 0) return;
        ToWorldCamera();
        var container = World.Instantiate(m_coinEffect, m_moneyHolderTr);
        container.transform.localPosition = new Vector3(0f, 0f, 3f);
        var coins = new Transform[count];
        var directions = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var coin = World.Instantiate(m_coinModel, container.transform);
            var tr = coin.transform;
            tr.localScale = new Vector3(m_startSize);
            tr.rotation = RandomRotation();
            float spin = m_rotationSpeed;
            CoroutineActions.DoActionUntilConditionIsTrue(coin,
                () => coin.activeSelf,
                () => tr.rotation = MathX.AngleAxis(spin * GameTime.deltaTime, Vector3.UnitY) * tr.rotation);
            coins[i] = tr;
            directions[i] = RandomDirection();
        }
        StartRoutine(MoveCoins(coins, directions));
    }

    private IEnumerator MoveCoins(Transform[] coins, Vector3[] directions)
    {
        float timer = 0f;
        while (timer < m_timeOfEffectFly)
        {
            // The curve is read over 0..1 of the flight, and a missing curve means speed 1. A
            // flight time of zero skips the loop, so this never divides by zero.
            float speed = m_speedOfEffectFlyCurve?.Evaluate(timer / m_timeOfEffectFly) ?? 1f;
            for (int i = 0; i < coins.Length; i++) coins[i].position += directions[i] * (GameTime.deltaTime * speed);
            timer += GameTime.deltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        StartRoutine(MoveCoinsToCoin(coins));
    }

    /// <summary>
    /// Each coin passes through flying, shrinking and hidden; the loop ends on the pass after one
    /// in which no coin had to fly or shrink. The fly and disappear speeds must be positive for
    /// that to happen.
    /// </summary>
    private IEnumerator MoveCoinsToCoin(Transform[] coins)
    {
        bool allAtPlace = false;
        while (true)
        {
            if (allAtPlace)
            {
                // The index is valid because a burst with no coins never starts; destroying the
                // shared parent removes all the coins with it.
                var container = coins[0].parent;
                if (container != null) World.Destroy(container.sceneObject);
                ToOverlayCamera();
                yield break;
            }
            allAtPlace = true;
            // Recomputed each frame so the target follows a moving camera; m_worldMoneyIconPos is
            // a world-axis offset and doesn't turn with the camera.
            var target = (Camera.main?.transform.position ?? Vector3.Zero) + m_worldMoneyIconPos;
            for (int i = 0; i < coins.Length; i++)
            {
                var tr = coins[i];
                if (Vector3.Distance(tr.position, target) >= ArriveDistance)
                {
                    tr.position = MathX.MoveTowards(tr.position, target, m_speedOfFlyToIcon * GameTime.deltaTime);
                    tr.localScale = MathX.MoveTowards(tr.localScale, new Vector3(m_targetSizeDuringIconFly), m_changeSizeSpeed * GameTime.deltaTime);
                    allAtPlace = false;
                }
                else if (tr.localScale.X > ArriveDistance)
                {
                    // The goal of 0.001 must stay below ArriveDistance (0.02), or the coin would
                    // count as unfinished forever.
                    tr.localScale = MathX.MoveTowards(tr.localScale, new Vector3(0.001f), m_disappearSpeed * GameTime.deltaTime);
                    allAtPlace = false;
                }
                else if (tr.sceneObject.activeSelf)
                {
                    tr.sceneObject.SetActive(false);
                }
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// A uniformly distributed orientation: a² + b² = (1 - u1) + u1 = 1 gives a unit quaternion,
    /// and the square roots keep rotations from clustering.
    /// </summary>
    private static Quaternion RandomRotation()
    {
        float u1 = Rng.Value, u2 = Rng.Value * MathF.Tau, u3 = Rng.Value * MathF.Tau;
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    private static Vector3 RandomDirection()
    {
        var v = Rng.InsideUnitSphere;
        // A vector of almost no length can't be normalized reliably, so straight up replaces it.
        return v.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}
