/*
 * Names the keys, and the modifiers as single bits that combine with | into one value.
 */
namespace Manor.Engine.Input;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Backspace, Delete, Left, Right, Up, Down, Home, End, Enter, Escape, Tab,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Shortcut = 2,
}
