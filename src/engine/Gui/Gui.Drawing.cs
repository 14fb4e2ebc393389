/*
 * Collects the widgets that a frame's calls ask for and paints them later, when the scene is
 * drawn. Add puts each one in a list that StartFrame empties at the first call of a new frame, and
 * sees to it that a layer object exists. That layer's Draw leads back to DrawAll, which turns the
 * records into quads and text in call order, so a later widget covers an earlier one. Areas stay
 * y-down in the list and are flipped only while drawing.
 */
namespace Tumbolino.Engine;

public static partial class Gui
{
    // Above the scene's own sorting orders, so that a tool's overlay is never hidden.
    private const int LayerOrder = int.MaxValue;
    private const float Padding = 6;
    private const float LineSpacing = 1.25f;

    private static readonly List<Widget> Widgets = [];
    private static readonly Color BoxColor = new(0.15f, 0.15f, 0.18f, 0.85f);
    private static readonly Color HeldColor = new(0.3f, 0.3f, 0.36f, 0.9f);
    private static readonly Color MarkColor = new(0.95f, 0.8f, 0.2f);

    private static SceneObject? _layer;

    private enum WidgetKind
    {
        Label,
        Button,
        Toggle,
        Slider,
    }

    /// <summary>The widgets asked for in this frame, for tests and tools: kind, area from the top left, and text.</summary>
    public static IEnumerable<(string Kind, Rect Area, string Text)> Drawn =>
        _frame == Time.FrameCount ? Widgets.Select(widget => (widget.Kind.ToString(), widget.Area, widget.Text)) : [];

    private static void Add(in Widget widget)
    {
        // Has to come before the widget is added, since the first call of a frame clears the list.
        // A label takes no control number, so this is its only way to start the frame.
        StartFrame();
        Widgets.Add(widget);
        // The layer is made with the first widget, and again should it have been destroyed since.
        if (!_layer.IsAlive())
        {
            _layer = new SceneObject("[Gui]");
            _layer.KeepAcrossScenes();
            _layer.Add<GuiLayer>();
        }
    }

    private static void DrawAll(in DrawContext context)
    {
        // When nothing was asked for in this frame, the list still holds an older frame's widgets,
        // which must not linger on the screen.
        if (_frame != Time.FrameCount)
            return;
        foreach (var widget in Widgets)
            DrawWidget(context.Renderer, widget);
    }

    private static void DrawWidget(IRenderer renderer, in Widget widget)
    {
        var area = ToScreen(widget.Area);
        switch (widget.Kind)
        {
            case WidgetKind.Label:
                DrawLines(renderer, area, widget.Text, widget.Tint, widget.Size, centred: false);
                break;
            case WidgetKind.Button:
                Fill(renderer, area, (widget.Value > 0 ? HeldColor : BoxColor) * widget.Tint);
                DrawLines(renderer, area, widget.Text, widget.Tint, widget.Size, centred: true);
                break;
            case WidgetKind.Toggle:
                var box = new Rect(area.X, area.Center.Y - widget.Size / 2, widget.Size, widget.Size);
                Fill(renderer, box, BoxColor * widget.Tint);
                if (widget.Value > 0)
                    Fill(renderer, Rect.Around(box.Center, box.Size / 2), MarkColor * widget.Tint);
                // DrawLines adds its own padding too, so at size 18 the label starts 18 + 6 + 6 =
                // 30 pixels from the left edge.
                DrawLines(renderer, area with { X = area.X + widget.Size + Padding }, widget.Text, widget.Tint, widget.Size, centred: false);
                break;
            case WidgetKind.Slider:
                Fill(renderer, Rect.Around(area.Center, new Vector2(area.Width, area.Height / 4)), BoxColor * widget.Tint);
                // The thumb is centred on the value, so at either end it juts out by a quarter of
                // the area's height.
                var thumb = new Vector2(area.X + area.Width * widget.Value, area.Center.Y);
                Fill(renderer, Rect.Around(thumb, new Vector2(area.Height / 2, area.Height)), MarkColor * widget.Tint);
                break;
        }
    }

    private static void Fill(IRenderer renderer, in Rect area, Color color) => renderer.DrawQuad(new Quad(
        Texture.White, new Matrix3x2(area.Width, 0, 0, area.Height, area.X, area.Y), Vector2.Zero, Vector2.One, color,
        BlendMode.Alpha));

    // Lines from the top of the area down; centred ones are centred both ways as a block.
    private static void DrawLines(IRenderer renderer, in Rect area, string text, Color tint, float size, bool centred)
    {
        if (text.Length == 0)
            return;
        var lines = text.Split('\n');
        var height = lines.Length * size * LineSpacing;
        var top = centred ? area.Center.Y + height / 2 : area.Top - Padding;
        for (var i = 0; i < lines.Length; i++)
        {
            var width = renderer.MeasureText(lines[i], size);
            var x = centred ? area.Center.X - width / 2 : area.X + Padding;
            // The first baseline lies one letter size below the top and each further one 1.25
            // sizes lower: at size 18, by 18, 40.5 and 63 pixels.
            var baseline = top - (i + 1) * size * LineSpacing + size * (LineSpacing - 1);
            renderer.DrawText(new TextRun(lines[i], Matrix3x2.CreateTranslation(x, baseline), size, Color.White * tint));
        }
    }

    /// <summary>
    /// Value is 1 for a held button or a ticked toggle, and a slider's share of its range from 0 to
    /// 1. Tint and size are kept per widget, as the caller may change them before drawing.
    /// </summary>
    private readonly record struct Widget(WidgetKind Kind, Rect Area, string Text, Color Tint, float Value, float Size);

    private sealed class GuiLayer : Drawable
    {
        public override bool IsOverlay => true;

        protected override void OnCreate() => SortingOrder = LayerOrder;

        public override void Draw(in DrawContext context) => DrawAll(context);
    }
}
