using Raylib_cs;
using Zvz.Platform.Input;

namespace Zvz.Platform.Backends.Window;

/// <summary>The game's keys and the raylib keys that produce them.</summary>
internal static class KeyMap
{
    /// <summary>Each game key with its raylib keys; the keypad's Enter also counts as Enter.</summary>
    public static readonly (Key Key, KeyboardKey[] Raylib)[] Keys = Build();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Reverse(Keys);

    public static bool TryGet(KeyboardKey raylib, out Key key) => ByRaylib.TryGetValue(raylib, out key);

    // plain loops: the query version cost the first frame some 20 ms of compiling at start-up
    private static Dictionary<KeyboardKey, Key> Reverse((Key Key, KeyboardKey[] Raylib)[] keys)
    {
        var map = new Dictionary<KeyboardKey, Key>();
        foreach (var (key, raylibKeys) in keys)
            foreach (var rk in raylibKeys) map[rk] = key;
        return map;
    }

    private static (Key, KeyboardKey[])[] Build()
    {
        var list = new List<(Key, KeyboardKey[])>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, [KeyboardKey.A + i]));
        for (int i = 0; i < 10; i++) list.Add((Key.D0 + i, [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i]));
        list.Add((Key.Escape, [KeyboardKey.Escape]));
        list.Add((Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]));
        list.Add((Key.Space, [KeyboardKey.Space]));
        list.Add((Key.Backspace, [KeyboardKey.Backspace]));
        list.Add((Key.Tab, [KeyboardKey.Tab]));
        list.Add((Key.Left, [KeyboardKey.Left]));
        list.Add((Key.Right, [KeyboardKey.Right]));
        list.Add((Key.Up, [KeyboardKey.Up]));
        list.Add((Key.Down, [KeyboardKey.Down]));
        list.Add((Key.F11, [KeyboardKey.F11]));
        list.Add((Key.F9, [KeyboardKey.F9]));
        return list.ToArray();
    }
}
