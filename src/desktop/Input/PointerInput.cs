namespace Tumbolino.Desktop;

/// <summary>
/// The mouse as the first finger, in screen pixels. A press in the bars beside the picture is ignored; once a press
/// began on the picture, its moves and its release count wherever they happen, held at the picture's edge.
/// Called from whatever thread the window system queues its events on.
/// </summary>
public sealed class PointerInput(InputQueue queue, int screenWidth, int screenHeight)
{
    private readonly Lock _lock = new();
    private Letterbox _letterbox;
    private bool _down;
    private Vector2 _last;
    private int _minimised = -1;


    /// <summary>How window points map onto the screen now.</summary>
    public Letterbox Letterbox
    {
        get
        {
            lock (_lock)
                return _letterbox;
        }
    }

    /// <summary>The window's size in the pointer's units changed: points map through it from now on.</summary>
    public void Resized(int windowWidth, int windowHeight)
    {
        lock (_lock)
            _letterbox = new Letterbox(screenWidth, screenHeight, windowWidth, windowHeight);
    }

    private Exception? _failure;

    public void Pressed(float x, float y)
    {
        lock (_lock)
        {
            if (_down || _letterbox.ToScreen(x, y) is not { } point)
                return;
            (_down, _last) = (true, point);
            queue.TouchDown(point);
        }
    }

    public void Moved(float x, float y)
    {
        lock (_lock)
        {
            // Without a press, a move only tells where the pointer is, and only over the picture.
            if (_letterbox.ToScreen(x, y, clamp: _down) is { } point)
                queue.TouchMove(_last = point);
        }
    }

    public void Released(float x, float y)
    {
        lock (_lock)
        {
            if (!_down)
                return;
            _down = false;
            queue.TouchUp(_letterbox.ToScreen(x, y, clamp: true) ?? _last);
        }
    }

    /// <summary>The window lost the focus: a press in progress will not see its release.</summary>
    public void Cancel()
    {
        lock (_lock)
        {
            if (!_down)
                return;
            _down = false;
            queue.TouchCancel(_last);
        }
    }

    public void Wheel(int notches)
    {
        if (notches != 0)
            queue.Wheel(notches);
    }

    /// <summary>The window was minimised or restored; the main thread takes the change with <see cref="TakeMinimised"/>.</summary>
    public void Minimised(bool minimised) => Interlocked.Exchange(ref _minimised, minimised ? 1 : 0);

    /// <summary>The last minimised state reported since the previous call, if any.</summary>
    public bool? TakeMinimised() => Interlocked.Exchange(ref _minimised, -1) switch
    {
        1 => true,
        0 => false,
        _ => null,
    };

    /// <summary>Keeps an exception met while an event was read, for the main thread to log.</summary>
    public void Fail(Exception exception) => Interlocked.CompareExchange(ref _failure, exception, null);

    /// <summary>The first exception kept since the previous call, if any.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref _failure, null);
}
