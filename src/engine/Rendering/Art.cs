/*
 * Loads atlases on demand: the first lookup of a name reads the index of the atlas named by its
 * first segment and registers all its sprites in one shared dictionary. Later lookups only read
 * that dictionary. Sprite wraps Find and swaps null for a white square.
 */
namespace Tumbolino.Engine;

/// <summary>The packed sprites, by their path under content/art: "ui/buttons/play" lies in the atlas "ui".</summary>
public static class Art
{
    private static readonly Dictionary<string, Sprite> Sprites = [];
    private static readonly HashSet<string> LoadedAtlases = [];

    /// <summary>The sprite of that name. A missing one is logged as an error and shows as a plain square.</summary>
    public static Sprite Sprite(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.Error($"Missing sprite '{name}'.");
        // Qualified because plain Sprite here means the method.
        return Engine.Sprite.White;
    }

    public static Sprite? Find(string name)
    {
        var atlas = name.Split('/')[0];
        // The atlas is marked before loading, so one without an index is tried once and its names
        // then give null without another read.
        if (LoadedAtlases.Add(atlas) && Resources.LoadText($"art/{atlas}") is { } index)
            AddAtlas(atlas, Json.Parse<AtlasIndex>(index));
        return Sprites.GetValueOrDefault(name);
    }

    private static void AddAtlas(string atlas, AtlasIndex index)
    {
        var pages = Array.ConvertAll(index.Pages, page =>
            new Texture(page.Width, page.Height, () => File.ReadAllBytes(Path.Combine(App.ContentFolder, "art", page.File))));
        foreach (var (key, entry) in index.Sprites)
        {
            var name = $"{atlas}/{key}";
            var page = pages[entry.Page];
            var pageSize = new Vector2(page.Width, page.Height);
            // Entry Y counts down from the page's top, so the bottom edge is Y + H: X 10, Y 20, W
            // 30, H 40 on a 100 by 100 page gives UVs (0.1, 0.6) and (0.4, 0.2).
            Sprites[name] = new Sprite(name, page, new Vector2(entry.Width, entry.Height))
            {
                Pivot = new Vector2(entry.PivotX, entry.PivotY),
                Border = new Border(entry.Border[0], entry.Border[1], entry.Border[2], entry.Border[3]),
                UvBottomLeft = new Vector2(entry.X, entry.Y + entry.H) / pageSize,
                UvTopRight = new Vector2(entry.X + entry.W, entry.Y) / pageSize,
                IsOpaque = entry.Opaque,
            };
        }
    }

    private sealed record AtlasIndex(AtlasPage[] Pages, Dictionary<string, AtlasEntry> Sprites);

    private sealed record AtlasPage(string File, int Width, int Height);

    private sealed record AtlasEntry(
        int Page, int X, int Y, int W, int H, float Width, float Height, float PivotX, float PivotY, float[] Border, bool Opaque);
}
