/*
 * Fills one table when the type initialises, indexed by engine key value, and answers both
 * directions from it: ToRaylib by index, FromRaylib by linear search.
 */
using Raylib_cs;
using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>Which Raylib key stands for each engine key.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] ByKey = Build();

    /// <summary>
    /// The uint cast turns negative values into huge ones, so one comparison rejects both ends.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)ByKey.Length ? ByKey[(int)key] : KeyboardKey.Null;

    /// <summary>The engine key for a Raylib key, or <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key FromRaylib(KeyboardKey key)
    {
        // The search skips slot 0; a miss gives -1, which becomes None.
        int i = Array.IndexOf(ByKey, key, 1);
        return i > 0 ? (Key)i : Key.None;
    }

    private static KeyboardKey[] Build()
    {
        // Sized by the number of Key members, so the values used below must stay under that count;
        // unset slots remain KeyboardKey.Null.
        var map = new KeyboardKey[Enum.GetValues(typeof(Key)).Length];
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        // Needs consecutive letters in both enums: i = 2 maps Key.A + 2 to KeyboardKey.C.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        return map;
    }
}
