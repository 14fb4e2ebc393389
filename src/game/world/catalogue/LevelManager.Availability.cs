using Custom;
using Qor;

public partial class LevelManager
{
    private const string NewPagePref = "NewPage";
    private const string NewLocPref = "NewLoc";
    private const string ViewedPref = "Viewed";

    /// <summary>Whether a location can be entered: the first, those with progress, and the next once its predecessor is done enough.</summary>
    public bool IsLocationAvailable(int location)
    {
        if (location < 0 || location >= AvailableLocations.Count)
            return false;
        if (location == 0 || location < LevelProgress.Count)
            return true;
        return location == LevelProgress.Count && GetLocationProgress(location - 1) > MinimumLocationProgressForNextLocation;
    }

    /// <summary>Whether a level can be played; negatives mean the active location and level.</summary>
    public bool IsLevelAvailable(int location = -1, int level = -1)
    {
        (location, level) = (location < 0 ? ActiveLocation : location, level < 0 ? ActiveLevel : level);
        if (!IsLocationAvailable(location) || level < 0 || level >= GetLevelsCount(location))
            return false;
        var page = level / LevelsPerPage;
        if (location < LevelsAvailability.Count && page < LevelsAvailability[location].Length)
            return LevelsAvailability[location][page];

        // A location without a list counts as having an empty one, which opens its first level.
        return (RecordsOf(location)?.Count ?? 0) >= level;
    }

    /// <summary>
    /// Whether the page right of the one shown has just opened. Showing the new page itself marks it seen.
    /// </summary>
    public bool CheckNewLevels(int page)
    {
        var (location, newPage) = (Preferences.GetInt(NewLocPref, -1), Preferences.GetInt(NewPagePref, -1));
        if (location != ActiveLocation)
            return false;
        if (newPage == page + 1)
            return true;
        if (newPage == page)
        {
            Preferences.SetInt(NewPagePref, -1);
            Preferences.SetInt(NewLocPref, -1);
            if (Preferences.GetInt(ViewedPref, -1) < 0)
                Preferences.SetInt(ViewedPref, 1);
            NextFrameCall.SavePrefs();
        }
        return false;
    }

    // Page 0 of every location with progress is open; every further page opens once enough levels of the page before it have a record.
    private void RecomputeAvailability(bool afterRun)
    {
        _LevelsAvailability = LevelsAvailability;
        LevelsAvailability = [];
        if (LevelProgress.Count == 0)
        {
            LevelsAvailability.Add(FirstPageOpen(0));
            return;
        }
        for (var location = 0; location < LevelProgress.Count; location++)
        {
            var pages = FirstPageOpen(location);
            LevelsAvailability.Add(pages);
            var records = LevelProgress[location];
            if (records.Count == 0 || pages.Length < 2)
                continue;

            // Each record decides at most one page, so the records of a page far on do not open the pages between.
            var (page, count) = (0, 0);
            foreach (var record in records)
            {
                if (record.Level / LevelsPerPage > page && page + 1 < pages.Length)
                    (page, count) = Decide(location, pages, page, count, afterRun);
                count++;
            }
            if (page + 1 < pages.Length)
                Decide(location, pages, page, count, afterRun);
        }
    }

    private bool[] FirstPageOpen(int location)
    {
        var pages = new bool[(GetLevelsCount(location) + LevelsPerPage - 1) / LevelsPerPage];
        if (pages.Length > 0)
            pages[0] = true;
        return pages;
    }

    // Opens the page after page p when enough of p's levels have records, and moves on to it.
    private (int Page, int Count) Decide(int location, bool[] pages, int page, int count, bool afterRun)
    {
        var next = page + 1;
        pages[next] = (float)count / LevelsPerPage >= MinimumLevelProgressPerPage;
        if (afterRun && pages[next] && !WasOpen(location, next))
        {
            Preferences.SetInt(NewPagePref, next);
            Preferences.SetInt(NewLocPref, location);
            Preferences.SetInt(ViewedPref, -1);
            NextFrameCall.SavePrefs();
        }
        return (next, 0);
    }

    // A page that the previous flags did not list was closed.
    private bool WasOpen(int location, int page) =>
        location < _LevelsAvailability.Count && page < _LevelsAvailability[location].Length && _LevelsAvailability[location][page];
}
