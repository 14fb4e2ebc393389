using Custom;

public partial class LevelManager
{
    /// <summary>The folder of the location list and of the locations' level folders, ending in the separator.</summary>
    public string GetLevelsPath() => App.ContentFolder + PathSeparator + LevelsFolder + PathSeparator;

    /// <summary>The resource folder of the levels.</summary>
    public string GetLevelPath() => LevelsFolder;

    /// <summary>
    /// Adds a location with its level folder, which it creates when missing, and saves the list; an empty name becomes
    /// the path. A path that is empty or leads out of the levels folder is refused.
    /// </summary>
    public bool CreateLocation(string? path, string? name)
    {
        if (FolderOf(path) is not { } folder)
            return false;
        name = string.IsNullOrEmpty(name) ? path! : name;
        LoadResources();
        var location = new LocationsStruct(path!, name);
        try
        {
            if (!Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            else if (AvailableLocations.Contains(location))
            {
                Log.Info("Location " + path + " already exist's");
                return SaveLocations();
            }
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The folder of location {path} could not be made: {exception.Message}");
            return false;
        }
        AvailableLocations.Add(location);
        Log.Info($"Location {location.path} ({location.name})");
        return SaveLocations();
    }

    /// <summary>Deletes a location's level folder and takes it off the list; refused for a path outside the levels folder.</summary>
    public bool RemoveLocation(int index)
    {
        if (index < 0 || index >= AvailableLocations.Count)
        {
            Log.Warning("Wrong location index");
            return false;
        }
        if (FolderOf(AvailableLocations[index].path) is not { } folder)
            return false;
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The folder of location {AvailableLocations[index].path} could not be deleted: {exception.Message}");
            return false;
        }
        AvailableLocations.RemoveAt(index);
        return SaveLocations();
    }

    /// <summary>Writes the location list, atomically; false, with an error line, when it could not be written.</summary>
    public bool SaveLocations()
    {
        var path = GetLevelsPath() + LocationsFile + json_ext;
        try
        {
            Files.WriteAtomically(path, Json.Write(AvailableLocations, indented: true) + "\n");
            Log.Info("Saving locations");
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error("ERROR: Writing file " + path + " failed.\n" + exception.Message);
            return false;
        }
    }

    // Only a folder inside the levels folder, other than that folder itself, may be made or deleted.
    private string? FolderOf(string? path)
    {
        if (Files.Inside(GetLevelsPath(), path) is { } folder)
            return folder;
        Log.Warning($"WARNING: The location path '{path}' is empty or leads out of the levels folder");
        return null;
    }
}
