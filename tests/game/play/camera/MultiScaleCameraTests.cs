using Policy = MultiScaleCamera.ScalePolicy;

namespace Tumbolino.Game.Tests;

public class MultiScaleCameraTests
{
    /// <summary>
    /// On the test screen of 1280 by 720 (16:9), a design of 1024 by 768 (4:3) at 100 pixels a unit is 3.84 units high
    /// about its middle; a design of 2560 by 1080 is wider than the screen.
    /// </summary>
    [GameTheory]
    [InlineData(Policy.SHOW_ALL, 1024, 768, 5f, 16f / 9)]
    [InlineData(Policy.FIXED_HEIGHT, 1024, 768, 3.84f, 16f / 9)]
    [InlineData(Policy.FIXED_WIDTH, 1024, 768, 2.88f, 16f / 9)]
    [InlineData(Policy.NO_BORDER, 1024, 768, 2.88f, 16f / 9)]
    [InlineData(Policy.NO_BORDER, 2560, 1080, 5.4f, 16f / 9)]
    [InlineData(Policy.EXACT_FIT, 1024, 768, 2.88f, 4f / 3)]
    [InlineData(Policy.EXACT_FIT, 2560, 1080, 5.4f, 64f / 27)]
    [InlineData(Policy.STRETCH, 2560, 1080, 5.4f, 64f / 27)]
    public void Each_policy_fits_the_design_to_the_screen_once_it_starts(Policy policy, float width, float height, float size, float aspect)
    {
        using var game = new TestGame().Start();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { OrthographicSize = 5 });
        new SceneObject("Fit").Add(new MultiScaleCamera { desiredWidth = width, desiredHeight = height, pixelsToUnits = 100, scalePolicy = policy });
        game.Step();
        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(aspect, camera.Aspect, 4);
    }
}
