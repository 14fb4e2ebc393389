using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Tumbolino.Desktop;

/// <summary>The window's keys as the engine names them.</summary>
public static class KeyMap
{
    /// <summary>The engine's key; <see cref="Key.None"/> for a key that the engine doesn't report.</summary>
    public static Key ToEngine(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        Keys.Back => Key.Backspace,
        Keys.Tab => Key.Tab,
        Keys.Enter => Key.Enter,
        Keys.Escape => Key.Escape,
        Keys.Space => Key.Space,
        Keys.Delete => Key.Delete,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        _ => Key.None,
    };

    /// <summary>Whether a typed character belongs in the typed text: printable ones, and the backspace as '\b'.</summary>
    public static bool IsTyped(char character) => character == '\b' || !char.IsControl(character);
}
