namespace Tumbolino.Tools.Tests;

public sealed partial class LocationArtTests
{
    /// <summary>
    /// The cover that counts as covered: two drawings of one outline smooth its rim a little differently, so a pixel of
    /// the rim may be half covered in one and not at all in the other, but never more.
    /// </summary>
    private const byte HalfCover = 128;

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_shade_of_a_locked_location_covers_its_picture_up_to_the_rounded_frame_and_no_further(string location)
    {
        var atlas = Atlas.Load("ui");
        var shade = atlas.Index.Sprites["levels/location-shade"];
        var picture = atlas.Index.Sprites[$"location/{location}"];
        Assert.Equivalent(new { picture.W, picture.H, picture.Width, picture.Height, picture.PivotX, picture.PivotY }, shade);

        var (clear, spilt, missed) = (0, 0, 0);
        for (var y = 0; y < picture.H; y++)
        {
            for (var x = 0; x < picture.W; x++)
            {
                var (cover, shadow) = (atlas.Pixel(picture, x, y).Alpha, atlas.Pixel(shade, x, y).Alpha);
                clear += cover == 0 ? 1 : 0;
                spilt += cover == 0 && shadow >= HalfCover ? 1 : 0;
                missed += cover == byte.MaxValue && shadow < HalfCover ? 1 : 0;
            }
        }

        // The picture's corners are rounded off, and the shade leaves them as clear as the picture does.
        Assert.True(clear > 0, "the picture has no clear corners to test");
        Assert.Equal((0, 0), (spilt, missed));
    }
}
