/*
 * Checks how a fixed 1280 by 720 picture is fitted into windows of other shapes, and how window
 * points are turned back into picture pixels, including points in the bars and windows without a
 * size.
 */
using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    // Same shape: no bars. Wider window: bars left and right. Taller window: bars above and below.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]
    [InlineData(640, 480, 0, 60, 640, 360)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    public void PictureIsAsLargeAsFitsAndCentred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal((x, y, width, height), new Letterbox(1280, 720, windowWidth, windowHeight).Picture);

    [Theory]
    // The window's top left is the screen's top left; y turns upwards.
    [InlineData(0, 60, 0, 720)]
    [InlineData(640, 420, 1280, 0)]
    [InlineData(320, 240, 640, 360)]
    [InlineData(160, 330, 320, 180)]
    public void WindowPointsMapToScreenPixelsFromTheBottomLeft(float windowX, float windowY, float screenX, float screenY)
    {
        // The picture is halved to 640 by 360 with 60 rows of bar above, so (160, 330) gives x =
        // 160 * 2 = 320 and y = 720 - (330 - 60) * 2 = 180.
        var letterbox = new Letterbox(1280, 720, 640, 480);
        Assert.Equal(new Vector2(screenX, screenY), letterbox.ToScreen(windowX, windowY));
    }

    [Theory]
    [InlineData(320, 59)]
    [InlineData(320, 421)]
    [InlineData(0, 0)]
    public void PointsInTheBarsAreIgnoredUnlessClamped(float windowX, float windowY)
    {
        // The picture covers rows 60 to 420, so 59 and 421 lie just outside it; clamping moves
        // them to the nearest edge, y 720 or 0.
        var letterbox = new Letterbox(1280, 720, 640, 480);
        Assert.Null(letterbox.ToScreen(windowX, windowY));
        var clamped = letterbox.ToScreen(windowX, windowY, clamp: true)!.Value;
        Assert.InRange(clamped.Y, 0, 720);
        Assert.True(clamped.Y is 0 or 720);
    }

    [Fact]
    public void AWindowOfNoSizeMapsNothing()
    {
        Assert.Null(new Letterbox(1280, 720, 0, 0).ToScreen(0, 0, clamp: true));
        // A default value skips the constructor, leaving its sizes zero.
        Assert.Null(default(Letterbox).ToScreen(5, 5));
    }
}
