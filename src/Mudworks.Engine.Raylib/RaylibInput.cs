using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, wheel and keys into the engine's input each frame, with y flipped to the engine's
/// bottom-up pixels. Raylib's desktop build reports the mouse as a touch as well, so touches are not fed: the
/// game would see every press twice.
/// </summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public static void Feed(InputState input, int screenHeight)
    {
        var mouse = GetMousePosition();
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        for (var button = 0; button < 3; button++)
        {
            if (IsMouseButtonPressed((MouseButton)button))
                input.PressMouseButton(button);
            if (IsMouseButtonReleased((MouseButton)button))
                input.ReleaseMouseButton(button);
        }
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);
        foreach (var (key, raylibKey) in Keys)
        {
            if (IsKeyPressed(raylibKey))
                input.PressKey(key);
            if (IsKeyReleased(raylibKey))
                input.ReleaseKey(key);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Minus, KeyboardKey.KpSubtract),
            (Key.Plus, KeyboardKey.Equal), (Key.Plus, KeyboardKey.KpAdd),
        };
        for (var i = 0; i < 26; i++)
            keys.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return keys.ToArray();
    }
}
