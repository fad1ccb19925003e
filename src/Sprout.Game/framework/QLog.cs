using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Scene-side list of log colours per class, kept for the debug panel.</summary>
public sealed class QLog : Component
{
    public static QLog? Instance;
    public List<QLogData> Data = new();
    public List<Color> Colors = new();

    protected override void OnCreate() => Instance = this;

    public void CacheColors() { }
    public void DecacheColors() { }
}
