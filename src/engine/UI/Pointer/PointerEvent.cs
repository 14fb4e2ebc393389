namespace Tumbolino.Engine;

/// <summary>One finger as the UI sees it. The same instance serves a finger from the moment it goes down until it is lifted.</summary>
public sealed class PointerEvent
{
    public int Finger { get; internal set; }

    /// <summary>Where the finger is, in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the finger moved since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element that takes touches under the finger, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The element that took the finger's down or, without one, its click.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The element that takes the finger's drag.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>Whether the finger strayed <see cref="UiInput.DragThreshold"/> or more from where it went down.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether the finger went down over an element.</summary>
    public bool BeganOverUi { get; internal set; }

    /// <summary>Whether the finger was lifted or taken away in this frame.</summary>
    public bool HasEnded { get; internal set; }

    /// <summary>Set in the frame after the finger ended, until it goes down again.</summary>
    internal bool IsIdle { get; set; }

    internal void Begin(int finger, Vector2 position, SceneObject? hovered)
    {
        (Finger, Position, PressPosition, Delta) = (finger, position, position, default);
        (Hovered, Pressed, Dragged, IsDragging, HasEnded, IsIdle) = (null, null, null, false, false, false);
        BeganOverUi = hovered is not null;
    }
}
