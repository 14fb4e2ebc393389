/// <summary>Swallows touches that begin on it, so that the objects behind it get none.</summary>
public sealed class ButtonLocker : InputBase
{
    public override bool OnTouchDown(Vector2 point) => true;
}

/// <summary>Swallows touches that begin on it, like <see cref="ButtonLocker"/>; kept apart for the scenes that name it.</summary>
public sealed class TapButton : InputBase
{
    public override bool OnTouchDown(Vector2 point) => true;
}
