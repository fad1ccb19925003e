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
    public SpritePainter? painter;
    public Transform? ball;
    public float turnSpeed = 6f;
    public float strokeSeconds = 3f;

    private float _time;
    private bool _done;

    protected override void OnUpdate()
    {
        if (_done && ball != null) ball.Rotate(new Vector3(0f, -turnSpeed * GameTime.deltaTime, 0f), worldSpace: true);
        if (_done || painter == null || ball == null) return;
        if (Input.pointerDown) { _done = true; return; }
        _time += GameTime.deltaTime;
        if (_time > strokeSeconds) { _done = true; return; }
        var camera = Camera.main;
        if (camera == null) return;
        // Two strokes per frame along a heart around the front of the ball.
        for (int i = 0; i < 2; i++)
        {
            float t = (_time / strokeSeconds + i * 0.004f) * MathF.Tau;
            var heart = new Vector2(16f * MathF.Pow(MathF.Sin(t), 3), 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t)) / 17f;
            var world = ball.position + new Vector3(heart.X * 0.42f, heart.Y * 0.42f + 0.08f, -1f);
            var screen = camera.WorldToScreenPoint(world);
            painter.brushColor = Color.FromHex("#FF5C6C");
            if (painter.RaycastUV(new Vector2(screen.X, screen.Y), out var uv)) painter.SpawnSpriteOfSplat(uv);
        }
    }
}
