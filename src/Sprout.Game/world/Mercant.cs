using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// One merchant: a body drawn at random from its models, dressed per location from its groups, and its trade, walk,
/// idle, exchange, take, happy and sad animations (each clip names the animator state it plays).
/// </summary>
public sealed class Mercant : Component
{
    private const float SadFadeSeconds = 1f;

    /// <summary>The outer animator; plays the trade animation.</summary>
    public Animator? animator;
    /// <summary>The visible model's animator; plays every other animation.</summary>
    public Animator? ModelAnimator;
    public AnimationClip? tradeAnimation, walkAnimation, idleAnimation, exchangeAnimation, takeAnimation,
        takeSelfAnimation, happyAnimation, sadAnimation, sadWalkAnimation;
    public List<SceneObject> models = new();
    /// <summary>Per location index, the merchants that can stand there.</summary>
    public List<MercantGroup> mercantGropus = new();
    public Transform? itemTr, bigItemTr, smallItemTr, recieverTr, handTr;

    public float ExchangeTime => CharacterClips.Length(exchangeAnimation);
    public float TakeTime => CharacterClips.Length(takeAnimation);
    public float DropTime => 0.5f * CharacterClips.Length(exchangeAnimation);
    public float TakeOutTime => 0.66f;
    public float TakeInTime => 1.25f;
    public float TakeHideTime => CharacterClips.Length(takeAnimation) - 1.5f;
    public float HappyTime => CharacterClips.Length(happyAnimation);
    public float SadTime => CharacterClips.Length(sadAnimation);

    /// <summary>Shows one model drawn at random and hides the others.</summary>
    public void RandomizeModel()
    {
        if (models.Count == 0) return;
        int chosen = Rng.Range(0, models.Count);
        for (int i = 0; i < models.Count; i++) models[i].SetActive(i == chosen);
    }

    /// <summary>Hides every merchant of every group, then shows one drawn at random from the location's group.</summary>
    public void SetMercant(int levelNum)
    {
        foreach (var group in mercantGropus)
            foreach (var m in group.mercants) m.SetActive(false);
        if (levelNum < 0 || levelNum >= mercantGropus.Count || mercantGropus[levelNum].mercants.Count == 0)
        {
            Sprout.Engine.Logging.Log.Error("No merchants for location " + levelNum + " on " + name);
            return;
        }
        var list = mercantGropus[levelNum].mercants;
        list[Rng.Range(0, list.Count)].SetActive(true);
    }

    /// <summary>Walks, unless the model animator sits on a hidden object.</summary>
    public void PlayWalk()
    {
        if (CharacterClips.CanPlay(ModelAnimator, walkAnimation) && ModelAnimator.sceneObject.activeInHierarchy)
            CharacterClips.Play(ModelAnimator, walkAnimation);
    }

    public void PlayIdle() => CharacterClips.Play(ModelAnimator, idleAnimation);
    public void PlayExchange() => PlayThenIdle(exchangeAnimation);
    public void PlayTake() => PlayThenIdle(takeAnimation);
    public void PlayTakeSelf() => PlayThenIdle(takeSelfAnimation);
    public void PlayHappy() => PlayThenIdle(happyAnimation);
    public void PlaySad() => CharacterClips.CrossFade(ModelAnimator, sadAnimation, SadFadeSeconds);
    public void PlaySadWalk() => CharacterClips.CrossFade(ModelAnimator, sadWalkAnimation, SadFadeSeconds);
    public void ExecuteTradeAnimation() => CharacterClips.Play(animator, tradeAnimation);

    public void HideItemInSmallHand() => CharacterClips.SetActiveChildren(smallItemTr, false);
    public void SetActiveTransforms(Transform? tr, bool value) => CharacterClips.SetActiveChildren(tr, value);

    private void PlayThenIdle(AnimationClip? clip)
    {
        if (!CharacterClips.CanPlay(ModelAnimator, clip)) return;
        CharacterClips.Play(ModelAnimator, clip);
        CoroutineActions.ExecuteAction(this, clip.length, PlayIdle);
    }
}
