/*
 * Plays scripted finger movements frame by frame and checks the swipe direction and speed that
 * come out. A table maps each gesture's name to its legs and expected result; the theory runs each
 * name on two window sizes, scales the legs to pixels, queues pointer events and steps the host.
 * Speeds are compared in canvas units, which makes one expected value fit both windows.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>
/// Whole gestures through the world pointer at 60 frames a second, laid out in the canvas units of a 1080 x 1920
/// canvas and played on two window sizes: the answer is the same on both.
/// </summary>
[Collection("World")]
public class SwipeGestureTests
{
    /// <summary>
    /// Turns leg lengths into host steps: 0.1 s is 6 frames and 0.05 s is 3.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>A step of a gesture: move to <paramref name="To"/> (canvas units from the press) over <paramref name="Seconds"/>, or rest when it does not move.</summary>
    private readonly record struct Leg(Vector2 To, float Seconds);

    private static Leg Go(float x, float y, float seconds) => new(new Vector2(x, y), seconds);

    /// <summary>
    /// Speed is the length of the flick over its own time: 70 in 0.05 s is 1400, and the diagonal
    /// is about 297 in 0.1 s, or 2970. The rest before the first flick must not count; averaged
    /// over 2.1 s, 400 units would give only about 190. The U ends 150 above its start yet must
    /// give no swipe.
    /// </summary>
    private static readonly Dictionary<string, (Leg[] Legs, SwipeDirection Direction, float Speed)> Gestures = new()
    {
        ["rest 2 s, then flick 400 right in 0.1 s"] = ([Go(0, 0, 2f), Go(400, 0, 0.1f)], SwipeDirection.Right, 4000f),
        ["drag 60 right over 5 s"] = ([Go(60, 0, 5f)], SwipeDirection.None, 0f),
        ["right, up, then left: a U"] = ([Go(150, 0, 0.1f), Go(150, 150, 0.1f), Go(0, 150, 0.1f)], SwipeDirection.None, 0f),
        ["quick flick 70 right (35 px on the small window)"] = ([Go(70, 0, 0.05f)], SwipeDirection.Right, 1400f),
        ["quick flick 40 right: too short"] = ([Go(40, 0, 0.05f)], SwipeDirection.None, 0f),
        ["quick flick up"] = ([Go(0, 300, 0.1f)], SwipeDirection.Up, 3000f),
        ["quick flick down"] = ([Go(0, -300, 0.1f)], SwipeDirection.Down, 3000f),
        ["quick flick left"] = ([Go(-300, 0, 0.1f)], SwipeDirection.Left, 3000f),
        ["quick flick right"] = ([Go(300, 0, 0.1f)], SwipeDirection.Right, 3000f),
        ["quick flick up-left"] = ([Go(-210, 210, 0.1f)], SwipeDirection.UpLeft, 2970f),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Gestures.Keys)
        {
            // Passes the name alone, since the private Leg type cannot appear in a public
            // signature.
            data.Add(name, 540, 960);
            data.Add(name, 1080, 1920);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_gesture_reads_the_same_on_any_window(string gesture, int width, int height)
    {
        var (legs, expected, speed) = Gestures[gesture];
        var f = new UIFixture(width, height);
        var swipe = new SceneObject("swipe").AddComponent<SwipeRecognizer>();
        var seen = new List<(SwipeDirection Direction, Vector2 Velocity)>();
        swipe.Swiped += (d, v) => seen.Add((d, v));
        float scale = f.Canvas.ScaleFactor;
        // Starts 300 units below the window's centre, which leaves room for every gesture.
        var press = new Vector2(width, height) * 0.5f - new Vector2(0, 300) * scale;
        Vector2 At(Vector2 units) => press + units * scale;

        Input.QueuePointer(PointerEventKind.Down, press);
        f.Host.Step();
        var from = Vector2.Zero;
        for (int l = 0; l < legs.Length; l++)
        {
            int frames = (int)MathF.Round(legs[l].Seconds / Frame);
            bool moves = legs[l].To != from;
            for (int i = 1; i <= frames; i++)
            {
                var p = Vector2.Lerp(from, legs[l].To, i / (float)frames);
                // A resting leg queues no moves but still steps its frames, so time passes with
                // the finger down.
                if (moves) Input.QueuePointer(PointerEventKind.Move, At(p));
                // Queued in the same frame as the last move, so no idle frame slows the flick.
                if (l == legs.Length - 1 && i == frames) Input.QueuePointer(PointerEventKind.Up, At(p)); // lifted while moving
                f.Host.Step();
            }
            from = legs[l].To;
        }

        if (expected == SwipeDirection.None) { Assert.Empty(seen); return; }
        var (direction, velocity) = Assert.Single(seen);
        Assert.Equal(expected, direction);
        // Divides the scale out again; the 15 percent either way allows 3400 to 4600 for an
        // expected 4000.
        Assert.InRange(velocity.Length() / scale, speed * 0.85f, speed * 1.15f); // reported in pixels per second
    }
}
