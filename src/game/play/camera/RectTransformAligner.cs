/// <summary>Keeps a panel of the interface within an aspect ratio, however long the screen is.</summary>
public class RectTransformAligner : Component
{
    /// <summary>The widest ratio of the longer side to the shorter that the panel may take.</summary>
    public float aspect = 16f / 9f;

    [NotCopied] private UiRect? _panel;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private Vector2 _measured;

    /// <summary>Trims the panel to the aspect when the canvas is longer; otherwise it keeps its full size.</summary>
    public void UpdatePanel()
    {
        _panel ??= Owner.Get<UiRect>();
        _canvas ??= Owner.GetInParents<Canvas>();
        if (_panel is null || _canvas is null)
            return;
        var screen = _canvas.Rect.ScreenRect.Size;
        _measured = _panel.Size;
        if (screen.X <= 0 || screen.Y <= 0)
            return;
        var current = MathF.Max(screen.X, screen.Y) / MathF.Min(screen.X, screen.Y);
        if (current <= aspect)
        {
            _panel.SizeDelta = Vector2.Zero;
            return;
        }
        var size = _panel.Size;
        _panel.SizeDelta = screen.X > screen.Y
            ? new Vector2((size.Y * current - size.Y * aspect) / 2, 0)
            : new Vector2(0, (size.X * current - size.X * aspect) / 2);
    }

    protected override void OnStart() => UpdatePanel();

    // A change of size is seen after the layout, and a failure while following it must not stop the frame's others.
    protected override void OnLateUpdate()
    {
        if (_panel is null || _panel.Size == _measured)
            return;
        try
        {
            UpdatePanel();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Info("RectTransformAligner: " + exception.Message);
        }
    }
}
