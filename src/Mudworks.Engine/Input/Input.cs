/*
 * Forwards every read to the InputState of Runtime.Current and stores nothing, so after
 * Runtime.Reset the same calls read the new runtime's input.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>The current runtime's input, read the way the game's code reads it.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseScrollDelta => State.ScrollDelta;

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// The index must be from 0 to TouchCount - 1, or the list behind it throws.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>
    /// Buttons outside 0 to 2 read as false here and in the two methods below.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
