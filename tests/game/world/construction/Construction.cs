using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>
/// A game scene with the catalogue, the ground with its platforms, the Swiss templates, and a playground whose skater can
/// take items; and small levels to build in it.
/// </summary>
internal sealed class Construction : IDisposable
{
    public const int Swiss = 0;

    /// <summary>The platforms' container stands this high over the ground's origin, unless a test says otherwise.</summary>
    public const float PlatformsHeight = 10;

    /// <param name="everyLocation">With the templates of every location of the game, in its order, rather than the Swiss ones only.</param>
    public Construction(float platformsHeight = PlatformsHeight, bool everyLocation = false)
    {
        Game = new TestGame().Start();
        Catalogue = new SceneObject("Catalogue").Add<LevelManager>();
        var ground = new SceneObject("Ground");
        Ground = ground.Add<GroundController>();
        Platforms = new SceneObject("Platforms", ground).At(0, platformsHeight).Add(new PlatformsController { GC = Ground });
        Ground.Platform_Controller = Platforms;
        Locations = Array.ConvertAll(everyLocation ? PlaygroundWorld.Locations : ["Switzerland"], location => new LocationTemplates(location));
        Templates = Locations[0];
        LocationTemplates.Furnish(Ground, Locations);
        // Only there to be asked whether it takes items; switched off, it reports no position of its own.
        var player = new SceneObject("Skater").Add(new PlayerController { Enabled = false });
        new SceneObject("Playground").Add(new PlaygroundController { Player = player });
    }

    public TestGame Game { get; }

    public LevelManager Catalogue { get; }

    public GroundController Ground { get; }

    public PlatformsController Platforms { get; }

    public LocationTemplates Templates { get; }

    /// <summary>The templates of each location the ground was furnished with, in the game's order.</summary>
    public LocationTemplates[] Locations { get; }

    /// <summary>Builds a level as the catalogue does when it is chosen, and lets the frame end.</summary>
    public LevelData Build(LevelData level)
    {
        Catalogue.CurrentLevel = level;
        Ground.BuildLevel(level, Swiss);
        Game.Step();
        return level;
    }

    public static LevelData Level(List<LevelBlock> cells, List<IVector3>? checkpoints = null, List<PlatformBlock>? platforms = null) =>
        new(0, [], cells, platforms ?? [], checkpoints ?? [new IVector3(-1, 0, 0)], [], 0, 0);

    /// <summary>A cell of a ground type's first piece, with items in its slots.</summary>
    public static LevelBlock Cell(GroundType type, params CellSlot[] slots) => Cell(type, null, slots);

    public static LevelBlock Cell(GroundType type, string[]? args, params CellSlot[] slots) =>
        new(new LevelCell(args, (int)type, 0), slots, []);

    /// <summary>A slot holding an item of a kind; the Swiss groups come in the order of the kinds.</summary>
    public static CellSlot Holds(SlotType kind, int item = 0, string[]? args = null) => new((int)kind - 1, item, 0, 0, args);

    public static CellSlot Empty => new(-1, 0, 0, 0, null);

    /// <summary>A body tagged as the skater, moving at a speed, held or not by code.</summary>
    public static Rigidbody Skater(Vector2 from, Vector2 velocity, bool kinematic = false)
    {
        var skater = new SceneObject("Skater body") { Tag = SlotItem.PlayerTag, Layer = Layers.Skater }.At(from.X, from.Y);
        var body = skater.Add(new Rigidbody { GravityScale = 0, Kind = kinematic ? BodyKind.Kinematic : BodyKind.Dynamic, Velocity = velocity });
        skater.Add(new BoxCollider { Size = new Vector2(0.8f, 0.8f) });
        return body;
    }

    public void Dispose() => Game.Dispose();
}
