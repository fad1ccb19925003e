using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// One merchant: a body drawn at random from its models, dressed per location from its groups, and its trade, walk,
/// idle, exchange, take, happy and sad animations (each clip names the animator state it plays).
/// </summary>
public sealed class Merchant : Component
{
    private const float SadFadeSeconds = 1f;

    /// <summary>The outer animator; plays the trade animation.</summary>
    public Animator? Animator;
    /// <summary>The visible model's animator; plays every other animation.</summary>
    public Animator? ModelAnimator;
    public AnimationClip? TradeAnimation, WalkAnimation, IdleAnimation, ExchangeAnimation, TakeAnimation,
        TakeSelfAnimation, HappyAnimation, SadAnimation, SadWalkAnimation;
    public List<SceneObject> Models = new();
    /// <summary>Per location index, the merchants that can stand there.</summary>
    public List<MerchantGroup> MerchantGroups = new();
    public Transform? ItemTr, BigItemTr, SmallItemTr, ReceiverTr, HandTr;

    public float ExchangeTime => CharacterClips.Length(ExchangeAnimation);
    public float TakeTime => CharacterClips.Length(TakeAnimation);
    public float DropTime => 0.5f * CharacterClips.Length(ExchangeAnimation);
    public float TakeOutTime => 0.66f;
    public float TakeInTime => 1.25f;
    public float TakeHideTime => CharacterClips.Length(TakeAnimation) - 1.5f;
    public float HappyTime => CharacterClips.Length(HappyAnimation);
    public float SadTime => CharacterClips.Length(SadAnimation);

    /// <summary>Shows one model drawn at random and hides the others.</summary>
    public void RandomizeModel()
    {
        if (Models.Count == 0) return;
        int chosen = Rng.Range(0, Models.Count);
        for (int i = 0; i < Models.Count; i++) Models[i].SetActive(i == chosen);
    }

    /// <summary>Hides every merchant of every group, then shows one drawn at random from the location's group.</summary>
    public void SetMerchant(int levelNum)
    {
        foreach (var group in MerchantGroups)
            foreach (var m in group.Merchants) m.SetActive(false);
        if (levelNum < 0 || levelNum >= MerchantGroups.Count || MerchantGroups[levelNum].Merchants.Count == 0)
        {
            Sprout.Engine.Logging.Log.Error("No merchants for location " + levelNum + " on " + Name);
            return;
        }
        var list = MerchantGroups[levelNum].Merchants;
        list[Rng.Range(0, list.Count)].SetActive(true);
    }

    /// <summary>Walks, unless the model animator sits on a hidden object.</summary>
    public void PlayWalk()
    {
        if (CharacterClips.CanPlay(ModelAnimator, WalkAnimation) && ModelAnimator.SceneObject.ActiveInHierarchy)
            CharacterClips.Play(ModelAnimator, WalkAnimation);
    }

    public void PlayIdle() => CharacterClips.Play(ModelAnimator, IdleAnimation);
    public void PlayExchange() => PlayThenIdle(ExchangeAnimation);
    public void PlayTake() => PlayThenIdle(TakeAnimation);
    public void PlayTakeSelf() => PlayThenIdle(TakeSelfAnimation);
    public void PlayHappy() => PlayThenIdle(HappyAnimation);
    public void PlaySad() => CharacterClips.CrossFade(ModelAnimator, SadAnimation, SadFadeSeconds);
    public void PlaySadWalk() => CharacterClips.CrossFade(ModelAnimator, SadWalkAnimation, SadFadeSeconds);
    public void ExecuteTradeAnimation() => CharacterClips.Play(Animator, TradeAnimation);

    public void HideItemInSmallHand() => CharacterClips.SetActiveChildren(SmallItemTr, false);
    public void SetActiveTransforms(Transform? tr, bool value) => CharacterClips.SetActiveChildren(tr, value);

    private void PlayThenIdle(AnimationClip? clip)
    {
        if (!CharacterClips.CanPlay(ModelAnimator, clip)) return;
        CharacterClips.Play(ModelAnimator, clip);
        CoroutineActions.ExecuteAction(this, clip.Length, PlayIdle);
    }
}
