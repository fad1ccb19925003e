/*
 * SetUp writes the shortened amount, stores the rise speed and schedules the label's destruction
 * after existTime seconds; OnUpdate moves it up along world Y each frame. Until SetUp runs,
 * nothing here removes the label.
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
    public float existTime;
    public float moveSpeed;
    public Text? moneyText;

    public void SetUp(double money, float existTime, float moveSpeed)
    {
        this.existTime = existTime;
        this.moveSpeed = moveSpeed;
        if (moneyText != null) moneyText.text = "+" + Utility.FormatK(money, "N0", 1000, 1000, false, true);
        var self = sceneObject;
        CoroutineActions.ExecuteAction(existTime, () => World.Destroy(self));
    }

    protected override void OnUpdate() => transform.position += Vector3.UnitY * (moveSpeed * GameTime.deltaTime);
}
