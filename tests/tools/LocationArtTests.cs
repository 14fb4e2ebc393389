using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tumbolino.ContentBuilder;

namespace Tumbolino.Tools.Tests;

/// <summary>Checks the shipped art of every location as the game reads it: complete, and seamless where pieces meet.</summary>
public sealed partial class LocationArtTests
{
    /// <summary>How far a channel may stray where level edges meet: rounding alone.</summary>
    private const int LevelTolerance = 4;

    /// <summary>
    /// How far it may stray where a slope meets the joint: the two edge columns sample the sloped rim half a pixel either
    /// side of the joint, so its smoothing differs by up to a quarter of a pixel. A band a pixel out of place still shows.
    /// </summary>
    private const int SlopedTolerance = 40;

    private static readonly string[] LocationNames = ["switzerland", "egypt"];

    public static TheoryData<string> Locations => [.. LocationNames];

    /// <summary>Where the skinned creatures keep their skins, one folder a skin.</summary>
    private const string SkinFolder = "items/barrier/beast/";

    /// <summary>Where pieces join: the left piece, the right piece, and how far the left one climbs from its pivot to the joint.</summary>
    public static TheoryData<string, string, string, float> Joins()
    {
        (string Left, string Right, float Rise)[] joins =
        [
            ("ground/flat", "ground/flat", 0), ("ground/flat", "ground/downhill", 0), ("ground/downhill", "ground/flat", -2),
            ("ground/flat", "ground/climb", 0), ("ground/climb", "ground/flat", 2), ("ground/downhill", "ground/downhill", -2),
            ("ground/climb", "ground/climb", 2), ("ground/downhill", "ground/climb", -2), ("ground/climb", "ground/downhill", 2),
            ("ground/edge-left", "ground/flat", 0), ("ground/flat", "ground/edge-right", 0),
            ("ground/flat", "ground/hole-left", 0), ("ground/hole-right", "ground/flat", 0),
            ("ground/skirt", "ground/skirt", 0), ("ground/edge-left-skirt", "ground/skirt", 0), ("ground/skirt", "ground/edge-right-skirt", 0),
            ("ground/hole-water", "ground/hole-water", 0),
            ("platform/left", "platform/mid", 0), ("platform/mid", "platform/mid", 0), ("platform/mid", "platform/right", 0),
        ];
        var data = new TheoryData<string, string, string, float>();
        foreach (string location in Locations)
            foreach ((string left, string right, float rise) in joins)
                data.Add(location, left, right, rise);
        return data;
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EveryDrawingIsPackedAndEveryNameInTheGuideExists(string location)
    {
        var atlas = Atlas.Load(location);
        string folder = Path.Combine(Repository.Root, "content", "art", location);
        string[] drawn = [.. Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path)[..^".svg".Length].Replace('\\', '/')).Order(StringComparer.Ordinal)];

        Assert.Equal(drawn, atlas.Index.Sprites.Keys);

        // The guide is what the level code is written from, so a name in it that the atlas lacks is a fault.
        string guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "content.md"));
        string[] named = [.. SpriteName().Matches(guide[guide.IndexOf("## Locations", StringComparison.Ordinal)..]).Select(match => match.Groups[1].Value).Distinct()];
        Assert.NotEmpty(named);
        Assert.All(named, name => Assert.Contains(name, atlas.Index.Sprites.Keys));
    }

    [Theory]
    [MemberData(nameof(Joins))]
    public void PiecesThatMeetAtAJointShowNoSeam(string location, string left, string right, float rise)
    {
        var atlas = Atlas.Load(location);
        bool sloped = new[] { left, right }.Any(name => name.EndsWith("/downhill", StringComparison.Ordinal) || name.EndsWith("/climb", StringComparison.Ordinal));
        AssertColumnsMeet(atlas, left, right, rise, sloped ? SlopedTolerance : LevelTolerance);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EveryTileOfAPlanFitsBesideEveryOther(string location)
    {
        var atlas = Atlas.Load(location);
        var plans = atlas.Index.Sprites.Keys
            .Where(name => name.StartsWith("parallax/", StringComparison.Ordinal) && name.Split('/') is [_, var plan, _] && !plan.EndsWith("-decor", StringComparison.Ordinal))
            .GroupBy(name => name.Split('/')[1])
            .ToArray();

        Assert.True(plans.Length >= 4, $"{location} has {plans.Length} parallax plans.");
        foreach (var plan in plans)
        {
            // A plan spaces its tiles by one width, so every picture it swaps in must have the same measures.
            var first = atlas.Index.Sprites[plan.First()];
            foreach (string left in plan)
            {
                Assert.Equivalent(new { first.Width, first.Height, first.PivotX, first.PivotY }, atlas.Index.Sprites[left]);
                foreach (string right in plan)
                    AssertColumnsMeet(atlas, left, right, 0, LevelTolerance);
            }
        }
    }

    [Fact]
    public void EveryLocationOffersTheSamePiecesWithTheSameMeasures()
    {
        // Level recipes name pieces and skins by position, so any location must fit where another did.
        var first = Atlas.Load(LocationNames[0]);
        foreach (string location in LocationNames.Skip(1))
        {
            var other = Atlas.Load(location);
            Assert.Equal(Skins(first).Length, Skins(other).Length);
            Assert.Equal(ByPosition(first).Keys, ByPosition(other).Keys);
            foreach ((string piece, var a) in ByPosition(first))
            {
                var b = ByPosition(other)[piece];
                Assert.True(
                    (a.Width, a.Height, a.PivotX, a.PivotY, a.W, a.H) == (b.Width, b.Height, b.PivotX, b.PivotY, b.W, b.H),
                    $"{location} draws {piece} at {b.Width} x {b.Height}, pivot ({b.PivotX}, {b.PivotY}), {b.W} x {b.H} px.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EverySkinHasAllPartsAtTheSameMeasuresAndACreatureSound(string location)
    {
        var atlas = Atlas.Load(location);
        string[] skins = Skins(atlas);
        Assert.True(skins.Length >= 2, $"{location} has {skins.Length} skins.");

        var parts = Parts(atlas, skins[0]);
        foreach (string skin in skins)
        {
            Assert.Equal(parts.Keys, Parts(atlas, skin).Keys);
            foreach ((string part, var entry) in Parts(atlas, skin))
                Assert.Equivalent(new { parts[part].Width, parts[part].Height, parts[part].PivotX, parts[part].PivotY }, entry);

            // A skin plays the idle sound of the creature it shows.
            string sound = char.ToUpperInvariant(skin[0]) + skin[1..];
            Assert.True(File.Exists(Path.Combine(Repository.Root, "content", "Sounds", "Creatures", $"{sound}.sound")), $"{location}'s {skin} has no sound.");
        }
    }

    /// <summary>The skins in the order of their names.</summary>
    private static string[] Skins(Atlas atlas) =>
        [.. atlas.Index.Sprites.Keys.Where(name => name.StartsWith(SkinFolder, StringComparison.Ordinal))
            .Select(name => name[SkinFolder.Length..].Split('/')[0]).Distinct().Order(StringComparer.Ordinal)];

    private static SortedDictionary<string, AtlasIndex.SpriteEntry> Parts(Atlas atlas, string skin) =>
        new(atlas.Index.Sprites.Where(pair => pair.Key.StartsWith($"{SkinFolder}{skin}/", StringComparison.Ordinal))
            .ToDictionary(pair => pair.Key[(SkinFolder.Length + skin.Length + 1)..], pair => pair.Value), StringComparer.Ordinal);

    /// <summary>Every sprite under a name that holds a skin's position in place of its name, as a level recipe addresses it.</summary>
    private static SortedDictionary<string, AtlasIndex.SpriteEntry> ByPosition(Atlas atlas)
    {
        string[] skins = Skins(atlas);
        var pieces = new SortedDictionary<string, AtlasIndex.SpriteEntry>(StringComparer.Ordinal);
        foreach ((string name, var entry) in atlas.Index.Sprites)
        {
            string piece = name.StartsWith(SkinFolder, StringComparison.Ordinal) && name[SkinFolder.Length..].Split('/', 2) is [var skin, var part]
                ? $"{SkinFolder}skin {Array.IndexOf(skins, skin) + 1}/{part}"
                : name;
            pieces.Add(piece, entry);
        }

        return pieces;
    }

    /// <summary>Compares the last pixel column of one sprite with the first of the next, row by row at the same height.</summary>
    private static void AssertColumnsMeet(Atlas atlas, string left, string right, float rise, int tolerance)
    {
        AtlasIndex.SpriteEntry a = atlas.Index.Sprites[left], b = atlas.Index.Sprites[right];
        float pixelsPerUnit = a.W / a.Width;
        Assert.Equal(pixelsPerUnit, b.W / b.Width, 3);

        // Row r of the right sprite lies level with row r + shift of the left one.
        int shift = (int)MathF.Round((1 - a.PivotY) * a.H - (1 - b.PivotY) * b.H - rise * pixelsPerUnit);
        int first = Math.Max(0, -shift), last = Math.Min(b.H, a.H - shift);
        Assert.True(last - first >= 0.25f * b.H, $"{left} and {right} hardly overlap.");

        int worst = 0, worstRow = -1;
        for (int row = first; row < last; row++)
        {
            int difference = Difference(atlas.Pixel(a, a.W - 1, row + shift), atlas.Pixel(b, 0, row));
            if (difference > worst)
                (worst, worstRow) = (difference, row);
        }

        Assert.True(worst <= tolerance, $"{left} | {right}: a step of {worst} at row {worstRow} of {right}.");
    }

    /// <summary>The largest channel difference of two colours as they would show over black.</summary>
    private static int Difference(SKColor x, SKColor y)
    {
        static int Shown(byte channel, byte alpha) => channel * alpha / 255;
        return new[]
        {
            Math.Abs(Shown(x.Red, x.Alpha) - Shown(y.Red, y.Alpha)), Math.Abs(Shown(x.Green, x.Alpha) - Shown(y.Green, y.Alpha)),
            Math.Abs(Shown(x.Blue, x.Alpha) - Shown(y.Blue, y.Alpha)), Math.Abs(x.Alpha - y.Alpha),
        }.Max();
    }

    [GeneratedRegex("`((?:ground|platform|items|decor|parallax)/[a-z0-9/-]+)`")]
    private static partial Regex SpriteName();

    /// <summary>One built atlas: its index and its decoded pages.</summary>
    private sealed record Atlas(AtlasIndex Index, SKColor[][] Pages)
    {
        public static Atlas Load(string name)
        {
            string folder = Path.Combine(Repository.BuiltContent, "art");
            var index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(Path.Combine(folder, $"{name}.json")))!;
            SKColor[][] pages = [.. index.Pages.Select(page =>
            {
                var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var bitmap = SKBitmap.Decode(Path.Combine(folder, page.File), info);
                return bitmap.Pixels;
            })];
            return new Atlas(index, pages);
        }

        public SKColor Pixel(AtlasIndex.SpriteEntry sprite, int x, int y) =>
            Pages[sprite.Page][(sprite.Y + y) * Index.Pages[sprite.Page].Width + sprite.X + x];
    }
}
