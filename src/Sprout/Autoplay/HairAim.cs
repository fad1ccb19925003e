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

    private readonly HairStrands? _field;
    private readonly Camera _camera;
    private readonly List<int> _strands = new();
    private int _next;

    public HairAim(HairLevel level, Camera camera)
    {
        _camera = camera;
        _field = level.GetComponentInChildren<HairStrands>(true);
        if (_field == null) return;
        var eye = camera.Transform.Position;
        var rows = new List<(int row, float x, int strand)>();
        for (int i = 0; i < _field.Count; i++)
        {
            var position = _field.RootPosition(i);
            if (Vector3.Dot(_field.RootNormal(i), eye - position) <= 0f) continue;
            var screen = ScreenOf(i);
            rows.Add(((int)MathF.Floor(-screen.Y / RowHeight), screen.X, i));
        }
        // Serpentine order: even rows rightwards, odd rows leftwards.
        rows.Sort((a, b) => a.row != b.row ? a.row.CompareTo(b.row) : (a.row % 2 == 0 ? a.x.CompareTo(b.x) : b.x.CompareTo(a.x)));
        foreach (var entry in rows) _strands.Add(entry.strand);
    }

    /// <summary>Strands facing the camera.</summary>
    public int Count => _strands.Count;

    /// <summary>The screen point of the next strand still hidden, starting over once all were visited; null when all are shown.</summary>
    public Vector2? Next()
    {
        if (!_field.IsAlive()) return null;
        for (int tried = 0; tried < _strands.Count; tried++)
        {
            int strand = _strands[_next];
            _next = (_next + 1) % _strands.Count;
            if (!_field.IsShown(strand)) return ScreenOf(strand);
        }
        return null;
    }

    private Vector2 ScreenOf(int strand)
    {
        var p = _camera.WorldToScreenPoint(_field!.RootPosition(strand));
        return new Vector2(p.X, p.Y);
    }
}
