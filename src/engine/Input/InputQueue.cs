namespace Tumbolino.Engine;

/// <summary>Where a host puts input as it happens, from any thread. Positions are pixels of <see cref="Screen"/>.</summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _events = [];

    internal enum Kind
    {
        Touch,
        KeyDown,
        KeyUp,
        Character,
        Wheel,
    }

    /// <summary>A finger, or the mouse button as finger 0, went down.</summary>
    public void TouchDown(Vector2 position, int finger = 0) => Add(new(Kind.Touch, finger, position, TouchPhase.Began));

    /// <summary>A finger moved. Moves of a finger that is not down are ignored.</summary>
    public void TouchMove(Vector2 position, int finger = 0) => Add(new(Kind.Touch, finger, position, TouchPhase.Moved));

    public void TouchUp(Vector2 position, int finger = 0) => Add(new(Kind.Touch, finger, position, TouchPhase.Ended));

    /// <summary>The system took a touch away, as when the window loses the focus.</summary>
    public void TouchCancel(Vector2 position, int finger = 0) => Add(new(Kind.Touch, finger, position, TouchPhase.Canceled));

    /// <summary>A key went down. Repeats while it is held are ignored.</summary>
    public void KeyDown(Key key) => Add(new(Kind.KeyDown, (int)key));

    public void KeyUp(Key key) => Add(new(Kind.KeyUp, (int)key));

    /// <summary>A character was typed; a backspace is '\b'.</summary>
    public void Type(char character) => Add(new(Kind.Character, character));

    /// <summary>The mouse wheel turned by some notches, away from the user when positive.</summary>
    public void Wheel(int notches) => Add(new(Kind.Wheel, notches));

    /// <summary>Hands events over in order, until one is refused; that one and the rest wait for the next call.</summary>
    internal void Drain(Func<InputEvent, bool> accept)
    {
        lock (_events)
        {
            while (_events.TryPeek(out var next) && accept(next))
                _events.Dequeue();
        }
    }

    private void Add(InputEvent inputEvent)
    {
        lock (_events)
            _events.Enqueue(inputEvent);
    }

    internal readonly record struct InputEvent(Kind Kind, int Code, Vector2 Position = default, TouchPhase Phase = default);
}
