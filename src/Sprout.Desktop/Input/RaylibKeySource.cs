using Raylib_cs;
using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>The keyboard of the Raylib window.</summary>
internal sealed class RaylibKeySource : IKeySource
{
    public bool IsDown(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyDown(k); }
    public bool PressedSinceLastPoll(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyPressed(k); }
    public bool ReleasedSinceLastPoll(Key key) { var k = KeyMap.ToRaylib(key); return k != KeyboardKey.Null && Raylib.IsKeyReleased(k); }
}
