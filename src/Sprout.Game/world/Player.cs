/*
 * Gives the merchant world one shared player, whose clips are played through CharacterClips and
 * whose items are children of slot transforms. The trade clip runs on the outer animator, the
 * others on the model's animator. Item methods act on the children of a slot, so whatever is
 * parented there gets hidden, shown or destroyed with it.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.MerchantWorld;

/// <summary>The player's character of the merchant world: its trade animations and the hand slots for items.</summary>
public sealed class Player : Component
{
    private static Player? _instance;

    public Animator? animator;
    public Animator? modelAnimator;
    public AnimationClip? idleAnimation, tradeAnimation, exchangeAnimation, takeAnimation, takeSelfAnimation;
    public SceneObject? model;
    public Transform? itemTr, smallItemTr, recieveTr, handTr;

    /// <summary>The player of the loaded scenes (found on first use).</summary>
    public static Player? Instance
    {
        get
        {
            // Searches again once the cached player is no longer alive, so a destroyed player is
            // not handed out.
            if (!_instance.IsAlive()) _instance = World.FindFirst<Player>();
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        // The first living player keeps the role; one created later does not replace it.
        if (!_instance.IsAlive()) _instance = this;
    }

    /// <summary>Stands in the last pose of the exchange.</summary>
    protected override void OnStart() => CharacterClips.Play(modelAnimator, exchangeAnimation, 1f);

    public void PlayTradeAnimation() => CharacterClips.Play(animator, tradeAnimation);
    /// <summary>
    /// Schedules no return to idle, whereas Mercant.PlayExchange queues PlayIdle for when its clip
    /// ends.
    /// </summary>
    public void PlayExchangeAnimation() => CharacterClips.Play(modelAnimator, exchangeAnimation);
    public void PlayTakeAnimation() => CharacterClips.Play(modelAnimator, takeAnimation);
    public void PlayTakeSelfAnimation() => CharacterClips.Play(modelAnimator, takeSelfAnimation);

    /// <summary>
    /// Empties three slots and leaves handTr alone.
    /// </summary>
    public void ClearItems()
    {
        ClearTransform(itemTr);
        ClearTransform(smallItemTr);
        ClearTransform(recieveTr);
    }

    public void ClearTransform(Transform? slot) => CharacterClips.DestroyChildren(slot);
    public void AttachPlayerItem() => ClearItems();
    /// <summary>
    /// Only deactivates the children, so ShowItemInSmallHand can bring the same item back.
    /// </summary>
    public void HideItemInSmallHand() => CharacterClips.SetActiveChildren(smallItemTr, false);
    public void ShowItemInSmallHand() => CharacterClips.SetActiveChildren(smallItemTr, true);
    public void SetActiveTransforms(Transform? tr, bool value) => CharacterClips.SetActiveChildren(tr, value);

    /// <summary>Puts the item into the receiving hand.</summary>
    public void ShowItemInRecieveHand(Transform? target)
    {
        // From here the item belongs to the slot, and the next ClearItems destroys it.
        if (target.IsAlive() && recieveTr.IsAlive()) target.SetParent(recieveTr, true);
    }
}
