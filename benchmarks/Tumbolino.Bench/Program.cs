/*
 * Picks one measurement from the first argument and turns its outcome into the exit code. The
 * floor modes run FloorWindow alone; a ride runs the game with this assembly added to it, shares a
 * FrameRecorder with RideDriver through a static property, and prints the driver's figures after
 * the game has closed.
 */
using System.Reflection;
using Tumbolino.Desktop;

namespace Tumbolino.Bench;

/// <summary>
/// One measurement a process, so that each starts and grows from nothing. Prints one "name value" line a figure.
/// <code>
/// Tumbolino.Bench floor-empty | floor-layers
/// Tumbolino.Bench ride CONTENT_FOLDER DATA_FOLDER [game options]
/// </code>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "floor-empty":
                return FloorWindow.Measure(layers: 0);
            case "floor-layers":
                return FloorWindow.Measure(layers: FloorWindow.AlphaLayers);
            case "ride" when args.Length >= 3:
                return Ride(args[1], args[2], args[3..]);
            default:
                Console.Error.WriteLine("usage: Tumbolino.Bench floor-empty | floor-layers | ride CONTENT_FOLDER DATA_FOLDER [game options]");
                return 2;
        }
    }

    private static int Ride(string content, string data, string[] gameArgs)
    {
        // Made before the game runs, since its constructor writes the service addresses into the
        // data folder that the game is then given.
        using var storm = new StormServer(data);
        var recorder = new FrameRecorder();
        RideDriver.Recorder = recorder;
        var code = DesktopApp.Run(["--data-dir", data, .. gameArgs], DefineWithDriver, content, new WindowTuning(Uncapped: true, Watch: recorder));
        if (!RideDriver.Done)
        {
            Console.Error.WriteLine("The ride did not get to its end; see the game's log.");
            // The game can return 0 although the ride stopped early, so 0 becomes 1 here; any
            // other code is passed on.
            return code == 0 ? 1 : code;
        }
        foreach (var (name, value) in RideDriver.Figures)
            Console.WriteLine($"{name} {value.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture)}");
        return code;
    }

    private static AppDefinition DefineWithDriver()
    {
        var app = Composition.Define();
        app.Assemblies.Add(Assembly.GetExecutingAssembly());
        return app;
    }
}
