using Custom;

public partial class LevelManager
{
    /// <summary>
    /// Merges the summary of a run that has ended into the progress, and tells of it. Only a run that scored keeps a
    /// record; a failed run is merged like a finished one.
    /// </summary>
    public void UpdateLevelProgress(LevelInfo summary, bool fail)
    {
        var openBefore = CountOpenLocations();
        var canStore = summary.Scores > 0 && ActiveLocation >= 0 && summary.Level >= 0
            && summary.Level < GetLevelsCount(ActiveLocation);
        LevelInfo before = default, after = summary;

        if (canStore)
        {
            while (LevelProgress.Count <= ActiveLocation)
                LevelProgress.Add([]);
            var records = LevelProgress[ActiveLocation];
            var index = IndexOf(records, summary.Level);
            if (index < 0)
            {
                records.Add(summary);
            }
            else
            {
                before = records[index];
                records[index] = after = Merge(before, summary);
            }
            foreach (var list in LevelProgress)
                SortByLevel(list);
            SaveLevelProgress();
            RecomputeAvailability(afterRun: true);
        }
        else if (ActiveLocation >= 0 && ActiveLocation < LevelProgress.Count
            && IndexOf(LevelProgress[ActiveLocation], summary.Level) is var index and >= 0)
        {
            // Nothing is stored, but the results still compare the run with the record.
            before = LevelProgress[ActiveLocation][index];
            after = Merge(before, summary);
        }

        ReportAchievements(before, after);
        OnLevelComplete?.Invoke(fail, before, summary, after, CountOpenLocations() > openBefore);
    }

    /// <summary>The record of a level, or the all-zero record; negatives mean the active location and level.</summary>
    public LevelInfo GetLevelProgress(int location = -1, int level = -1)
    {
        (location, level) = (location < 0 ? ActiveLocation : location, level < 0 ? ActiveLevel : level);
        var index = GetLevelProgressIndex(location, level);
        return index < 0 ? default : LevelProgress[location][index];
    }

    /// <summary>The place of a level's record in its location's list, or -1.</summary>
    public int GetLevelProgressIndex(int location, int level) => RecordsOf(location) is { } records ? IndexOf(records, level) : -1;

    /// <summary>The number of levels of a location that have a record; a negative location means the active one.</summary>
    public int GetCompletedLevels(int location = -1) => RecordsOf(location < 0 ? ActiveLocation : location)?.Count ?? 0;

    /// <summary>From 0 to 1: how much of a location is done, a quarter for each of score, no slam, trophies and stars.</summary>
    public float GetLocationProgress(int location = -1)
    {
        location = location < 0 ? ActiveLocation : location;
        var levels = GetLevelsCount(location);
        if (RecordsOf(location) is not { } records || levels == 0)
            return 0;
        var quarters = 0;
        foreach (var record in records)
        {
            quarters += record.BestScore > 0 ? 1 : 0;
            quarters += (record.NoSLams ? 1 : 0) + (record.AllTrophies ? 1 : 0) + (record.AllStars ? 1 : 0);
        }
        return quarters * 0.25f / levels;
    }

    /// <summary>The sum of the best scores of a location's levels.</summary>
    public int GetLocationScore(int location)
    {
        var score = 0;
        foreach (var record in RecordsOf(location) ?? [])
            score += record.BestScore;
        return score;
    }

    private static LevelInfo Merge(LevelInfo record, LevelInfo run) => new(
        run.Level, run.Scores, Math.Max(run.BestScore, record.BestScore),
        run.AllTrophies || record.AllTrophies, run.NoSLams || record.NoSLams, run.AllStars || record.AllStars);

    private List<LevelInfo>? RecordsOf(int location) =>
        location >= 0 && location < LevelProgress.Count ? LevelProgress[location] : null;

    private static int IndexOf(List<LevelInfo> records, int level)
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Level == level)
                return i;
        }
        return -1;
    }

    // Stable, so that records of the same level keep their order.
    private static void SortByLevel(List<LevelInfo> records)
    {
        for (var i = 1; i < records.Count; i++)
        {
            var record = records[i];
            var j = i - 1;
            for (; j >= 0 && records[j].Level > record.Level; j--)
                records[j + 1] = records[j];
            records[j + 1] = record;
        }
    }

    private int CountOpenLocations()
    {
        var open = 0;
        for (var location = 0; location < AvailableLocations.Count; location++)
            open += IsLocationAvailable(location) ? 1 : 0;
        return open;
    }
}
