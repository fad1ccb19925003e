namespace Sprout.Game.Framework;

/// <summary>A scene manager slot for development helpers; only the singleton members.</summary>
public sealed class DevsManager : ManagerSingleton<DevsManager>
{
}
