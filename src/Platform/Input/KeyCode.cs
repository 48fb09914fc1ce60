namespace Platform.Input;

/// <summary>The keys the game and its tools listen to.</summary>
public enum KeyCode
{
    None,
    Space,
    Return,
    Escape,
    Backspace,
    Tab,
    LeftShift,
    LeftControl,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    F1,
    F2,
    F3,
    F4,
    F5,
    F12,
    /// <summary>The key left of 1, under Escape (` on a US layout).</summary>
    BackQuote,
    Alpha0,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Alpha5,
    Alpha6,
    Alpha7,
    Alpha8,
    Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
