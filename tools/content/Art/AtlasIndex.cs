namespace Tumbolino.ContentBuilder;

/// <summary>The JSON file through which the engine finds an atlas's sprites.</summary>
internal sealed record AtlasIndex(List<AtlasIndex.PageEntry> Pages, SortedDictionary<string, AtlasIndex.SpriteEntry> Sprites)
{
    internal sealed record PageEntry(string File, int Width, int Height);

    /// <summary>X, Y, W and H are page pixels from the top left; the rest is as in <see cref="SvgSprite"/>.</summary>
    internal sealed record SpriteEntry(
        int Page, int X, int Y, int W, int H, float Width, float Height, float PivotX, float PivotY, float[] Border, bool Opaque);
}
