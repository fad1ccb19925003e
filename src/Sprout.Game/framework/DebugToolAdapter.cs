using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Lets controls in any scene reach the one surviving <see cref="DebugTool"/>.</summary>
public sealed class DebugToolAdapter : Component
{
    public void LoadScene0() => DebugTool.Instance.LoadScene0();
    public void LoadScene1() => DebugTool.Instance.LoadScene1();
}
