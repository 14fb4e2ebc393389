using Custom;

namespace Tumbolino.DevPanel.Tests;

/// <summary>
/// The whole application with its game scene, on a content folder of its own: the packed art, font, skeletons and sounds,
/// and one short level in Switzerland. It starts on the main menu at rest, whose title carries the panel's gesture.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly TempFolder _content = new();

    public GameFixture(Platform platform = Platform.LinuxPlayer)
    {
        foreach (var folder in new[] { "art", "font", "skeletons", "Sounds" })
            Directory.CreateSymbolicLink(_content[folder], Path.Combine(Repository.BuiltContent, folder));
        Directory.CreateDirectory(_content["Levels/Switzerland"]);
        File.WriteAllText(_content["Levels/Switzerland/Level00.json"], Json.Write(ShortLevel()));
        File.WriteAllText(_content["Levels/Locations.json"], Json.Write(new List<LocationsStruct> { new("Switzerland", "Switzerland") }));
        Game = new TestGame(Tumbolino.Desktop.Composition.Define(), platform, contentFolder: _content.Path);
    }

    public TestGame Game { get; }

    public static GameManager Manager => GameManager.Instance!;

    /// <summary>The gesture on the main menu's title.</summary>
    public static HiddenInformation Gesture => Stage.Find<HiddenInformation>() ?? throw new InvalidOperationException("No gesture on the screen");

    /// <summary>Starts the game and runs until the main menu is in and at rest.</summary>
    public GameFixture Start()
    {
        Game.Start(GameScene.Name);
        Settle();
        return this;
    }

    /// <summary>Runs until no screen switch runs, and a second more for the screen's own entrance.</summary>
    public void Settle()
    {
        Game.Step();
        Game.RunUntil(() => GameManager.Instance is { gLoading: false }, limit: 10);
        Game.Run(1);
    }

    /// <summary>Taps the middle of the title, as often as asked.</summary>
    public void TapTitle(int times = 1)
    {
        for (var i = 0; i < times; i++)
            Game.Tap(Camera.Main!.WorldToScreen(Gesture.Owner.Position.XY));
    }

    /// <summary>Eight taps on the title; then the game scene goes, and the screen fades in, which takes touches off the window until it ends.</summary>
    public void OpenAccessWindow()
    {
        TapTitle(8);
        Game.RunUntil(() => Stage.Loaded.All(scene => scene.Name == HiddenInformation.sceneName), limit: 2);
        Game.Run(1);
    }

    /// <summary>Taps the code field, types into it, and presses Enter.</summary>
    public void EnterCode(string code)
    {
        Game.Tap(Stage.Find<InputField>()!.Owner.Require<UiRect>().ScreenRect.Center);
        Game.Type(code);
        Game.Press(Key.Enter);
        Game.Step();
    }

    /// <summary>A start, four flat cells and the finish: a short ride.</summary>
    public static LevelData ShortLevel()
    {
        static CellSlot Holds(SlotType kind) => new((int)kind - 1, 0, 0, 0, null);
        static LevelBlock Flat() => new(new LevelCell(null, (int)GroundType.flat, 0), [], []);
        List<LevelBlock> cells =
        [
            new(new LevelCell(null, (int)GroundType.edges, 0), [Holds(SlotType.Start), Holds(SlotType.Star)], []),
            Flat(), Flat(), Flat(), Flat(),
            new(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
        ];
        return new LevelData(0, [new SlotContentStruct(SlotType.Star, 1)], cells, [], [new IVector3(-1, 0, 0)], [], 0, 0);
    }

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
