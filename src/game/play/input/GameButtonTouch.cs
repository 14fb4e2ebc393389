/// <summary>An on-screen push or jump button: it works as the finger comes down, and a second finger may hold another.</summary>
public sealed class GameButtonTouch : InputBase
{
    /// <summary>Jumps when set, else pushes.</summary>
    public bool jump;

    public GameButtonTouch() => multi_touch = true;

    public override bool OnTouchDown(Vector2 point)
    {
        if (jump)
            GameButton.Jump();
        else
            GameButton.Accelerate();
        return true;
    }
}
