using Sprout.Engine.Hosting;

namespace Sprout.Replay;

/// <summary>A tool that rides along one run of the game: a recorder or a replay.</summary>
public interface ILaunchTool : IFrameHooks
{
    /// <summary>The save is open and installed, the scene not yet loaded.</summary>
    void Started();

    /// <summary>The host has stopped and the quit callbacks ran; the save is still open. Returns the exit code.</summary>
    int Finished(int exitCode);
}
