/*
 * Checks FramePace, which decides from calm screens and recent activity whether the slow rate is
 * allowed. Tests mark an object as a calm screen, cause input, an animation or particles, then
 * step a HeadlessHost until IsCalm returns. FramePace and Input are static, so the constructor
 * resets the world before every test.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Particles;

namespace Sprout.Engine.Tests.Core;

/// <summary>When the window may drop to its calm rate: a calm screen shows and nothing asked for the full rate lately.</summary>
[Collection("World")]
public sealed class FramePaceTests
{
    /// <summary>
    /// Steps of 0.1 s let a hold time be measured by counting frames.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    /// <summary>
    /// Stands for a screen by identity alone, so marking the same object twice must count once.
    /// </summary>
    private readonly object _screen = new();

    public FramePaceTests() => HeadlessHost.ResetWorld();

    [Fact]
    public void Only_a_shown_calm_screen_is_calm_and_hiding_it_or_a_fresh_world_ends_that()
    {
        _host.Step();
        Assert.False(FramePace.IsCalm, "no calm screen");
        FramePace.Calm(_screen, true);
        FramePace.Calm(_screen, true); // said twice, still one screen
        Assert.Equal(1, FramePace.CalmScreens);
        Assert.True(FramePace.IsCalm);
        FramePace.Calm(_screen, false);
        Assert.False(FramePace.IsCalm);
        FramePace.Calm(_screen, true);
        HeadlessHost.ResetWorld();
        Assert.Equal(0, FramePace.CalmScreens);
    }

    /// <summary>
    /// Pairs a cause, matched by its text in the test's switch, with the seconds the full rate must
    /// last. A new cause needs a case there too, or nothing happens and the test fails.
    /// </summary>
    public static TheoryData<string, float> FullRateCauses() => new()
    {
        { "touch", FramePace.InputHoldSeconds },
        { "pointer move", FramePace.InputHoldSeconds },
        { "key", FramePace.InputHoldSeconds },
        { "animation for 0.5 s", 0.5f },
        { "animation this frame", 0f },
    };

    [Theory]
    [MemberData(nameof(FullRateCauses))]
    public void Input_and_animations_bring_the_full_rate_back_for_their_time(string cause, float holds)
    {
        FramePace.Calm(_screen, true);
        _host.Step();
        // Makes sure the case starts from calm, so that the loss of calm below comes from the
        // cause.
        Assert.True(FramePace.IsCalm);
        switch (cause)
        {
            case "touch": HeadlessHost.QueueTap(new Vector2(10, 10)); break;
            case "pointer move": Input.QueuePointer(PointerEventKind.Move, new Vector2(5, 5)); break;
            case "key": Input.QueueKeyDown(Key.Space); break;
            case "animation for 0.5 s": FramePace.KeepFull(0.5f); break;
            case "animation this frame": FramePace.KeepFull(); break;
        }
        // Queued input takes effect only when a frame takes it in, while KeepFull works at once
        // and is checked before any step.
        if (cause is "touch" or "pointer move" or "key") _host.Step();
        Assert.False(FramePace.IsCalm, cause);
        int frames = 0;
        // The cap of 100 frames turns a rate that never calms down into a failure instead of an
        // endless loop.
        while (!FramePace.IsCalm) { _host.Step(); frames++; Assert.True(frames < 100, "never calm again"); }
        // Frames are whole, so the time may run over a little: 0.5 s allows 5 or 6 frames, and a
        // hold of 0 allows just the one frame that the loop must take.
        Assert.InRange(frames * 0.1f, holds, holds + 0.15f);
    }

    [Fact]
    public void A_playing_particle_system_keeps_the_full_rate()
    {
        FramePace.Calm(_screen, true);
        var obj = new SceneObject("Fx");
        var ps = obj.AddComponent<ParticleSystem>();
        // With no steady rate and no loop, the burst is the sole source of particles, and they
        // live 0.5 s.
        ps.StartLifetimeMin = ps.StartLifetimeMax = 0.5f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        ps.Loop = false;
        ps.Duration = 0.2f;
        ps.Play();
        _host.Step();
        Assert.False(FramePace.IsCalm, "particles fly");
        // 1.2 s more is well past both the particles' life and the system's duration of 0.2 s.
        _host.Step(12);
        Assert.True(FramePace.IsCalm, "the burst is over");
    }
}
