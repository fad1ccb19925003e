using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels.Hair;

namespace Sprout.Autoplay;

/// <summary>
/// Aims a combing finger at the hidden strands of a hair level: the strands that face the camera, projected to the
/// screen and visited row by row from the crown down, left to right and back, like a player sweeping the head.
/// </summary>
public sealed class HairAim
{
    /// <summary>Height in pixels of one sweep row.</summary>
    public const float RowHeight = 12f;

    private readonly Camera _camera;
    private readonly List<Hair> _strands = new();
    private int _next;

    public HairAim(HairLevel level, Camera camera)
    {
        _camera = camera;
        var eye = camera.transform.position;
        var rows = new List<(int row, float x, Hair hair)>();
        foreach (var hair in level.GetComponentsInChildren<Hair>(true))
        {
            var position = hair.transform.position;
            if (Vector3.Dot(hair.transform.up, eye - position) <= 0f) continue;
            var screen = ScreenOf(hair);
            rows.Add(((int)MathF.Floor(-screen.Y / RowHeight), screen.X, hair));
        }
        // Serpentine order: even rows rightwards, odd rows leftwards.
        rows.Sort((a, b) => a.row != b.row ? a.row.CompareTo(b.row) : (a.row % 2 == 0 ? a.x.CompareTo(b.x) : b.x.CompareTo(a.x)));
        foreach (var entry in rows) _strands.Add(entry.hair);
    }

    /// <summary>Strands facing the camera.</summary>
    public int Count => _strands.Count;

    /// <summary>The screen point of the next strand still hidden, starting over once all were visited; null when all are shown.</summary>
    public Vector2? Next()
    {
        for (int tried = 0; tried < _strands.Count; tried++)
        {
            var hair = _strands[_next];
            _next = (_next + 1) % _strands.Count;
            if (hair.IsAlive() && !hair.IsShown) return ScreenOf(hair);
        }
        return null;
    }

    private Vector2 ScreenOf(Hair hair)
    {
        var p = _camera.WorldToScreenPoint(hair.transform.position);
        return new Vector2(p.X, p.Y);
    }
}
