/*
 * Writes the amount once in SetUp, then climbs every frame until the removal scheduled there
 * destroys the scene object.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>A rising "+amount" label that disappears after its time.</summary>
public sealed class EffectsScript : Component
{
    public float ExistTime;
    public float MoveSpeed;
    public Text? MoneyText;

    public void SetUp(double money, float existTime, float moveSpeed)
    {
        this.ExistTime = existTime;
        this.MoveSpeed = moveSpeed;
        if (MoneyText != null) MoneyText.Content = "+" + Utility.FormatCoins(money);
        // Captured now, so the delayed call needs no lookup through this component.
        var self = SceneObject;
        CoroutineActions.ExecuteAction(this, existTime, () => World.Destroy(self));
    }

    /// <summary>
    /// Speed is in units per second: at 50, a 0.02 s frame lifts the label by 1.
    /// </summary>
    protected override void OnUpdate() => Transform.Position += Vector3.UnitY * (MoveSpeed * GameTime.DeltaTime);
}
