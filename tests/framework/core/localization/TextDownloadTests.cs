/*
 * Checks how a language's table is found: in the pack, in the cache of earlier downloads or on a
 * server, here a LoopbackServer on the same machine. Served points the settings at that server and
 * keeps only English local, so Russian has to be downloaded. Tests about a second start go through
 * StartOnRussianDevice, which runs Start in a fresh context over the same data folder and compares
 * one summary line. The others run a single game directly and advance it until localization_text
 * is set.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class TextDownloadTests
{
    private const string RussianPath = "/LanguageText/Textrussian.json";
    /// <summary>
    /// Both tables hold the same key with different texts, so the text shown tells which table was
    /// used.
    /// </summary>
    private static readonly string Russian = TextFixture.Table(("play_btn", "Играть"));
    private static readonly string English = TextFixture.Table(("play_btn", "Play"));

    [GameFact]
    public void A_downloaded_table_is_cached_on_the_next_frame_and_read_from_the_cache_at_the_next_start()
    {
        // Any path but the expected one gets a 404, so a wrongly built address shows up as a
        // failed download.
        using var server = new LoopbackServer(path => path == RussianPath ? Russian : Reply.Error(404));
        using var content = new TempFolder();
        using var data = new TempFolder();
        // The file name joins the language in lower case and the application's version, here 1.4.
        string cache = Path.Combine(data.Path, "cache", "CachedText", "Textrussian1.4.t");

        StartOnRussianDevice(data.Path, content.Path, server.Address, "1.4", "Играть | downloaded | cached");
        Assert.Equal([RussianPath], server.Requests);
        Assert.Equal(Russian, File.ReadAllText(cache));

        StartOnRussianDevice(data.Path, content.Path, server.Address, "1.4", "Играть | from the cache | cached");
        // The count is still one after both starts, so the second made no request.
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, JSON without a list and JSON with an empty list;
    /// the last two parse but hold no text.
    /// </summary>
    [GameTheory]
    [InlineData("{ \"data\": [ { \"key\": ")]
    [InlineData("{ \"data\": null }")]
    [InlineData("{ \"data\": [] }")]
    public void A_damaged_cache_or_one_without_a_text_is_deleted_and_the_table_downloaded_again(string damaged)
    {
        using var server = new LoopbackServer(path => path == RussianPath ? Russian : Reply.Error(404));
        using var content = new TempFolder();
        using var data = new TempFolder();
        string cache = Path.Combine(data.Path, "cache", "CachedText", "Textrussian1.4.t");
        Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
        File.WriteAllText(cache, damaged);

        // The message about the unreadable cache is part of the expected line, because Start
        // appends each logged error to it.
        StartOnRussianDevice(data.Path, content.Path, server.Address, "1.4",
            $"Играть | downloaded | cached | LoadableLangText: the cached texts at {cache} could not be read; they are downloaded again");
        // The damaged content must have been replaced by the served table, not merely skipped.
        Assert.Equal(Russian, File.ReadAllText(cache));
        Assert.Single(server.Requests);
    }

    [GameFact]
    public void A_new_version_of_the_application_downloads_afresh_and_leaves_the_old_cache_alone()
    {
        using var server = new LoopbackServer(path => path == RussianPath ? Russian : Reply.Error(404));
        using var content = new TempFolder();
        using var data = new TempFolder();
        string folder = Path.Combine(data.Path, "cache", "CachedText");

        StartOnRussianDevice(data.Path, content.Path, server.Address, "1.4", "Играть | downloaded | cached");
        // Only the version differs from the first start; the data folder is the same, so the 1.4
        // file is there to be found.
        StartOnRussianDevice(data.Path, content.Path, server.Address, "1.5", "Играть | downloaded | cached");

        Assert.Equal(2, server.Requests.Count);
        // GetFiles promises no order, hence the sorting before the comparison.
        Assert.Equal(["Textrussian1.4.t", "Textrussian1.5.t"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [GameTheory]
    [InlineData("error status")]
    [InlineData("empty body")]
    [InlineData("garbage")]
    [InlineData("no answer")]
    public void A_failed_download_keeps_the_language_shows_the_packed_main_texts_and_caches_nothing(string failure)
    {
        // The 503 reply carries a valid Russian table, so the load must heed the status and not
        // just the body. Silence sends no answer and leaves the load to run into a timeout.
        using var server = new LoopbackServer(_ => failure switch
        {
            "error status" => new Reply(System.Text.Encoding.UTF8.GetBytes(Russian), 503),
            "empty body" => "",
            "garbage" => "<html>Service unavailable</html>",
            _ => Reply.Silence,
        });
        // The packed English table is what the game can fall back on when Russian fails.
        using var world = Served(server.Address).Pack(Language.English, English);
        using var game = world.Game("Russian").Start();
        game.Host.Http.Patience = TimeSpan.FromMilliseconds(50);
        int heard = 0;
        // Subscribed before Initialize so that the one expected report is counted, and a second
        // one would be too.
        LocalizationManager.OnLanguageLoaded += _ => heard++;

        TextFixture.Initialize();
        // The limit lies 2 beyond the default timeout, so that the case without an answer can end
        // by itself.
        game.RunUntil(() => LocalizationManager.localization_text != null, limit: Http.DefaultTimeout + 2);
        game.Step(2);

        // The chosen language stays Russian, in memory and in the preferences, although the next
        // line finds English texts loaded. The two are kept apart: GetLanguage gives the choice,
        // loaded_text_lang the table in use.
        Assert.Equal((Language.Russian, 30, 1), (GetLanguage(), Preferences.GetInt(settings_lang_pref), heard));
        Assert.Equal((Language.English, "Play"), (LocalizationManager.loaded_text_lang, LocalizationManager.GetString("play_btn")));
        Assert.Contains("LocalizationManager: Text file for Russian not found !", game.Messages);
        // Passes with no folder or with an empty one. The check for the folder comes first because
        // EnumerateFiles throws when it is missing.
        Assert.False(Directory.Exists(Path.Combine(App.CacheFolder, "CachedText"))
            && Directory.EnumerateFiles(Path.Combine(App.CacheFolder, "CachedText")).Any());
        Assert.Empty(game.Errors);

        // The game goes on, and the player can still change the language.
        SetLanguage(Language.English);
        game.Step(10);
        Assert.Equal((Language.English, "Play"), (GetLanguage(), LocalizationManager.GetString("play_btn")));
    }

    [GameFact]
    public void A_language_kept_with_the_application_is_read_from_the_pack_without_asking_the_server()
    {
        // The server would answer any request with Russian, so a needless download could not pass
        // as the packed text.
        using var server = new LoopbackServer(_ => Russian);
        using var world = Served(server.Address).Pack(Language.English, English);
        using var game = world.Game("English").Start();

        TextFixture.Initialize();

        // No frame is stepped after Initialize: a packed table has to be ready when the call
        // returns.
        Assert.Equal("Play", LocalizationManager.GetString("play_btn"));
        Assert.Empty(game.Host.Http.Requests);
    }

    [GameFact]
    public void A_late_answer_for_a_language_the_player_has_left_does_not_replace_the_texts()
    {
        using var server = new LoopbackServer(path => path == RussianPath ? Russian : Reply.Error(404));
        using var world = Served(server.Address).Pack(Language.English, English);
        using var game = world.Game("English").Start();
        TextFixture.Initialize();

        // Both changes happen within one frame, so the Russian answer can only arrive after
        // English has been chosen again.
        SetLanguage(Language.Russian);
        SetLanguage(Language.English);
        game.Step(3);

        // Proves that the Russian download was really begun; without it the next check would show
        // nothing.
        Assert.Equal([RussianPath], server.Requests);
        Assert.Equal((Language.English, "Play"), (LocalizationManager.loaded_text_lang, LocalizationManager.GetString("play_btn")));
    }

    [GameFact]
    public void Without_a_cache_folder_the_table_is_still_downloaded_and_only_not_kept()
    {
        using var server = new LoopbackServer(path => path == RussianPath ? Russian : Reply.Error(404));
        using var world = Served(server.Address);
        using var game = world.Game("Russian");
        // The test provokes a logged exception, so the game is told to expect one before it
        // starts.
        game.ExpectsExceptions = true;
        game.Start();
        Directory.CreateDirectory(App.CacheFolder);
        // A file with the folder's name makes creating the folder fail with an IOException, while
        // the cache folder above it stays usable.
        File.WriteAllText(Path.Combine(App.CacheFolder, "CachedText"), "a file where the folder should be");

        TextFixture.Initialize();
        game.RunUntil(() => LocalizationManager.localization_text != null);
        game.Step(2);

        Assert.Equal("Играть", LocalizationManager.GetString("play_btn"));
        Assert.Contains(game.Errors, line => line.Contains("LoadableLangText IOException", StringComparison.Ordinal));
    }

    [GameTheory]
    [InlineData(TextFormat.none)]
    [InlineData(TextFormat.Obsolete)]
    public void A_load_in_an_unsupported_format_is_refused_and_reports_nothing(TextFormat format)
    {
        // A valid English table is packed, so a refusal cannot come from a missing file.
        using var world = new TextFixture().Pack(Language.English, English);
        using var game = world.Game().Start();
        int reports = 0;

        var load = new LoadableLangText(world.Settings.localized_text_path, format, (_, _, _) => reports++, Language.English);
        load.LoadOnZeroScene();
        game.Step();

        // The refused load still counts as done, but its callback is not called, so a caller that
        // waits only for the callback would not hear of it.
        Assert.Equal(("LanguageText/Textenglish", true, 0), (load.identifier, load.isDone, reports));
        Assert.Equal("LoadableLangText: are not supported text format " + format, Assert.Single(game.Errors));
    }

    // English, the main language, is kept with the application as well, as a shipped game would have it.
    private static TextFixture Served(string address, string? content = null)
    {
        // Without a content folder the fixture uses a temporary one of its own; a folder passed in
        // stays with the caller and can serve several starts.
        var world = new TextFixture(content);
        // The language in lower case and ".json" follow this prefix, which gives the path in
        // RussianPath for Russian.
        world.Settings.localized_text_path = new PathInfo(address + "/LanguageText/Text", "");
        world.Settings.localized_local_storage = [Language.English];
        return world;
    }

    /// <summary>
    /// Start takes a single string, so the five values travel joined by line breaks, and none of
    /// them may contain one.
    /// </summary>
    private static void StartOnRussianDevice(string data, string content, string address, string version, string expected) =>
        FreshContext.Run(Start, string.Join('\n', data, content, address, version, expected));

    // One start of the game, with fresh statics: what it shows, where the text came from and whether it is cached.
    private static void Start(string arguments)
    {
        var (data, content, address, version, expected) = arguments.Split('\n') switch
        {
            [var a, var b, var c, var d, var e] => (a, b, c, d, e),
            _ => throw new ArgumentException(arguments),
        };
        using var world = Served(address, content);
        world.App.Version = version;
        using var game = world.Game("Russian", data).Start();

        // No target language is given, so the device's language, Russian, decides.
        TextFixture.Initialize();
        game.RunUntil(() => LocalizationManager.localization_text != null);
        // The cache file is written after the texts are available, so the check for it waits two
        // more frames.
        game.Step(2);

        bool cached = File.Exists(Path.Combine(App.CacheFolder, "CachedText", "Textrussian" + version + ".t"));
        // Russian is neither packed nor listed as local here, so without a request the texts can
        // only come from the cache.
        string source = game.Host.Http.Requests.Count == 0 ? "from the cache" : "downloaded";
        string errors = string.Concat(game.Errors.Select(error => " | " + error));
        // Errors are part of the line, so an expected text that names none also asserts that none
        // was logged.
        Assert.Equal(expected, $"{LocalizationManager.GetString("play_btn")} | {source} | {(cached ? "cached" : "not cached")}{errors}");
    }
}
