using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Runs its own object along <see cref="path"/> forever through the <see cref="IndependedMoveSystem"/>.</summary>
public sealed class RepeatMoveScript : Component
{
    public bool isActive = true;
    /// <summary>The objects whose positions (when the run starts) form the path.</summary>
    public List<Transform> path = new();
    /// <summary>Seconds to cross the whole path.</summary>
    public float duration = 4f;
    /// <summary>Shortest and longest cycle, in seconds.</summary>
    public Vector2 randomTimeRepeat = new(5f, 10f);
    public bool isSmooth;
    public bool isAlsoRotate;
    public float rotationSpeed = 15f;

    protected override void OnStart()
    {
        if (isActive) Register(null);
    }

    /// <summary>Starts the repeating run with an action for every new lap, whether or not the script is active.</summary>
    public void Run(Action? actionOnEnd) => Register(actionOnEnd);

    private void Register(Action? actionOnEnd)
    {
        var points = new List<Vector3>(path.Count);
        foreach (var p in path) if (p.IsAlive()) points.Add(p.position);
        IndependedMoveSystem.Instance?.DoRepeativeMove(transform, points, duration, randomTimeRepeat, isSmooth, isAlsoRotate, rotationSpeed, actionOnEnd);
    }
}
