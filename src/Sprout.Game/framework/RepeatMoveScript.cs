using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Runs its own object along <see cref="Path"/> forever through the <see cref="IndependentMoveSystem"/>.</summary>
public sealed class RepeatMoveScript : Component
{
    public bool IsActive = true;
    /// <summary>The objects whose positions (when the run starts) form the path.</summary>
    public List<Transform> Path = new();
    /// <summary>Seconds to cross the whole path.</summary>
    public float Duration = 4f;
    /// <summary>Shortest and longest cycle, in seconds.</summary>
    public Vector2 RandomTimeRepeat = new(5f, 10f);
    public bool IsSmooth;
    public bool IsAlsoRotate;
    public float RotationSpeed = 15f;

    protected override void OnStart()
    {
        if (IsActive) Register(null);
    }

    /// <summary>Starts the repeating run with an action for every new lap, whether or not the script is active.</summary>
    public void Run(Action? actionOnEnd) => Register(actionOnEnd);

    private void Register(Action? actionOnEnd)
    {
        var points = new List<Vector3>(Path.Count);
        foreach (var p in Path) if (p.IsAlive()) points.Add(p.Position);
        IndependentMoveSystem.Instance.DoRepeatingMove(Transform, points, Duration, RandomTimeRepeat, IsSmooth, IsAlsoRotate, RotationSpeed, actionOnEnd);
    }
}
