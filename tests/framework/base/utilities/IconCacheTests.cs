/*
 * Checks the cache of icon files on disk. ConstSettings turns an alias into a path in the QorPromo
 * folder, and Texture2DUtils writes and reads the images through that path. An alias without a
 * path is therefore neither stored nor looked for, and the tests watch both the files and the
 * error log.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class IconCacheTests
{
    /// <summary>
    /// GetFullPath evens out the separators, so the text can be compared with a returned path, and
    /// keeps the last one, so a file name can be appended.
    /// </summary>
    private static string IconFolder => Path.GetFullPath(App.DataFolder + "/QorPromo/");

    [GameFact]
    public void An_icon_is_named_by_the_alias_up_to_its_first_slash_and_its_folder_is_made()
    {
        using var game = new TestGame();

        Assert.Equal(IconFolder + "com.example.game.png", ConstSettings.GetStorageIconPath("com.example.game/ios/extra"));
        Assert.True(Directory.Exists(IconFolder));
        Assert.Null(ConstSettings.GetStorageIconPath(""));
        Assert.Null(ConstSettings.GetStorageIconPath(null));
    }

    /// <summary>
    /// Cutting at the first slash is not enough: "../../outside" still leaves "..", and
    /// "/etc/passwd" leaves nothing. The cases do not depend on the system, so backslash, colon and
    /// the null character are refused even where a file name may hold them.
    /// </summary>
    [GameTheory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../../outside")]
    [InlineData("..\\..\\outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\icon")]
    [InlineData("c:icon")]
    [InlineData("name\0.exe")]
    public void An_alias_that_could_lead_out_of_the_icon_folder_gives_no_path(string alias)
    {
        using var game = new TestGame();
        var texture = Texture.FromImage(Png.Encode(1, 1, [1, 2, 3, 255]))!;

        Assert.Null(ConstSettings.GetStorageIconPath(alias));
        Texture2DUtils.CacheLikeIconFor(alias, texture);

        // Looks through the whole data folder: not even the icon folder exists, so the alias is
        // turned down before the folder is made.
        Assert.Empty(Directory.GetFileSystemEntries(App.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_cached_icon_reads_back_as_a_sprite_with_its_pivot_in_the_middle()
    {
        using var game = new TestGame();
        // Four bytes a pixel, so 2 x 2 pixels take 16 bytes; the same array is the expected result
        // after writing and reading.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 128];
        Texture2DUtils.CacheLikeIconFor("com.example.game", Texture2DUtils.Create(Png.Encode(2, 2, pixels))!);

        // Stored without a slash and read with one: both aliases are cut to the same file name.
        Assert.True(Texture2DUtils.TryLoadIconFor("com.example.game/any", out var sprite));
        Assert.Equal((2, 2, new Vector2(0.5f)), (sprite.Texture.Width, sprite.Texture.Height, sprite.Pivot));
        Assert.Equal(pixels, sprite.Texture.ReadPixels());
        // A missing icon is an ordinary answer and logs nothing, unlike a damaged one.
        Assert.False(Texture2DUtils.TryLoadIconFor("com.example.missing", out var missing));
        Assert.Null(missing);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_damaged_icon_is_deleted_so_that_it_is_fetched_again()
    {
        using var game = new TestGame();
        // Asking for the path also makes the folder, without which the write below would fail.
        string path = ConstSettings.GetStorageIconPath("com.example.game")!;
        File.WriteAllText(path, "not an image");

        Assert.False(Texture2DUtils.TryLoadSprite(path, out var sprite));
        Assert.Null(sprite);
        Assert.False(File.Exists(path));
        Assert.Equal(["Can't read content at " + path], game.Errors);
    }

    [GameFact]
    public void A_folder_that_cannot_be_made_is_logged_and_gives_no_path()
    {
        using var game = new TestGame { ExpectsExceptions = true };
        // A file that has the folder's name makes creating the folder fail with an IOException,
        // which is caught and logged.
        File.WriteAllText(Path.Combine(App.DataFolder, "QorPromo"), "a file where the folder should be");

        Assert.Null(ConstSettings.GetStorageIconPath("com.example.game"));
        Assert.Contains(game.Errors, error => error.Contains("Create storage icon IOException", StringComparison.Ordinal));
    }
}
