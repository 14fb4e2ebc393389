using System.Runtime.InteropServices;

namespace Tumbolino.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame, in pixels of <see cref="Screen"/>; the delta is its movement since the last frame.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

/// <summary>The input of this frame. A touch always begins in one frame and ends in a later one, however short it was.</summary>
public static class Input
{
    private static readonly List<Touch> Fingers = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];

    /// <summary>The fingers on the screen, oldest first. The mouse is a finger while its button is down.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Fingers);

    /// <summary>The characters typed in this frame; a backspace is '\b'.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The notches that the mouse wheel turned in this frame.</summary>
    public static int Wheel { get; private set; }

    /// <summary>Where the first finger or the mouse was last seen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    internal static void BeginFrame(InputQueue queue)
    {
        Fingers.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(Fingers))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = default };
        Pressed.Clear();
        Released.Clear();
        TypedText = "";
        Wheel = 0;
        queue.Drain(Accept);
    }

    private static bool Accept(InputQueue.InputEvent input)
    {
        var key = (Key)input.Code;
        switch (input.Kind)
        {
            case InputQueue.Kind.Touch:
                return AcceptTouch(input.Code, input.Phase, input.Position);
            case InputQueue.Kind.KeyDown when Released.Contains(key):
                return false;
            case InputQueue.Kind.KeyDown when Held.Add(key):
                Pressed.Add(key);
                break;
            case InputQueue.Kind.KeyUp when Held.Remove(key):
                Released.Add(key);
                break;
            case InputQueue.Kind.Character:
                TypedText += (char)input.Code;
                break;
            case InputQueue.Kind.Wheel:
                Wheel += input.Code;
                break;
        }
        return true;
    }

    private static bool AcceptTouch(int finger, TouchPhase phase, Vector2 position)
    {
        var index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].Finger != finger)
            index--;

        if (index >= 0)
        {
            var touch = Fingers[index];
            if (touch.Phase == TouchPhase.Began || touch.IsOver)
                return false;
            var next = phase == TouchPhase.Began ? TouchPhase.Moved : phase;
            Fingers[index] = new Touch(finger, next, position, touch.Delta + position - touch.Position);
        }
        else if (phase == TouchPhase.Began)
        {
            Fingers.Add(new Touch(finger, phase, position));
        }

        if (finger == 0)
            PointerPosition = position;
        return true;
    }
}
