/*
 * Checks the atlases that a content build packs from SVG drawings: measures, pixels, paging and
 * error reports. Each test writes drawings into a temporary folder, builds it, then reads the
 * resulting index and page images back from disk. Pixel checks go through a sprite's page number
 * and its X and Y on that page, since the packer chooses the places.
 */
using SkiaSharp;
using Tumbolino.ContentBuilder;

namespace Tumbolino.Tools.Tests;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's drawings or
    /// outputs.
    /// </summary>
    private readonly ContentFolders content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void MeasuresComeFromTheRootElement()
    {
        // The width attribute disagrees with the viewBox on purpose: the expected sizes follow
        // from the viewBox alone.
        content.WriteSvg("art/ui/plain.svg", """viewBox="0 0 100 50" width="7cm" """);
        content.WriteSvg(
            "art/ui/sub/panel.svg",
            """viewBox="-100 -50 400 200" data-pivot="0 100" data-border="10 20 30 40" data-density="0.5" """);

        Assert.Empty(content.Build().Errors);

        AtlasIndex atlas = content.Atlas("ui");
        // A unit of the index is 100 viewBox units, and a pixel is 1.25 of them at the default
        // density: 100 x 50 gives 1 x 0.5 units and 80 x 40 pixels. Without data-pivot the pivot
        // is the centre.
        Assert.Equivalent(new { W = 80, H = 40, Width = 1f, Height = 0.5f, PivotX = 0.5f, PivotY = 0.5f }, atlas.Sprites["plain"]);
        // Density 0.5 halves the pixels but not the units: 400 * 0.8 * 0.5 = 160. The pivot is
        // given in viewBox coordinates, so x is (0 + 100) / 400 = 0.25; y is (100 + 50) / 200 =
        // 0.75 from the top, stored as 0.25 from the bottom.
        Assert.Equivalent(new { W = 160, H = 80, Width = 4f, Height = 2f, PivotX = 0.25f, PivotY = 0.25f }, atlas.Sprites["sub/panel"]);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], atlas.Sprites["sub/panel"].Border);
        Assert.All(atlas.Pages, page => Assert.True(page is { Width: < 300, Height: < 150 }, $"{page} is not shrunk to fit."));
    }

    [Fact]
    public void PixelsAreUprightAndInStraightAlpha()
    {
        // The viewBox starts at 50, so the square fills just the top left quarter, 40 x 40 of the
        // sprite's 80 x 80 pixels. The samples at (20, 20) and (20, 60) are the middles of the
        // upper and lower left quarters, which tells an upright picture from a flipped one.
        content.WriteSvg("art/ui/a.svg", """viewBox="50 50 100 100" """, """<rect x="50" y="50" width="50" height="50" fill="red" opacity="0.5"/>""");
        content.Build();

        AtlasIndex atlas = content.Atlas("ui");
        AtlasIndex.SpriteEntry sprite = atlas.Sprites["a"];
        using SKBitmap page = content.Page(atlas.Pages[0]);
        SKColor topLeft = page.GetPixel(sprite.X + 20, sprite.Y + 20);
        // In straight alpha the red stays 255 at half opacity; premultiplied it would be about
        // 128. The alpha itself is 0.5 * 255 = 127.5, hence the range.
        Assert.Equal(SKColors.Red, topLeft.WithAlpha(255));
        Assert.InRange(topLeft.Alpha, 126, 129);
        Assert.Equal(0, page.GetPixel(sprite.X + 20, sprite.Y + 60).Alpha);
        Assert.False(sprite.Opaque);
    }

    [Fact]
    public void TilesSpillOntoFurtherPagesAndEachKeepsARimOfItsOwnColour()
    {
        // Sizes that are no whole number of pixels, and one wider than a page.
        var random = new Random(1);
        (int Width, int Height)[] sizes = [(4000, 33), .. Enumerable.Range(0, 40).Select(_ => (random.Next(1, 1200), random.Next(1, 1200)))];
        // The red channel carries the tile's number, 0 to 40, so a pixel taken from a neighbour is
        // recognised by its colour.
        foreach ((int number, (int width, int height)) in sizes.Index())
            content.WriteSvg($"art/land/{number}.svg", $"""viewBox="0 0 {width} {height}" """, $"""<rect width="{width}" height="{height}" fill="rgb({number},0,0)"/>""");

        Assert.Empty(content.Build().Errors);

        AtlasIndex atlas = content.Atlas("land");
        Assert.InRange(atlas.Pages.Count, 2, 4);
        Assert.All(atlas.Pages, page => Assert.True(page is { Width: <= 2048, Height: <= 2048 }));
        SKColor[][] pages = [.. atlas.Pages.Select(page => content.Page(page).Pixels)];
        for (int number = 0; number < sizes.Length; number++)
        {
            AtlasIndex.SpriteEntry sprite = atlas.Sprites[$"{number}"];
            Assert.True(sprite.Opaque);
            // The loops reach two pixels beyond the sprite on every side, so the rim must exist
            // and repeat the tile's colour, corners included.
            for (int y = sprite.Y - 2; y < sprite.Y + sprite.H + 2; y++)
            {
                // Pixels lie row after row, so a row starts at y times the page's width.
                Span<SKColor> row = pages[sprite.Page].AsSpan(y * atlas.Pages[sprite.Page].Width + sprite.X - 2, sprite.W + 4);
                Assert.False(row.ContainsAnyExcept(new SKColor((byte)number, 0, 0)), $"Tile {number} is damaged in row {y}.");
            }
        }
    }

    /// <summary>
    /// The last argument is a text that the error message must contain. The border case fails
    /// because 6 + 6 exceeds the 10 units available, and the last one because an unclosed element
    /// is not well-formed XML.
    /// </summary>
    [Theory]
    [InlineData("", "", "viewBox")]
    [InlineData("""viewBox="0 0 0 10" """, "", "viewBox")]
    [InlineData("""viewBox="0 0 10 10" data-pivot="1 x" """, "", "data-pivot")]
    [InlineData("""viewBox="0 0 10 10" data-border="6 0 6 0" """, "", "data-border")]
    [InlineData("""viewBox="0 0 10 10" data-density="0" """, "", "data-density")]
    [InlineData("""viewBox="0 0 10 10" """, "<text>Hi</text>", "<text>")]
    [InlineData("""viewBox="0 0 10 10" """, "<g>", "Line 1")]
    public void AFaultyDrawingIsReportedByName(string attributes, string body, string complaint)
    {
        // The sound drawing shares the folder, so the single error must pick out the bad one.
        content.WriteSvg("art/ui/good.svg", """viewBox="0 0 10 10" """);
        content.WriteSvg("art/ui/bad.svg", attributes, body);

        ContentException error = Assert.Single(content.Build().Errors);

        Assert.EndsWith("bad.svg", error.SourcePath, StringComparison.Ordinal);
        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
    }
}
