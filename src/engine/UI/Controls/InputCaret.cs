namespace Tumbolino.Engine;

public sealed partial class InputField
{
    // The caret blinks from the moment the field is focused: on for half the period, then off.
    private const float CaretPeriod = 1.06f;

    [NotCopied] private float _focusedAt;

    /// <summary>Whether the caret shows now.</summary>
    public bool CaretVisible => IsFocused && Maths.Repeat(Time.UnscaledNow - _focusedAt, CaretPeriod) < CaretPeriod / 2;
}

/// <summary>The caret of an input field, drawn at the end of the field's label while the field is focused.</summary>
internal sealed class InputCaret : Graphic
{
    private const float Width = 2;

    public InputField? Field { get; set; }

    internal override void Paint(in UiPaint paint)
    {
        if (Field is not { CaretVisible: true, TextComponent: { } label } || label.Owner != Owner)
            return;
        var layout = label.LaidOut();
        var box = Rect.Rect;
        var bottom = box.Y + layout.End.Y - layout.Size * TextLayout.CaretBottomEm;
        var height = layout.Size * (TextLayout.CaretTopEm + TextLayout.CaretBottomEm);
        var area = new Rect(box.X + layout.End.X, bottom, Width, height);
        paint.Context.DrawSpritePart(Sprite.White, new Rect(0, 0, 1, 1), area, paint.ToFrame, label.DrawColor(paint.Alpha));
    }
}
