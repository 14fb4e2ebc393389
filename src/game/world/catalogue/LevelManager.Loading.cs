using Custom;

public partial class LevelManager
{
    /// <summary>
    /// Loads a level and builds it; a negative location or level means the active one. False, with an error line, when
    /// the level is not in the catalogue or its file is refused: nothing changes then, and the player stays in the menu.
    /// </summary>
    public bool LoadLevel(int location, int level)
    {
        location = location < 0 ? ActiveLocation : location;
        if (level < 0)
        {
            // Only the location changes; the level stays as it was.
            ActiveLocation = location;
            level = ActiveLevel;
            if (level < 0)
                return LogHeights();
        }

        var levels = location >= 0 && location < AvailableLevels.Count ? AvailableLevels[location] : [];
        if (level >= levels.Length)
        {
            Log.Error($"There is no level {Invariant.Text(level)} at location {Invariant.Text(location)}");
            return false;
        }
        if (LevelFile.Read(ReadLevelText(levels[level]), levels[level]) is not { } data)
            return false;

        (ActiveLocation, ActiveLevel, CurrentLevel) = (location, level, data);
        GrCntr?.BuildLevel(CurrentLevel, ActiveLocation);
        Log.Info($"Level loaded: {levels[level]}");
        return LogHeights();
    }

    /// <summary>Loads the level after the active one, or goes back to the menu when there is none or it is refused.</summary>
    public bool LoadNextLevel()
    {
        if (Successor() is var (location, level) && LoadLevel(location, level))
            return true;
        PlaygroundController.Instance?.GoToMenu();
        return false;
    }

    /// <summary>Whether there is a level after the active one and it is open.</summary>
    public bool CheckNextLevel() => Successor() is var (location, level) && IsLevelAvailable(location, level);

    /// <summary>The address of a checkpoint of the current level, or (-1, -1, -1) when there is no such checkpoint.</summary>
    public IVector3 GetCheckpoint(int point)
    {
        var checkpoints = CurrentLevel.Checkpoints;
        return checkpoints is not null && point >= 0 && point < checkpoints.Count ? checkpoints[point] : IVector3.None;
    }

    /// <summary>The world position of a checkpoint's item; one outside the list means the start.</summary>
    public Vector3 GetCheckpointPos(int checkpoint)
    {
        var address = GetCheckpoint(checkpoint);
        if (address == IVector3.None)
            address = GetCheckpoint(0);
        return GrCntr is null || address == IVector3.None ? Vector3.Zero : GrCntr.GetSlotPos(address);
    }

    /// <summary>The position of one checkpoint, or for a negative point those of all checkpoints on the ground.</summary>
    public Vector2[] GetCheckpointsMap(int point)
    {
        var checkpoints = CurrentLevel.Checkpoints ?? [];
        if (GrCntr is null)
            return [];
        if (point >= 0)
            return point < checkpoints.Count ? [GrCntr.GetCheckpointPos(checkpoints[point])] : [];

        var map = new List<Vector2>(checkpoints.Count);
        foreach (var address in checkpoints)
        {
            if (address.platform == -1)
                map.Add(GrCntr.GetCheckpointPos(address));
        }
        return [.. map];
    }

    public bool GetPlatformPos(int platform, out Vector2 position)
    {
        position = Vector2.Zero;
        return GrCntr is not null && GrCntr.GetPlatformPos(platform, out position);
    }

    // The next level of the location, else the first of the next location that has levels.
    private (int Location, int Level)? Successor()
    {
        if (ActiveLocation < 0)
            return null;
        if (ActiveLevel + 1 < GetLevelsCount(ActiveLocation))
            return (ActiveLocation, ActiveLevel + 1);
        var next = ActiveLocation + 1;
        return next < AvailableLocations.Count && GetLevelsCount(next) > 0 ? (next, 0) : null;
    }

    private static string? ReadLevelText(string name)
    {
        try
        {
            return Resources.LoadText(name);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The level {name} could not be read: {exception.Message}");
            return null;
        }
    }

    private bool LogHeights()
    {
        Log.Info($"CurrentLevel maxy={Invariant.Text(GetMaxY())}, min={Invariant.Text(GetMinY())}");
        return true;
    }
}
