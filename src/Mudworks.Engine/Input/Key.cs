namespace Mudworks.Engine;

/// <summary>The keys the game and the desktop host use.</summary>
public enum Key
{
    Escape,
    F11,
    F12,
    Space,
    Enter,
    Up,
    Down,
    Left,
    Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    /// <summary>The "-" key and the keypad's minus.</summary>
    Minus,
    /// <summary>The "=" / "+" key and the keypad's plus.</summary>
    Plus,
}
