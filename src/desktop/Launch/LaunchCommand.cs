using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tumbolino.Desktop;

/// <summary>The executable's options. They choose what the engine stands in for, and nothing else.</summary>
public sealed class LaunchCommand
{
    // Larger than any monitor, and small enough that a render target of that size can be made.
    private const int MaxSide = 8192;

    private readonly Option<string> PlatformOption = new("--platform")
    {
        Description = "The system that the game believes it runs on",
        DefaultValueFactory = _ => "desktop",
    };

    private readonly Option<ScreenSize> SizeOption = new("--size")
    {
        Description = "The game's screen size in pixels, which the window is scaled to",
        HelpName = "WxH",
        DefaultValueFactory = _ => new ScreenSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight),
        CustomParser = ParseSize,
    };

    private readonly Option<string?> SceneOption = new("--scene")
    {
        Description = "The scene to start with",
        HelpName = "NAME",
    };

    private readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "The folder for the game's data, cache and log",
        HelpName = "DIR",
    };

    /// <summary>Makes the command, which hands valid options to <paramref name="run"/> and returns its exit code.</summary>
    public LaunchCommand(Func<LaunchOptions, int> run)
    {
        PlatformOption.AcceptOnlyFromAmong("desktop", "android", "ios", "editor");
        Root = new RootCommand("Tumbolino, a skateboarding game") { PlatformOption, SizeOption, SceneOption, DataDirOption };
        Root.SetAction(result => run(Read(result)));
    }

    public RootCommand Root { get; }

    /// <summary>Parses arguments; a result with errors prints them and the usage when it is invoked.</summary>
    public ParseResult Parse(params string[] args) => Root.Parse(args);

    /// <summary>The options of a parse without errors.</summary>
    public LaunchOptions Read(ParseResult result)
    {
        var (width, height) = result.GetValue(SizeOption);
        return new LaunchOptions
        {
            Platform = DesktopPlatform.FromOption(result.GetValue(PlatformOption)!),
            Width = width,
            Height = height,
            Scene = result.GetValue(SceneOption),
            DataDir = result.GetValue(DataDirOption),
        };
    }

    private static ScreenSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && ParseSide(parts[0]) is { } width && ParseSide(parts[1]) is { } height)
            return new ScreenSize(width, height);
        result.AddError($"--size takes a width and a height such as 1280x720, each from 1 to {MaxSide}, not '{text}'.");
        return default;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= MaxSide ? side : null;
}

/// <summary>A width and a height in pixels, written as on the command line.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
