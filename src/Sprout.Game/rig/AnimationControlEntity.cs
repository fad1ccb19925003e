using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.Rig;

/// <summary>
/// Plays numbered pairs of clips on the legacy clip player of its object: the pair's idle clip once, then its loop
/// clip over and over, optionally cross-faded. A new pair cancels the pending switch of the previous one.
/// </summary>
public sealed class AnimationControlEntity : Component
{
    /// <summary>Slack for the game-time check at the end of the idle clip (the timed action ends on the frame it is due).</summary>
    private const float TimeSlack = 1e-3f;

    public bool IsPlayOnAwakeFirstAnimation;
    public List<AnimationClip?> IdleClip = new();
    public List<AnimationClip?> LoopClip = new();
    public bool IsFading;
    public float FadeTime = 0.1f;
    public LegacyAnimation? AnimationComponent;
    /// <summary>Game time at which the running idle clip (minus the fade) ends.</summary>
    public float AnimationTime;
    public int TestId;
    public Routine? Coroutine;
    public Routine? CoroutineInside;

    protected override void OnCreate()
    {
        AnimationComponent = GetComponent<LegacyAnimation>();
        if (IsPlayOnAwakeFirstAnimation) RunAnim(0);
    }

    public void RunAnimTest() => RunAnim(TestId);

    public void Dispose()
    {
        CoroutineActions.Stop(Coroutine);
        CoroutineActions.Stop(CoroutineInside);
    }

    public void RunAnim(int id)
    {
        var player = AnimationComponent;
        var idle = Pick(IdleClip, id);
        var loop = Pick(LoopClip, id);
        Dispose();
        if (player == null) return;
        if (idle != null)
        {
            player.Clip = idle;
            Register(player, idle);
        }
        if (loop != null) Register(player, loop);
        float idleRunTime = idle == null ? 0f : idle.Length - (IsFading ? FadeTime : 0f);
        AnimationTime = GameTime.Time + idleRunTime;
        player.Stop();
        if (idle != null)
        {
            player.Play(idle.Name);
            player.Sample();
            player.Play();
        }
        Coroutine = CoroutineActions.ExecuteAction(player, idleRunTime, p => EndOfIdle(p, idle, loop, idleRunTime));
        player.WrapMode = WrapMode.Loop;
    }

    private void EndOfIdle(LegacyAnimation player, AnimationClip? idle, AnimationClip? loop, float idleRunTime)
    {
        if (GameTime.Time + TimeSlack < AnimationTime) return;
        if (idle != null && player[idle.Name] is { } idleState)
        {
            idleState.Time = idleRunTime;
            player.Sample();
        }
        // A fade needs a clip to fade into: a pair without one ends like an unfaded pair.
        if (!IsFading || loop == null)
        {
            if (loop != null) player.Play(loop.Name);
            else player.WrapMode = WrapMode.Once;
            return;
        }
        player.CrossFade(loop.Name, FadeTime);
        CoroutineInside = CoroutineActions.ExecuteAction(player, FadeTime - GameTime.DeltaTime, () =>
        {
            if (idle != null && player[idle.Name] is { } state)
            {
                player.Play(idle.Name);
                state.NormalizedTime = 1f;
                player.Sample();
            }
            player.Play(loop.Name);
            if (player[loop.Name] is { } loopState) loopState.Time = FadeTime;
        });
    }

    private static AnimationClip? Pick(List<AnimationClip?> clips, int id) => id >= 0 && id < clips.Count ? clips[id] : null;

    private static void Register(LegacyAnimation player, AnimationClip clip)
    {
        if (player.GetClip(clip.Name) == null) player.AddClip(clip, clip.Name);
    }
}
