namespace Velto.Engine;

/// <summary>The keys and mouse buttons that the app can ask about. The phone's back key is <see cref="Escape"/>.</summary>
public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Home, End, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    MouseLeft, MouseRight, MouseMiddle,
}
