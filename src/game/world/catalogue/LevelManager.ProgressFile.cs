using Custom;

public partial class LevelManager
{
    // False while a progress file that could not be read is still in the way: a save would destroy it.
    private bool _mayWriteProgress = true;

    public string GetProgressFilePath() => App.DataFolder + PathSeparator + ProgressFile + json_ext;

    /// <summary>
    /// Reads the progress file and works out which pages are open. False when the file is damaged: it is then kept aside,
    /// so that no later save overwrites it, and the progress stays as it was.
    /// </summary>
    public bool LoadLevelProgress()
    {
        var path = GetProgressFilePath();
        if (!File.Exists(path))
        {
            RecomputeAvailability(afterRun: false);
            return true;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error("ERROR: Reading file " + path + " failed.\n" + exception.Message);
            _mayWriteProgress = Files.KeepAside(path);
            return false;
        }

        if (!string.IsNullOrWhiteSpace(text))
        {
            if (!Json.TryParse(text, out List<List<LevelInfo>?>? progress, out var error))
            {
                Log.Error("ERROR: Reading file " + path + " failed.\n" + error);
                _mayWriteProgress = Files.KeepAside(path);
                RecomputeAvailability(afterRun: false);
                return false;
            }
            LevelProgress = Believable(progress, path, text);
        }
        _mayWriteProgress = true;
        RecomputeAvailability(afterRun: false);
        return true;
    }

    /// <summary>Replaces the progress file, atomically; a failure is logged and the progress stays in memory.</summary>
    public void SaveLevelProgress()
    {
        var path = GetProgressFilePath();
        if (!_mayWriteProgress)
        {
            Log.Error("ERROR: Writing file " + path + " failed.\nThe damaged file there is kept.");
            return;
        }
        try
        {
            Files.WriteAtomically(path, Json.Write(LevelProgress, indented: true));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error("ERROR: Writing file " + path + " failed.\n" + exception.Message);
        }
    }
}
