using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// Until the player touches the screen, an invisible finger paints a heart on the toy ball (so a fresh start shows
/// painting at work); afterwards the ball turns slowly so every side can be reached.
/// </summary>
internal sealed class PaintDemo : Component
{
    public SpritePainter? Painter;
    public Transform? Ball;
    public float TurnSpeed = 6f;
    public float StrokeSeconds = 3f;

    private float _time;
    private bool _done;

    protected override void OnUpdate()
    {
        if (_done && Ball != null) Ball.Rotate(new Vector3(0f, -TurnSpeed * GameTime.DeltaTime, 0f), worldSpace: true);
        if (_done || Painter == null || Ball == null) return;
        if (Input.PointerDown) { _done = true; return; }
        _time += GameTime.DeltaTime;
        if (_time > StrokeSeconds) { _done = true; return; }
        var camera = Camera.Main;
        if (camera == null) return;
        // Two strokes per frame along a heart around the front of the ball.
        for (int i = 0; i < 2; i++)
        {
            float t = (_time / StrokeSeconds + i * 0.004f) * MathF.Tau;
            var heart = new Vector2(16f * MathF.Pow(MathF.Sin(t), 3), 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t)) / 17f;
            var world = Ball.Position + new Vector3(heart.X * 0.42f, heart.Y * 0.42f + 0.08f, -1f);
            var screen = camera.WorldToScreenPoint(world);
            Painter.BrushColor = Color.FromHex("#FF5C6C");
            if (Painter.RaycastUV(new Vector2(screen.X, screen.Y), out var uv)) Painter.SpawnSpriteOfSplat(uv);
        }
    }
}
