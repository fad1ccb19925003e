using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.Rig;

/// <summary>
/// Plays numbered pairs of clips on the legacy clip player of its object: the pair's idle clip once, then its loop
/// clip over and over, optionally cross-faded. A new pair cancels the pending switch of the previous one.
/// </summary>
public sealed class AnimationControllEntity : Component
{
    /// <summary>Slack for the game-time check at the end of the idle clip (the timed action ends on the frame it is due).</summary>
    private const float TimeSlack = 1e-3f;

    public bool isPlayOnAwakeFirstAnimation;
    public List<AnimationClip?> idleClip = new();
    public List<AnimationClip?> loopClip = new();
    public bool isFading;
    public float fadeTime = 0.1f;
    public LegacyAnimation? animationComponent;
    /// <summary>Game time at which the running idle clip (minus the fade) ends.</summary>
    public float animationTime;
    public int testId;
    public Routine? coroutine;
    public Routine? coroutineInside;

    protected override void OnCreate()
    {
        animationComponent = GetComponent<LegacyAnimation>();
        if (isPlayOnAwakeFirstAnimation) RunAnim(0);
    }

    public void RunAnimTest() => RunAnim(testId);

    public void Dispose()
    {
        CoroutineActions.Stop(coroutine);
        CoroutineActions.Stop(coroutineInside);
    }

    public void RunAnim(int id)
    {
        var player = animationComponent;
        var idle = Pick(idleClip, id);
        var loop = Pick(loopClip, id);
        Dispose();
        if (player == null) return;
        if (idle != null)
        {
            player.clip = idle;
            Register(player, idle);
        }
        if (loop != null) Register(player, loop);
        float idleRunTime = idle == null ? 0f : idle.length - (isFading ? fadeTime : 0f);
        animationTime = GameTime.time + idleRunTime;
        player.Stop();
        if (idle != null)
        {
            player.Play(idle.name);
            player.Sample();
            player.Play();
        }
        coroutine = CoroutineActions.ExecuteAction(player, idleRunTime, p => EndOfIdle(p, idle, loop, idleRunTime));
        player.wrapMode = WrapMode.Loop;
    }

    private void EndOfIdle(LegacyAnimation player, AnimationClip? idle, AnimationClip? loop, float idleRunTime)
    {
        if (GameTime.time + TimeSlack < animationTime) return;
        if (idle != null && player[idle.name] is { } idleState)
        {
            idleState.time = idleRunTime;
            player.Sample();
        }
        // A fade needs a clip to fade into: a pair without one ends like an unfaded pair.
        if (!isFading || loop == null)
        {
            if (loop != null) player.Play(loop.name);
            else player.wrapMode = WrapMode.Once;
            return;
        }
        player.CrossFade(loop.name, fadeTime);
        coroutineInside = CoroutineActions.ExecuteAction(player, fadeTime - GameTime.deltaTime, () =>
        {
            if (idle != null && player[idle.name] is { } state)
            {
                player.Play(idle.name);
                state.normalizedTime = 1f;
                player.Sample();
            }
            player.Play(loop.name);
            if (player[loop.name] is { } loopState) loopState.time = fadeTime;
        });
    }

    private static AnimationClip? Pick(List<AnimationClip?> clips, int id) => id >= 0 && id < clips.Count ? clips[id] : null;

    private static void Register(LegacyAnimation player, AnimationClip clip)
    {
        if (player.GetClip(clip.name) == null) player.AddClip(clip, clip.name);
    }
}
