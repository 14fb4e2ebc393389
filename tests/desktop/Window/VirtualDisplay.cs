using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>A virtual X server on a display number that it picks itself, for the tests that open windows.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay()
    {
        // With -displayfd the server takes the first free display and tells its number once it accepts connections.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", "1024x768x24", "-nolisten", "tcp"])
            start.ArgumentList.Add(argument);
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();

        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (!int.TryParse(number, out _))
        {
            Dispose();
            throw new InvalidOperationException($"The virtual X server did not start: '{number}'");
        }
        Name = ":" + number;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill(entireProcessTree: true);
        _server.WaitForExit(TimeSpan.FromSeconds(10));
        _server.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
