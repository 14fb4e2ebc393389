using Custom;
using WeatherPlugin;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The whole game scene on a content folder of its own: the packed art, font and skeletons, and a location list with small
/// level files. It steps the game past the first switch, so that a test begins on the main menu at rest.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    private readonly TempFolder _content = new();

    public ScreenFixture(int width = 1280, int height = 720, Platform platform = Platform.LinuxPlayer, params (string Path, int Levels)[] locations)
        : this(shippedLevels: false, width, height, platform, locations)
    {
    }

    private ScreenFixture(bool shippedLevels, int width, int height, Platform platform, (string Path, int Levels)[] locations)
    {
        foreach (var folder in new[] { "art", "font", "skeletons", "Sounds" })
            Directory.CreateSymbolicLink(_content[folder], Path.Combine(Repository.BuiltContent, folder));
        if (shippedLevels)
            Directory.CreateSymbolicLink(_content["Levels"], Path.Combine(Repository.BuiltContent, "Levels"));
        else
            WriteLocations(locations);

        // A pretended phone answers the game's calls into Java with the stand-ins, as the desktop host does.
        var app = TumbolinoApp.Define();
        if (platform == Platform.Android)
            app.Assemblies.Add(System.Reflection.Assembly.Load("Tumbolino.Android"));
        Game = new TestGame(app, platform, contentFolder: _content.Path, screenWidth: width, screenHeight: height);
    }

    /// <summary>The whole game scene over the locations and levels that the game ships.</summary>
    public static ScreenFixture Shipped(int width = 1280, int height = 720, Platform platform = Platform.LinuxPlayer) =>
        new(shippedLevels: true, width, height, platform, []);

    public TestGame Game { get; }

    public GameManager Manager => GameManager.Instance!;

    public string ProgressPath => Path.Combine(App.DataFolder, "LevelProgress.json");

    private void WriteLocations((string Path, int Levels)[] locations)
    {
        if (locations.Length == 0)
            locations = [("Switzerland", 20), ("Egypt", 10)];
        var list = new List<LocationsStruct>();
        foreach (var (path, levels) in locations)
        {
            list.Add(new LocationsStruct(path, path));
            Directory.CreateDirectory(_content["Levels/" + path]);
            for (var level = 0; level < levels; level++)
                File.WriteAllText(_content[$"Levels/{path}/Level{level:00}.json"], Json.Write(LevelFixture.Level(level)));
        }
        Directory.CreateDirectory(_content["Levels"]);
        File.WriteAllText(_content["Levels/Locations.json"], Json.Write(list));
    }

    /// <summary>Replaces a level file of a location before the game starts.</summary>
    public void WriteLevel(string location, int level, LevelData data) =>
        File.WriteAllText(_content[$"Levels/{location}/Level{level:00}.json"], Json.Write(data));

    /// <summary>Starts the game and runs until the first screen is in and at rest.</summary>
    public ScreenFixture Start()
    {
        Game.Start(GameScene.Name);
        Settle();
        return this;
    }

    /// <summary>Runs until no switch runs and no tween moves but the cloud shadows, which pass for as long as the day lasts.</summary>
    public void Settle()
    {
        Game.Step();
        Game.RunUntil(() => !Manager.gLoading && Tweens.Count <= Stage.FindAll<SunLightController>().Count(light => light.InTween), limit: 10);
    }

    /// <summary>The screen point under a world point.</summary>
    public static Vector2 OnScreen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>Taps the middle of an object.</summary>
    public void Tap(SceneObject target) => Game.Tap(OnScreen(target.Position.XY));

    /// <summary>Taps a button and waits for whatever it started.</summary>
    public void Press(SceneObject target)
    {
        Tap(target);
        Settle();
    }

    /// <summary>The object of that name on the current screen.</summary>
    public SceneObject Find(string name) =>
        Manager.gLayout.reference?.Find(name) ?? throw new InvalidOperationException($"No '{name}' on {Manager.gSceneName}");

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
