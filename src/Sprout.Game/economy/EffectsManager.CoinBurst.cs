/*
 * Runs the coin burst as a chain: SpawnMoneyEffect3D builds the coins under one container,
 * MoveCoins scatters them, and MoveCoinsToCoin flies them to the counter, shrinks them and cleans
 * up. The coin array is passed along the chain and keeps its length throughout. The camera mode is
 * switched at the start and switched back only when the last phase ends, so the chain has to run
 * to its end.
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
        if (CoinEffect == null || CoinModel == null) return;
        int count = Rng.Range(MoneyCount.X, MoneyCount.Y + 1);
        // Without coins nothing would ever remove the container, so there is no burst at all.
        if (count <= 0) return;
        // Comes after the early returns because only the end of MoveCoinsToCoin switches back to
        // the overlay camera.
        ToWorldCamera();
        var container = World.Instantiate(CoinEffect, MoneyHolderTr);
        container.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var coins = new Transform[count];
        var directions = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var coin = World.Instantiate(CoinModel, container.Transform);
            var tr = coin.Transform;
            tr.LocalScale = new Vector3(StartSize);
            tr.Rotation = RandomRotation();
            float spin = RotationSpeed;
            // The burst spins its coins; a coin stops spinning once it is put away or gone.
            CoroutineActions.DoActionUntilConditionIsTrue(this,
                () => coin.IsAlive() && coin.ActiveSelf,
                () => tr.Rotation = MathX.AngleAxis(spin * GameTime.DeltaTime, Vector3.UnitY) * tr.Rotation);
            coins[i] = tr;
            directions[i] = RandomDirection();
        }
        StartRoutine(MoveCoins(coins, directions));
    }

    private IEnumerator MoveCoins(Transform[] coins, Vector3[] directions)
    {
        float timer = 0f;
        // A fly time of zero or less skips the scatter, and with it the division by that time;
        // without a curve the coins move at 1 unit per second.
        while (timer < TimeOfEffectFly)
        {
            float speed = SpeedOfEffectFlyCurve?.Evaluate(timer / TimeOfEffectFly) ?? 1f;
            for (int i = 0; i < coins.Length; i++) coins[i].Position += directions[i] * (GameTime.DeltaTime * speed);
            timer += GameTime.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        StartRoutine(MoveCoinsToCoin(coins));
    }

    private IEnumerator MoveCoinsToCoin(Transform[] coins)
    {
        // Starts false so that the first pass moves the coins. Each pass then assumes all are done
        // until one still has to fly or shrink, so the cleanup comes one frame after the last coin
        // finished.
        bool allAtPlace = false;
        while (true)
        {
            if (allAtPlace)
            {
                // There is at least one coin, as an empty burst is never started; destroying the
                // shared parent removes all of them.
                var container = coins[0].Parent;
                if (container != null) World.Destroy(container.SceneObject);
                ToOverlayCamera();
                yield break;
            }
            allAtPlace = true;
            // Worked out anew each frame, so the coins keep heading for the counter when the
            // camera moves.
            var target = (Camera.Main?.Transform.Position ?? Vector3.Zero) + WorldMoneyIconPos;
            for (int i = 0; i < coins.Length; i++)
            {
                var tr = coins[i];
                if (Vector3.Distance(tr.Position, target) >= ArriveDistance)
                {
                    tr.Position = MathX.MoveTowards(tr.Position, target, SpeedOfFlyToIcon * GameTime.DeltaTime);
                    tr.LocalScale = MathX.MoveTowards(tr.LocalScale, new Vector3(TargetSizeDuringIconFly), ChangeSizeSpeed * GameTime.DeltaTime);
                    allAtPlace = false;
                }
                else if (tr.LocalScale.X > ArriveDistance)
                {
                    // The goal of 0.001 lies below ArriveDistance (0.02), so the check above is
                    // sure to fail in the end and the coin is put away. X alone can stand for the
                    // size because the scale is uniform.
                    tr.LocalScale = MathX.MoveTowards(tr.LocalScale, new Vector3(0.001f), DisappearSpeed * GameTime.DeltaTime);
                    allAtPlace = false;
                }
                else if (tr.SceneObject.ActiveSelf)
                {
                    tr.SceneObject.SetActive(false);
                }
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private static Quaternion RandomRotation()
    {
        // Three random numbers give a rotation spread evenly over all orientations, which three
        // random Euler angles would not. The squares of a and b add up to 1: u1 = 0.25 gives about
        // 0.866 and 0.5.
        float u1 = Rng.Value, u2 = Rng.Value * MathF.Tau, u3 = Rng.Value * MathF.Tau;
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    private static Vector3 RandomDirection()
    {
        var v = Rng.InsideUnitSphere;
        // A vector this close to zero has no usable direction, and normalizing a zero vector would
        // give NaN positions. Unit length makes every coin scatter at the same speed.
        return v.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}
