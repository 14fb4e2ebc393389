using System.Globalization;
using System.Text;

namespace Tumbolino.Desktop.Probe;

/// <summary>
/// Writes each frame's input to "probe.txt" in the data folder, one event a line, and draws a marker on every finger.
/// The key C captures the next frame to "capture.png" there.
/// </summary>
public sealed class InputRecorder : Drawable
{
    public const string RecordFile = "probe.txt";
    public const string CaptureFile = "capture.png";

    /// <summary>A green square in the bottom left corner, to tell which way up a capture is.</summary>
    public static readonly Rect Corner = new(0, 0, 40, 40);

    public const float MarkerSize = 16;

    public static readonly Vector2 LabelOrigin = new(60, 10);

    public const float LabelSize = 40;

    private readonly StringBuilder _lines = new();

    public override bool IsOverlay => true;

    public override void Draw(in DrawContext context)
    {
        context.Renderer.DrawQuad(Plain(Corner, new Color(0, 1, 0)));
        foreach (var touch in Input.Touches)
            context.Renderer.DrawQuad(Plain(Rect.Around(touch.Position, new Vector2(MarkerSize)), new Color(1, 0, 0)));
        context.Renderer.DrawText(new TextRun("Probe", Matrix3x2.CreateTranslation(LabelOrigin), LabelSize, Color.White));
    }

    protected override void OnStart() =>
        Write(FormattableString.Invariant($"ready {Screen.Width} {Screen.Height} {App.Platform} {App.Device.SystemLanguage}"));

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Stationary)
                Write(FormattableString.Invariant($"touch {touch.Phase} {touch.Position.X:F1} {touch.Position.Y:F1}"));
        }
        for (var key = Key.A; key <= Key.Z; key++)
        {
            if (Input.WasPressed(key))
                Write($"key {key}");
        }
        if (Input.WasPressed(Key.Escape))
            Write("key Escape");
        if (Input.TypedText.Length > 0)
            Write($"text {Input.TypedText}");
        if (Input.Wheel != 0)
            Write(string.Create(CultureInfo.InvariantCulture, $"wheel {Input.Wheel}"));
        if (Input.WasPressed(Key.C))
        {
            Screen.Capture(Path.Combine(App.DataFolder, CaptureFile));
            Write("capture");
        }
        if (Input.WasPressed(Key.Q))
            App.Quit();
        Flush();
    }

    private static Quad Plain(Rect area, Color color) => new(
        Texture.White, new Matrix3x2(area.Width, 0, 0, area.Height, area.X, area.Y), Vector2.Zero, Vector2.One, color, BlendMode.Alpha);

    private void Write(string line) => _lines.Append(CultureInfo.InvariantCulture, $"{Time.FrameCount} {line}\n");

    private void Flush()
    {
        if (_lines.Length == 0)
            return;

        // Appended as it happens, for a reader in another process; this file is no save that must survive a crash.
        File.AppendAllText(Path.Combine(App.DataFolder, RecordFile), _lines.ToString());
        _lines.Clear();
    }
}
