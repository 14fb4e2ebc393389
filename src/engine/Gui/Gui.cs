namespace Tumbolino.Engine;

/// <summary>
/// Widgets that are asked for anew in every frame, from updates: each call both draws its widget in this frame and answers
/// for this frame's touches. Areas are screen pixels from the top left, y down, as tools lay out their overlays. Whatever
/// is drawn here lies above the scene and its canvases.
/// </summary>
public static partial class Gui
{
    /// <summary>The letter size of widget text, in screen pixels, unless <see cref="FontSize"/> says otherwise.</summary>
    public const float TextSize = 18;

    // A finger that went down on a control belongs to it until it is lifted; controls are known by their call order.
    private static readonly Dictionary<int, int> Pressed = [];
    private static readonly Dictionary<int, int> PressedLastFrame = [];
    private static long _frame = -1;
    private static int _nextControl;

    /// <summary>The letter size of the widgets asked for from now on, in screen pixels.</summary>
    public static float FontSize { get; set; } = TextSize;

    /// <summary>The tint of the widgets asked for from now on, in this frame.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Text without a box.</summary>
    public static void Label(Rect area, string text) => Add(new Widget(WidgetKind.Label, area, text, Color, 0, FontSize));

    /// <summary>A box with centred text; true in the frame in which a finger that went down on it is lifted over it.</summary>
    public static bool Button(Rect area, string text)
    {
        var control = BeginControl();
        Add(new Widget(WidgetKind.Button, area, text, Color, IsHeld(control) ? 1 : 0, FontSize));
        return WasClicked(control, area);
    }

    /// <summary>A box that is ticked or not, with its label; returns the value after this frame's touches.</summary>
    public static bool Toggle(Rect area, bool value, string text)
    {
        var control = BeginControl();
        if (WasClicked(control, area))
            value = !value;
        Add(new Widget(WidgetKind.Toggle, area, text, Color, value ? 1 : 0, FontSize));
        return value;
    }

    /// <summary>A horizontal track with a thumb that a finger drags; returns the value after this frame's touches.</summary>
    public static float HorizontalSlider(Rect area, float value, float min, float max)
    {
        var control = BeginControl();
        WasClicked(control, area);
        foreach (var touch in Input.Touches)
        {
            if (Pressed.GetValueOrDefault(touch.Finger, -1) == control && area.Width > 0)
                value = min + (max - min) * Math.Clamp((touch.Position.X - area.X) / area.Width, 0, 1);
        }
        var share = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        Add(new Widget(WidgetKind.Slider, area, "", Color, share, FontSize));
        return value;
    }

    /// <summary>Turns an area from the top left into one of the screen, from the bottom left.</summary>
    public static Rect ToScreen(in Rect area) => new(area.X, Screen.Height - area.Y - area.Height, area.Width, area.Height);

    private static int BeginControl()
    {
        StartFrame();
        return _nextControl++;
    }

    // Presses are sorted out in the first call of a frame, so that every control of the frame sees the same state.
    private static void StartFrame()
    {
        if (_frame == Time.FrameCount)
            return;
        _frame = Time.FrameCount;
        _nextControl = 0;
        Widgets.Clear();
        PressedLastFrame.Clear();
        foreach (var (finger, control) in Pressed)
            PressedLastFrame[finger] = control;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Pressed[touch.Finger] = -1;
        }
        foreach (var finger in PressedLastFrame.Keys)
        {
            if (!IsDown(finger))
                Pressed.Remove(finger);
        }
    }

    private static bool IsDown(int finger)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Finger == finger)
                return true;
        }
        return false;
    }

    private static bool IsHeld(int control) => Pressed.ContainsValue(control);

    private static bool WasClicked(int control, in Rect area)
    {
        var screenArea = ToScreen(area);
        var clicked = false;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && screenArea.Contains(touch.Position) && Pressed.GetValueOrDefault(touch.Finger) == -1)
                Pressed[touch.Finger] = control;
            else if (touch.IsOver && Pressed.GetValueOrDefault(touch.Finger, -1) == control)
            {
                clicked |= touch.Phase == TouchPhase.Ended && screenArea.Contains(touch.Position);
                Pressed.Remove(touch.Finger);
            }
        }
        return clicked;
    }
}
