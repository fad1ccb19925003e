using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// Scene switching for testers. Lives on the object "PermanentGO", which it takes out of its parent and keeps across
/// scene loads; the copy in a reloaded scene destroys itself.
/// </summary>
public sealed class DebugTool : ManagerSingleton<DebugTool>
{
    public const string HolderName = "PermanentGO";

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        SceneObject.Transform.SetParent(null, true);
        World.KeepAcrossLoads(SceneObject);
        Enabled = true;
    }

    public void LoadScene0() => SceneManager.LoadScene(0);
    public void LoadScene1() => SceneManager.LoadScene(1);
}
