using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class WindowFitTests
{
    [Theory]
    // Fits, or fills the area exactly: as asked.
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    // Too large: as large as the area holds, of the same shape, whichever side the area stops.
    [InlineData(1920, 1080, 1024, 600, 1024, 576)]
    [InlineData(1280, 720, 1024, 768, 1024, 576)]
    [InlineData(2560, 1080, 1280, 720, 1280, 540)]
    [InlineData(1280, 720, 1920, 500, 888, 500)]
    // An area that the system could not tell changes nothing.
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void AWindowOpensNoLargerThanTheUsableAreaAndKeepsItsShape(int width, int height, int areaWidth, int areaHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), WindowFit.Within(width, height, areaWidth, areaHeight));
}
