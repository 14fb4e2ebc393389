/*
 * Turns each folder of SVG files under art into PNG pages and one JSON index. JobOf groups the
 * sources by folder; Build then draws them all, places them on pages and writes the results. Pages
 * are saved only after every sprite is placed, because a page's size depends on its contents. A
 * page's position in the list is both its number in the index and part of its file name, so that
 * order must not change.
 */
using System.Drawing;
using System.Text.Json;

namespace Tumbolino.ContentBuilder;

/// <summary>Packs the SVG files under art/NAME into the pages art/NAME-0.png and so on, indexed by art/NAME.json.</summary>
internal sealed class AtlasStep : IContentStep
{
    private const string Extension = ".svg";

    /// <summary>
    /// For example, art/cars/red/wheel.svg belongs to art/cars, while art/wheel.svg has no folder
    /// and gives null.
    /// </summary>
    public string? JobOf(string source) =>
        source.EndsWith(Extension, StringComparison.Ordinal) && source.Split('/') is ["art", string atlas, _, ..]
            ? $"art/{atlas}"
            : null;

    public void Build(ContentJob job)
    {
        List<AtlasPage> pages = [];
        var index = new AtlasIndex([], new(StringComparer.Ordinal));

        // Tall sprites go first, and the small ones fill the gaps between them.
        foreach ((string name, SvgSprite sprite) in job.Sources
            .Select(source => (Name: source[(job.Name.Length + 1)..^Extension.Length], Sprite: Load(job.Input(source))))
            .OrderByDescending(entry => (entry.Sprite.PixelHeight, entry.Sprite.PixelWidth)))
        {
            (int page, Point corner) = Place(sprite, pages);
            // The key is the path within the atlas without its extension, such as red/wheel.
            index.Sprites[name] = new(
                page, corner.X, corner.Y, sprite.PixelWidth, sprite.PixelHeight,
                sprite.Width, sprite.Height, sprite.PivotX, sprite.PivotY, sprite.Border, sprite.IsOpaque);
        }

        foreach ((int number, AtlasPage page) in pages.Index())
        {
            string path = job.Output($"{job.Name}-{number}.png");
            page.SavePng(path);
            index.Pages.Add(new(Path.GetFileName(path), page.Width, page.Height));
        }

        File.WriteAllText(job.Output($"{job.Name}.json"), JsonSerializer.Serialize(index));
    }

    private static SvgSprite Load(string path)
    {
        try
        {
            return new SvgSprite(path, AtlasPage.MaxSpriteSide);
        }
        catch (Exception e)
        {
            // The sprite's own errors don't name the file, so the path is added here.
            throw new ContentException(path, e);
        }
    }

    private static (int Page, Point Corner) Place(SvgSprite sprite, List<AtlasPage> pages)
    {
        // The loop ends because sprites are capped at 2044 pixels a side, which with both margins
        // just fills an empty 2048 page. A larger cap would add pages forever.
        for (int number = 0; ; number++)
        {
            if (number == pages.Count)
                pages.Add(new AtlasPage());

            if (pages[number].Add(sprite) is { } corner)
                return (number, corner);
        }
    }
}
