using Custom;

public partial class LevelManager
{
    /// <summary>Reads the location list and lists every location's level files.</summary>
    public void LoadResources()
    {
        var text = Resources.LoadText(LevelsFolder + PathSeparator + LocationsFile);
        if (text is null)
        {
            Log.Error("Locations.json doesn't exist");
            AvailableLocations = [];
            return;
        }
        if (!Json.TryParse(text, out List<LocationsStruct>? locations, out var error))
        {
            Log.Error($"The location list is damaged: {error}");
            AvailableLocations = [];
            return;
        }

        AvailableLocations = locations;
        if (locations.Count == 0)
            return;
        AvailableLevels = new List<string[]>(locations.Count);
        foreach (var location in locations)
            AvailableLevels.Add(ListLevels(location.path));
    }

    /// <summary>The locations' names, read afresh.</summary>
    public string[] GetLocations()
    {
        LoadResources();
        if (AvailableLocations.Count == 0)
        {
            Log.Info("No locations found");
            ActiveLocation = -1;
            return [];
        }
        var names = new string[AvailableLocations.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = AvailableLocations[i].name;
        return names;
    }

    /// <summary>The number of levels of a location; a negative one means the active location.</summary>
    public int GetLevelsCount(int location = -1)
    {
        location = location < 0 ? ActiveLocation : location;
        if (location < 0 || location >= AvailableLocations.Count || location >= AvailableLevels.Count)
            return 0;
        var count = AvailableLevels[location].Length;
        if (count == 0)
            Log.Info("No levels found at location " + Invariant.Text(location));
        return count;
    }

    /// <summary>The resource names of the active location's levels, in order.</summary>
    public string[] GetLevels() =>
        ActiveLocation >= 0 && ActiveLocation < AvailableLevels.Count ? [.. AvailableLevels[ActiveLocation]] : [];

    public int GetCurrentLocation() => ActiveLocation;

    public int GetCurrentLevel() => ActiveLevel;

    public void SetCurrentLocation(int location) => ActiveLocation = location;

    public void SetCurrentLevel(int level) => ActiveLevel = level;

    public float GetMaxY() => (float)CurrentLevel.Max_y;

    public float GetMinY() => (float)CurrentLevel.Min_y;

    // A location's levels are the files of its folder, in the ordinal order of their names.
    private static string[] ListLevels(string? path) =>
        string.IsNullOrWhiteSpace(path) ? [] : Resources.List(LevelsFolder + PathSeparator + path);
}
