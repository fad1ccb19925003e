using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>One set of scenery with the merchants' entry and exit routes and the marks where things happen.</summary>
public sealed class LevelLocation : Component
{
    // A fresh world shows no location yet.
    static LevelLocation() => World.Resetting += () => Current = null;

    /// <summary>The location shown now.</summary>
    public static LevelLocation? Current;

    public Transform? TargetMerchantPoint, BotDropZone, PlayerDropZone, BigTr;
    /// <summary>The merchants' entry route, in walking order.</summary>
    public List<Transform> EnterMerchantPoints = new();
    /// <summary>The merchants' exit route, in walking order.</summary>
    public List<Transform> ExitMerchantPoints = new();
    public bool IsShowGizmo;

    /// <summary>Hides the location shown before (when another) and shows this one.</summary>
    public void Activate()
    {
        if (Current.IsAlive() && Current != this) Current.SceneObject.SetActive(false);
        Current = this;
        SceneObject.SetActive(true);
    }
}
