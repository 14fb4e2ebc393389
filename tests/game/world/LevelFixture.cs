using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>A content folder with a location list and small level files, and a game scene with the catalogue in it.</summary>
public sealed class LevelFixture : IDisposable
{
    private readonly TempFolder _content = new();

    /// <summary>Locations by folder name, each with so many levels named Level00, Level01 and so on.</summary>
    public LevelFixture(params (string Path, int Levels)[] locations)
    {
        var list = new List<LocationsStruct>();
        foreach (var (path, levels) in locations)
        {
            list.Add(new LocationsStruct(path, path + " name"));
            Directory.CreateDirectory(_content["Levels/" + path]);
            for (var level = 0; level < levels; level++)
                WriteLevel(path, $"Level{level:00}", Json.Write(Level(level)));
        }
        File.WriteAllText(_content["Levels/Locations.json"], Json.Write(list));
        Game = new TestGame(contentFolder: _content.Path);
    }

    public TestGame Game { get; }

    public string ProgressPath => Path.Combine(App.DataFolder, "LevelProgress.json");

    /// <summary>A level of one cell with the start in its first slot; its height range tells levels apart.</summary>
    public static LevelData Level(int number) => new(
        0, [new SlotContentStruct(SlotType.Star, 1)],
        [new LevelBlock(new LevelCell([], 0, 0), [new CellSlot(0, 0, 0, 0, null), new CellSlot(1, 0, 0.5, 0, null)], [])],
        [], [new IVector3(-1, 0, 0)], [], -number, number);

    /// <summary>The same level without its start, which the catalogue refuses to load.</summary>
    public static LevelData WithoutStart(int number)
    {
        var level = Level(number);
        level.Checkpoints = [];
        return level;
    }

    public void WriteLevel(string location, string name, string text) =>
        File.WriteAllText(_content[$"Levels/{location}/{name}.json"], text);

    /// <summary>Starts the game and puts the catalogue into the scene, which makes it read the catalogue and the progress.</summary>
    public LevelManager Start()
    {
        Game.Start();
        return new SceneObject("catalogue").Add<LevelManager>();
    }

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
