namespace Sprout.Engine.Hosting;

/// <summary>
/// What a tool (a recorder, a replay) does around every frame a host runs: it sees the frame's time before the
/// frame runs and may replace it, and looks at the outcome once the frame is over.
/// </summary>
public interface IFrameHooks
{
    /// <summary>Right before the frame runs, after the host sampled the devices; returns the frame's seconds.</summary>
    float BeforeFrame(float seconds);

    /// <summary>Right after the frame ran.</summary>
    void AfterFrame();
}
