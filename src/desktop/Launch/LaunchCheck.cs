namespace Tumbolino.Desktop;

/// <summary>
/// Options that parse but that the game cannot use. Each is refused in one line before anything starts, so that the game
/// never plays on with a screen that falls apart or a folder where nothing is saved.
/// </summary>
public static class LaunchCheck
{
    /// <summary>The line that refuses the options, or null when the game can start with them.</summary>
    public static string? Problem(LaunchOptions options, IReadOnlyCollection<string> scenes)
    {
        if (options.Height > options.Width)
        {
            return $"--size {options.Width}x{options.Height} is taller than it is wide: the game is played in landscape, "
                + $"such as {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}";
        }
        if (options.Scene is { } scene && !scenes.Contains(scene))
            return $"--scene takes {string.Join(", ", scenes)}, not '{scene}'";
        if (options.DataDir is not { } folder)
            return null;

        // Empty, it would mean the user's own folders, which the option was given to keep out of.
        if (string.IsNullOrWhiteSpace(folder))
            return "--data-dir needs the name of a folder";
        if (File.Exists(folder))
            return $"--data-dir names a file, not a folder: {Path.GetFullPath(folder)}";
        return null;
    }
}
