using Raylib_cs;
using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>The keyboard of the Raylib window.</summary>
internal sealed class RaylibKeySource : IKeySource
{
    public bool IsDown(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyDown(k); }
    public bool PressedSinceLastPoll(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyPressed(k); }
    public bool ReleasedSinceLastPoll(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyReleased(k); }

    /// <summary>Raylib's queue of pressed keys (emptied at every event poll), so every press is seen once.</summary>
    public int DrainPresses(Span<Key> presses)
    {
        int n = 0;
        while (n < presses.Length)
        {
            int code = Raylib.GetKeyPressed();
            if (code == 0) break;
            var key = KeyMap.FromRaylib((KeyboardKey)code);
            if (key != Key.None) presses[n++] = key;
        }
        return n;
    }
}
