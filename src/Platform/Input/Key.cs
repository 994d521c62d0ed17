namespace Zvz.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Escape, Enter, Space, Backspace, Tab, Left, Right, Up, Down, F11, F9,
}
