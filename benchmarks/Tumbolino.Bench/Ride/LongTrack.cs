using Custom;

namespace Tumbolino.Bench;

/// <summary>
/// Tracks of a chosen length made from a shipped level's cells, repeated: the same pieces, decorations and items, with the
/// level's own start and finish and the ground beyond them, and none of its checkpoints, springs and platforms in between.
/// </summary>
public static class LongTrack
{
    // The items' families are indexed by their slot type less one; an empty slot is -1.
    private const int StartGroup = (int)SlotType.Start - 1;
    private const int FinishGroup = (int)SlotType.Finish - 1;
    private const int CheckpointGroup = (int)SlotType.CheckPoint - 1;
    private const int SpringGroup = (int)SlotType.Spring - 1;

    /// <summary>
    /// A level of <paramref name="cells"/> cells: the pattern's cells up to its start and from its finish on, as they are,
    /// and between them its inner cells over and over.
    /// </summary>
    public static LevelData Make(LevelData pattern, int cells)
    {
        var blocks = pattern.LevelStructure!;
        var track = new List<LevelBlock>(cells);
        for (var cell = 0; cell < cells; cell++)
        {
            var block = blocks[PatternCell(pattern, cell, cells)];
            track.Add(IsEnd(pattern, cell, cells) ? block : WithoutMarks(block));
        }
        var (start, finish) = Ends(pattern);
        var trackFinish = cells - (blocks.Count - finish);
        return new LevelData(pattern.CellPrefab, pattern.SlotContent, track, [],
            [new IVector3(-1, start, StartSlot(blocks[start])), new IVector3(-1, trackFinish, StartSlot(blocks[finish]))], [], pattern.Min_y, pattern.Max_y);
    }

    /// <summary>The pattern's cell that a track's cell repeats.</summary>
    public static int PatternCell(LevelData pattern, int cell, int cells)
    {
        var (start, finish) = Ends(pattern);
        var after = pattern.LevelStructure!.Count - finish;
        if (cell <= start)
            return cell;
        if (cell >= cells - after)
            return finish + cell - (cells - after);
        return start + 1 + (cell - start - 1) % Math.Max(finish - start - 1, 1);
    }

    // The cells of the start and of the finish: the track runs on beyond both.
    private static (int Start, int Finish) Ends(LevelData pattern) => (pattern.Checkpoints![0].cell, pattern.Checkpoints[^1].cell);

    private static bool IsEnd(LevelData pattern, int cell, int cells)
    {
        var (start, finish) = Ends(pattern);
        return cell <= start || cell >= cells - (pattern.LevelStructure!.Count - finish);
    }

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
