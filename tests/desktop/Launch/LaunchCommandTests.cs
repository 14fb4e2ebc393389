/*
 * Checks how LaunchCommand turns command-line arguments into LaunchOptions. Parse takes the
 * arguments and collects mistakes in Errors; Read then makes the options from a parse result. The
 * tests stop there and never launch a game.
 */
using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// The handler only returns 0; the tests parse and read without invoking it, so one instance
    /// serves them all.
    /// </summary>
    private static readonly LaunchCommand Command = new(_ => 0);

    [Fact]
    public void WithoutOptionsTheGameIsThisSystemsPlayerAtTheDefaultSize()
    {
        var options = Command.Read(Command.Parse());
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal(Platform.LinuxPlayer, options.Platform);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Null(options.Scene);
        Assert.Null(options.DataDir);
    }

    [Theory]
    [InlineData("desktop", Platform.LinuxPlayer)]
    [InlineData("editor", Platform.LinuxEditor)]
    [InlineData("android", Platform.Android)]
    [InlineData("ios", Platform.IPhone)]
    public void PlatformsStandForTheirSystems(string option, Platform platform) =>
        Assert.Equal(platform, Command.Read(Command.Parse("--platform", option)).Platform);

    [Fact]
    public void SizeSceneAndFolderAreTaken()
    {
        var options = Command.Read(Command.Parse("--size", "800x450", "--scene", "Menu", "--data-dir", "/tmp/somewhere"));
        Assert.Equal((800, 450, "Menu", "/tmp/somewhere"), (options.Width, options.Height, options.Scene, options.DataDir));
    }

    /// <summary>
    /// The sizes fail for a missing height, a zero, a negative number, a third part, an exponent
    /// and a width of 99999. The last two rows are an unknown platform and an unknown option. The
    /// mistakes must show up at Parse, before Read is called.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "-5x5")]
    [InlineData("--size", "1280x720x3")]
    [InlineData("--size", "1e3x720")]
    [InlineData("--size", "99999x720")]
    [InlineData("--platform", "windows")]
    [InlineData("--colour", "blue")]
    public void MistakesAreErrors(string option, string value) => Assert.NotEmpty(Command.Parse(option, value).Errors);
}
