using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Levels;

/// <summary>Stage and scale steps shared by the two embryo kinds.</summary>
internal static class EmbryoStages
{
    /// <summary>After the shrinking model's resize time, grows in whichever stage is current by then.</summary>
    public static void GrowCurrentLater(Component owner, EmbryoModel? shrinking, Func<EmbryoModel?> current)
    {
        float delay = shrinking?.TimeToResize ?? 0f;
        CoroutineActions.ExecuteAction(owner, delay, () =>
        {
            var model = current();
            if (model.IsAlive()) model.ScaleUp();
        });
    }

    /// <summary>
    /// Moves a uniform scale towards its target by a share of (target + 1 - current) per second. The share is taken
    /// as a size so that a scale above target + 1 still comes back instead of running away.
    /// </summary>
    public static Vector3 Step(Vector3 current, Vector3 target, float speed, float deltaTime)
    {
        float maxDelta = MathF.Abs(speed * deltaTime * (target.X + 1f - current.X));
        return MathX.MoveTowards(current, target, maxDelta);
    }

    public static void StepScale(Transform transform, Vector3 target, float speed) =>
        transform.LocalScale = Step(transform.LocalScale, target, speed, GameTime.DeltaTime);
}
