/*
 * Checks how Preferences loads, keeps and saves values when the file is good, damaged or
 * impossible to write. Each test gives a TestGame its own temporary data folder, and damaged
 * content or a blocked path must be in place before the game starts. Errors are expected in the
 * game's log, not as exceptions.
 */
namespace Tumbolino.Engine.Tests;

public class PreferencesTests
{
    /// <summary>
    /// Three kinds of damage: JSON cut short, valid JSON with a null section, and text that is not
    /// JSON at all.
    /// </summary>
    [GameTheory]
    [InlineData("{ \"Ints\": { \"round\": 3 ")]
    [InlineData("{ \"Ints\": null, \"Floats\": {}, \"Texts\": {} }")]
    [InlineData("\u0000\u0001 not a preference file")]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_with_defaults_and_saves_afresh(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[Preferences.FileName], damaged);
        using var game = new TestGame(dataFolder: folder.Path).Start();

        Assert.Equal(7, Preferences.GetInt("round", 7));
        Assert.Equal(damaged, File.ReadAllText(folder[Preferences.FileName + ".damaged"]));
        Assert.Contains(game.Errors, line => line.StartsWith("The preferences could not be read", StringComparison.Ordinal));

        Preferences.SetInt("round", 4);
        Preferences.Save();
        Assert.Contains("\"round\": 4", File.ReadAllText(folder[Preferences.FileName]), StringComparison.Ordinal);
        // Saving afresh must not overwrite the copy kept aside, which still holds the player's
        // data.
        Assert.Equal(damaged, File.ReadAllText(folder[Preferences.FileName + ".damaged"]));
    }

    [GameFact]
    public void An_unwritable_data_folder_is_logged_and_the_values_stay_for_the_run()
    {
        using var folder = new TempFolder();
        // A file where the data folder should be: nothing can be made inside it, not even as root.
        var blocked = folder["data"];
        File.WriteAllText(blocked, "");
        using var game = new TestGame(dataFolder: blocked).Start();

        Preferences.SetString("language", "Russian");
        Preferences.Save();
        game.Step();

        // The failed save does not drop the value from memory.
        Assert.Equal("Russian", Preferences.GetString("language"));
        Assert.Contains(game.Errors, line => line.StartsWith("The preferences could not be saved", StringComparison.Ordinal));
    }

    [GameFact]
    public void Values_keep_their_kind_and_survive_a_save_and_a_fresh_start()
    {
        using var folder = new TempFolder();
        // The block disposes the first game before the second reads the same folder.
        using (new TestGame(dataFolder: folder.Path).Start())
        {
            Preferences.SetInt("stars", 12);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("name", "Fox");
            // The later write to a key counts: NaN displaces 0.25 and reads back as 0, and the
            // text under stars displaces the whole number, so GetInt gives its default.
            Preferences.SetFloat("volume", float.NaN);
            Preferences.SetString("stars", "twelve");
            Preferences.Save();
        }

        FreshContext.Run(ReadBack, folder.Path);

        // Being static, the function can capture nothing from the first run and gets only the
        // folder path.
        static void ReadBack(string path)
        {
            using var game = new TestGame(dataFolder: path).Start();
            Assert.Equal(0, Preferences.GetInt("stars"));
            Assert.Equal("twelve", Preferences.GetString("stars"));
            Assert.Equal(0, Preferences.GetFloat("volume"));
            Assert.Equal("Fox", Preferences.GetString("name"));
        }
    }
}
