using System.Collections;
using System.Diagnostics;
using Custom;
using WeatherPlugin;

namespace Tumbolino.Bench;

/// <summary>
/// Takes the game from its start to the longest shipped level, rides it at top speed in the night's thunderstorm that
/// the bench arranges, then times the building and riding of a short and a long track, and quits. Lives across scenes.
/// </summary>
public sealed partial class RideDriver : Component
{
    // Frames of the ride, and of each track, that are measured; the ride's last frames are left out if it finishes sooner.
    private const int RideFrames = 3000;
    private const int TrackFrames = 600;

    // Frames waited for the menu to fade in, a screen to settle and the forecast to come in.
    private const int SettleFrames = 90;
    private const int ForecastPatience = 1200;

    private const int ShortTrack = 100;
    private const int LongTrackCells = 1000;
    private const int Builds = 3;

    private RidePilot? _pilot;

    /// <summary>The window's frame recorder, given before the game starts.</summary>
    public static FrameRecorder? Recorder { get; set; }

    /// <summary>Whether every figure was taken.</summary>
    public static bool Done { get; private set; }

    /// <summary>The figures, in the order they were taken.</summary>
    public static List<(string Name, double Value)> Figures { get; } = [];

    [LoadTime]
    internal static void Join()
    {
        var driver = new SceneObject("Bench driver");
        driver.KeepAcrossScenes();
        driver.Add<RideDriver>();
        NoteTheFirstFade();
    }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>The first picture and the moment the scene loader's first fade has covered it: the fade is no start-up work.</summary>
    private static void NoteTheFirstFade()
    {
        var firstPicture = Bench.Figures.SinceProcessStart();
        Recorder!.OnPresented = () =>
        {
            firstPicture = Bench.Figures.SinceProcessStart();
            Recorder.OnPresented = null;
        };
        void Covered()
        {
            Figures.Add(("first_fade_ms", Bench.Figures.SinceProcessStart() - firstPicture));
            Qor.SceneManagement.SceneLoaderBase.OnScreenObscured -= Covered;
        }
        Qor.SceneManagement.SceneLoaderBase.OnScreenObscured += Covered;
    }

    private IEnumerator Run()
    {
        var recorder = Recorder!;
        _pilot = new RidePilot(recorder.Input!);
        // The menu's first frame is the first picture drawn once the menu is entered; its fade-in is no start-up work.
        while (GameManager.Instance is not { gSceneName: GameManager.Scenes.Menu } || MenuController.Instance?.self?.ActiveInHierarchy != true)
            yield return null;
        recorder.OnPresented = () =>
        {
            Figures.Add(("menu_first_frame_ms", Bench.Figures.SinceProcessStart()));
            recorder.OnPresented = null;
        };
        while (GameManager.Instance.gLoading)
            yield return null;
        yield return Frames(SettleFrames);
        for (var frame = 0; frame < ForecastPatience && Weather() != MeteoConditions.Thunderstorm; frame++)
            yield return null;
        if (Weather() != MeteoConditions.Thunderstorm)
        {
            Log.Error($"Bench: the thunderstorm did not come in; the weather is {Weather()}");
            App.Quit();
            yield break;
        }

        var (location, level, data) = LongestLevel();
        Figures.Add(("ride_cells", data.LevelStructure!.Count));
        var plan = JumpPlan.Of(LevelManager.Instance!.AvailableLevels[location][level]);
        Figures.Add(("ride_planned_jumps", plan.Count));
        LevelManager.Instance!.LoadLevel(location, level);
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.Playground);
        yield return Settled();
        _pilot.Plan(Marks(plan, cell => cell));

        yield return Ride(RideFrames);
        Figures.Add(("ride_frame_median_ms", recorder.Frame(0.5)));
        Figures.Add(("ride_frame_p99_ms", recorder.Frame(0.99)));
        Figures.Add(("ride_logic_median_ms", recorder.Update(0.5)));
        Figures.Add(("ride_alloc_bytes", recorder.AllocatedPerFrame));
        Figures.Add(("ride_peak_rss_kib", Bench.Figures.PeakResidentKiB()));

        foreach (var cells in (int[])[ShortTrack, LongTrackCells])
        {
            yield return Track(data, plan, cells);
            Figures.Add(($"track{cells}_logic_ms", recorder.Update(0.5)));
        }
        Done = true;
        App.Quit();
    }

    private static MeteoConditions? Weather() => WeatherController.Instance?.GetCurrentConditions().meteo_conditions;

    /// <summary>Builds a track of so many cells a few times, timing the fastest build, then rides it from its start.</summary>
    private IEnumerator Track(LevelData pattern, List<PlannedJump> plan, int cells)
    {
        var catalogue = LevelManager.Instance!;
        var track = LongTrack.Make(pattern, cells);
        catalogue.CurrentLevel = track;
        var fastest = double.MaxValue;
        for (var build = 0; build < Builds; build++)
        {
            var clock = Stopwatch.StartNew();
            catalogue.GrCntr!.BuildLevel(track, catalogue.ActiveLocation);

            // The shapes of the new cells go into the physics world at the next query or step; a query counts them in.
            Physics.Raycast(Vector2.Zero, Vector2.UnitY, 1, LayerMask.All, out _);
            fastest = Math.Min(fastest, clock.Elapsed.TotalMilliseconds);
            yield return null;
        }
        Figures.Add(($"track{cells}_build_ms", fastest));

        PlaygroundController.Instance!.Restart();
        yield return Settled();
        _pilot!.Plan(Marks(plan, cell => LongTrack.PatternCell(pattern, cell, cells)));
        yield return Ride(TrackFrames);
    }

    /// <summary>Records frames while the pilot rides, until so many are taken or the run is over.</summary>
    private IEnumerator Ride(int frames)
    {
        var recorder = Recorder!;
        var playground = PlaygroundController.Instance!;
        recorder.Start();
        while (recorder.Count < frames && !playground.Finished)
        {
            _pilot!.Steer(playground.Player!);
            yield return null;
        }
        recorder.Stop();
        _pilot!.Release();
    }

    private static IEnumerator Settled()
    {
        yield return null;
        while (GameManager.Instance!.gLoading || PlaygroundController.Instance!.in_transition)
            yield return null;
        yield return Frames(SettleFrames);
    }

    private static IEnumerator Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }
}
