namespace Tumbolino.Engine;

/// <summary>The keys that the engine reports. The numbers are stored in settings files.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Up = 273, Down, Right, Left,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
