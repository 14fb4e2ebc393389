using Custom;

namespace Tumbolino.Bench;

/// <summary>
/// Tracks of a chosen length made from a shipped level's cells, repeated: the same pieces, decorations and items, with a
/// start at the first cell and a finish at the last, and none of its checkpoints, springs and platforms in between.
/// </summary>
public static class LongTrack
{
    // The items' families are indexed by their slot type less one; an empty slot is -1.
    private const int StartGroup = (int)SlotType.Start - 1;
    private const int FinishGroup = (int)SlotType.Finish - 1;
    private const int CheckpointGroup = (int)SlotType.CheckPoint - 1;
    private const int SpringGroup = (int)SlotType.Spring - 1;

    /// <summary>A level of <paramref name="cells"/> cells, the pattern's inner cells over and over between its two ends.</summary>
    public static LevelData Make(LevelData pattern, int cells)
    {
        var blocks = pattern.LevelStructure!;
        var track = new List<LevelBlock>(cells) { blocks[0] };
        for (var cell = 1; cell < cells - 1; cell++)
            track.Add(WithoutMarks(blocks[PatternCell(cell, cells, blocks.Count)]));
        track.Add(blocks[^1]);
        return new LevelData(pattern.CellPrefab, pattern.SlotContent, track, [],
            [new IVector3(-1, 0, StartSlot(blocks[0])), new IVector3(-1, cells - 1, StartSlot(blocks[^1]))], [], pattern.Min_y, pattern.Max_y);
    }

    /// <summary>The pattern's cell that a track's cell repeats.</summary>
    public static int PatternCell(int cell, int cells, int patternCells) =>
        cell == 0 ? 0 : cell == cells - 1 ? patternCells - 1 : (cell - 1) % (patternCells - 2) + 1;

    private static int StartSlot(LevelBlock block) =>
        Math.Max(0, block.Slot?.FindIndex(slot => slot.type is StartGroup or FinishGroup) ?? 0);

    private static LevelBlock WithoutMarks(LevelBlock block)
    {
        var slots = block.Slot?.ConvertAll(slot => slot.type is StartGroup or FinishGroup or CheckpointGroup or SpringGroup
            ? new CellSlot(-1, -1, 0, 0, null)
            : slot);
        return new LevelBlock(block.Cell, slots?.ToArray(), block.decorations);
    }
}
