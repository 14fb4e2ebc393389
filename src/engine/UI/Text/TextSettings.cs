namespace Tumbolino.Engine;

/// <summary>How a text is set. <paramref name="Size"/> is the height of the font's em, in the units of the box.</summary>
internal readonly record struct TextSettings(
    float Size, Align Alignment, bool Wrap, bool BestFit, float MinSize, float MaxSize, bool Rich, bool Bold, float LineSpacing);

/// <summary>One styled piece of one line, placed by the left end of its baseline from the bottom left of the box.</summary>
internal readonly record struct TextPiece(string Text, Vector2 Origin, bool Bold, Color? Color);
