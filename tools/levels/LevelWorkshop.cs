using Custom;

namespace Tumbolino.LevelWriter;

/// <summary>
/// The game's ground with its platforms and the locations' templates, on which recipes are built one after the other with the
/// level writer's operations, and read back as level records.
/// </summary>
public sealed partial class LevelWorkshop
{
    private readonly HeadlessHost _host;
    private readonly LevelManager _catalogue;
    private readonly GroundController _ground;
    private readonly PlatformsController _platforms;

    /// <summary>Sets the workshop up in the running game of a host whose content holds the location list.</summary>
    public LevelWorkshop(HeadlessHost host)
    {
        _host = host;
        _catalogue = new SceneObject("LevelManager").Add<LevelManager>();
        _ground = PlaygroundWorld.AddGround(new SceneObject("Workshop"));
        _platforms = _ground.Platform_Controller!;
        host.Step();
    }

    /// <summary>Builds a recipe and reads it back; throws a <see cref="RecipeException"/> naming the line of a fault.</summary>
    public LevelData Build(Recipe recipe, string file)
    {
        var location = _catalogue.AvailableLocations.FindIndex(entry => entry.path == recipe.Location);
        if (location < 0)
            throw new RecipeException(file, 1, $"the location list has no location \"{recipe.Location}\"");
        if (location >= _ground.GroundCellPrefab.Length)
            throw new RecipeException(file, 1, $"the game builds no levels of \"{recipe.Location}\" yet: it has no templates");

        _ground.BuildLevel(new LevelData(), location);
        _host.Step();
        var built = new List<(RecipeCell Recipe, GroundCell Cell)>();
        foreach (var cell in recipe.Ground)
        {
            var block = Block(cell, _ground.GetCellPrefab()!, file);
            Watch(file, cell.Line, () => _ground.InsertCellsAt([block], -1));
            built.Add((cell, Checked(cell, _ground.Ground_cells[^1], file)));
        }
        for (var p = 0; p < recipe.Platforms.Count; p++)
        {
            var platform = recipe.Platforms[p];
            Watch(file, platform.Line, () => _platforms.CreatePlatform(platform.Position));
            foreach (var cell in platform.Cells)
            {
                var block = Block(cell, _platforms.GetCellPrefab()!, file);
                Watch(file, cell.Line, () =>
                {
                    _platforms.AddCell(p, block.Cell.group, block.Cell.item);
                    _platforms.GetCells(p)![^1].Init(block, _ground.GroundMat);
                });
                built.Add((cell, Checked(cell, _platforms.GetCells(p)![^1], file)));
            }
            _platforms.AlignPlatforms();
        }
        CheckSprings(built, file);

        var level = _ground.GetLevelData();
        if (level.Checkpoints is not [{ } start, ..] || _ground.GetSlotItem(start)?.Slot_Type != SlotType.Start)
            throw new RecipeException(file, 1, "the level does not begin with a start: the first of its start, checkpoints and finish");
        return level;
    }

    // Anything that the construction warns of while a line is built is a fault of that line.
    private void Watch(string file, int line, Action build)
    {
        var before = _host.LogLines.Count;
        build();
        var lines = _host.LogLines;
        for (var i = before; i < lines.Count; i++)
        {
            if (lines[i].Level >= LogLevel.Warning)
                throw new RecipeException(file, line, lines[i].Message);
        }
    }

    private static GroundCell Checked(RecipeCell recipe, GroundCell cell, string file)
    {
        var slots = cell.GetSlotsCount();
        if (recipe.Slots.Count > slots)
            throw new RecipeException(file, recipe.Line, $"{recipe.Piece.Name} has {slots} slots, and the line fills {recipe.Slots.Count}");
        return cell;
    }

    private void CheckSprings(List<(RecipeCell Recipe, GroundCell Cell)> built, string file)
    {
        foreach (var (recipe, cell) in built)
        {
            foreach (var slot in cell.GetItem()?.Slots ?? [])
            {
                if (slot.ChildSlot?.ChildItem is SlotItemSpring { CustomTarget.X: 0, CustomTarget.Y: 0 } spring
                    && !_platforms.GetPlatformPos(spring.connected_platform, out _))
                {
                    throw new RecipeException(file, recipe.Line,
                        $"a spring throws onto platform {spring.connected_platform}, and the level has {_platforms.Platforms.Count} platforms; give it a target x:y or a platform");
                }
            }
        }
    }
}
