using Qor;

/// <summary>
/// Closes a board on the back key while it is the topmost open one. It keeps the board's place in the back stack as the
/// board opens and closes, by whatever means, so that a board opened over it takes the key first, and one under it waits.
/// </summary>
public sealed class BackKeyCloser : Component, IBackTarget
{
    /// <summary>Whether the board is open.</summary>
    public Func<bool>? Shown;

    /// <summary>Closes the board.</summary>
    public Action? Hide;

    public bool IsOpen => Shown?.Invoke() == true;

    // The board opens by taps and buttons that know nothing of the back key, so its place follows what it shows.
    protected override void OnUpdate() => Follow();

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, OnKey);

    protected override void OnDisable()
    {
        KeyListener.OnKeyPressed -= OnKey;
        BackStack.Close(this);
    }

    private void Follow()
    {
        var open = IsOpen;
        if (open == BackStack.Holds(this))
            return;
        if (open)
            BackStack.Open(this);
        else
            BackStack.Close(this);
    }

    private void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        Follow();
        if (!BackStack.Take(this))
            return;
        Hide?.Invoke();
        BackStack.Close(this);
    }
}
