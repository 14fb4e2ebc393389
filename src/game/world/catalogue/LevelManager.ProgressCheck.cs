using Custom;

public partial class LevelManager
{
    // The hash of the last progress text found to hold impossible records: the file is read each time the level menu opens,
    // and until the next save rewrites it, the log needs to hear of it once.
    private static int? _reportedProgress;

    /// <summary>
    /// The progress that a file can truly hold. A record of a level that its location does not have, a location that the
    /// catalogue does not have, or a second record of one level cannot come from a run, and is left out: repeats are merged
    /// as runs are, so the best score and every badge that any of them holds are kept, and the last one's score. One warning
    /// tells of it; the file stays as it is until the next save.
    /// </summary>
    private List<List<LevelInfo>> Believable(List<List<LevelInfo>?> progress, string path, string text)
    {
        var believed = new List<List<LevelInfo>>(Math.Min(progress.Count, AvailableLocations.Count));
        var left = 0;
        for (var location = 0; location < progress.Count; location++)
        {
            var records = progress[location] ?? [];
            if (location >= AvailableLocations.Count)
            {
                left += records.Count;
                continue;
            }

            var levels = location < AvailableLevels.Count ? AvailableLevels[location].Length : 0;
            var kept = new List<LevelInfo>(Math.Min(records.Count, levels));
            foreach (var record in records)
            {
                if (record.Level < 0 || record.Level >= levels)
                {
                    left++;
                }
                else if (IndexOf(kept, record.Level) is var index and >= 0)
                {
                    kept[index] = Merge(kept[index], record);
                    left++;
                }
                else
                {
                    kept.Add(record);
                }
            }
            // Pages are opened by walking the records in level order.
            SortByLevel(kept);
            believed.Add(kept);
        }

        if (left > 0 && _reportedProgress != text.GetHashCode(StringComparison.Ordinal))
        {
            _reportedProgress = text.GetHashCode(StringComparison.Ordinal);
            Log.Warning($"{path} holds {Invariant.Text(left)} records that no run can have left, of levels that their location does not "
                + "have or of a level already listed; they are left out, and the file keeps them until the next save.");
        }
        return believed;
    }
}
