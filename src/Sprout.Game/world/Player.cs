using System.Diagnostics.CodeAnalysis;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>The player's character of the merchant world: its trade animations and the hand slots for items.</summary>
public sealed class Player : Component, IManager
{
    public Animator? Animator;
    public Animator? ModelAnimator;
    public AnimationClip? IdleAnimation, TradeAnimation, ExchangeAnimation, TakeAnimation, TakeSelfAnimation;
    public SceneObject? Model;
    public Transform? ItemTr, SmallItemTr, ReceiveTr, HandTr;

    /// <summary>The player its scene set up; throws when none was.</summary>
    public static Player Instance => ManagerRegistry.Get<Player>();

    /// <summary>The player its scene set up, for callers that also run in scenes without one.</summary>
    public static bool TryGet([NotNullWhen(true)] out Player? player) => ManagerRegistry.TryGet(out player);

    void IManager.Initialize() { }

    protected override void OnCreate() => ManagerSetup.CameAlive(this);

    /// <summary>Stands in the last pose of the exchange.</summary>
    protected override void OnStart() => CharacterClips.Play(ModelAnimator, ExchangeAnimation, 1f);

    public void PlayTradeAnimation() => CharacterClips.Play(Animator, TradeAnimation);
    public void PlayExchangeAnimation() => CharacterClips.Play(ModelAnimator, ExchangeAnimation);
    public void PlayTakeAnimation() => CharacterClips.Play(ModelAnimator, TakeAnimation);
    public void PlayTakeSelfAnimation() => CharacterClips.Play(ModelAnimator, TakeSelfAnimation);

    public void ClearItems()
    {
        ClearTransform(ItemTr);
        ClearTransform(SmallItemTr);
        ClearTransform(ReceiveTr);
    }

    public void ClearTransform(Transform? slot) => CharacterClips.DestroyChildren(slot);
    public void AttachPlayerItem() => ClearItems();
    public void HideItemInSmallHand() => CharacterClips.SetActiveChildren(SmallItemTr, false);
    public void ShowItemInSmallHand() => CharacterClips.SetActiveChildren(SmallItemTr, true);
    public void SetActiveTransforms(Transform? tr, bool value) => CharacterClips.SetActiveChildren(tr, value);

    /// <summary>Puts the item into the receiving hand.</summary>
    public void ShowItemInReceiveHand(Transform? target)
    {
        if (target.IsAlive() && ReceiveTr.IsAlive()) target.SetParent(ReceiveTr, true);
    }
}
