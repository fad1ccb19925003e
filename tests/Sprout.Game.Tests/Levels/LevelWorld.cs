using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Levels;

/// <summary>A fresh world with the shared timed-action host, stepped at a tenth of a second, and a scripted finger.</summary>
internal sealed class LevelWorld
{
    public const float Step = 0.1f;
    public readonly HeadlessHost Host = new(Step);

    public LevelWorld()
    {
        HeadlessHost.ResetWorld();
    }

    /// <summary>One tap: the finger goes down in one frame and up in the next.</summary>
    public void Tap(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Input.QueuePointer(PointerEventKind.Down, new Vector2(270f, 480f));
            Host.Step(1);
            Input.QueuePointer(PointerEventKind.Up, new Vector2(270f, 480f));
            Host.Step(1);
        }
    }

    /// <summary>Several quick taps that all come and go between two frames.</summary>
    public void TapsInOneFrame(int times)
    {
        for (int i = 0; i < times; i++)
        {
            Input.QueuePointer(PointerEventKind.Down, new Vector2(270f, 480f));
            Input.QueuePointer(PointerEventKind.Up, new Vector2(270f, 480f));
        }
        Host.Step(1);
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);
}
