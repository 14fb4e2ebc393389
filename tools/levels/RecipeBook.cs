namespace Tumbolino.LevelWriter;

/// <summary>
/// The recipes and the level files they make: the recipe <c>recipes/Location/LevelNN.txt</c> makes the level file
/// <c>content/Levels/Location/LevelNN.json</c>.
/// </summary>
public static class RecipeBook
{
    public const string Extension = ".txt";

    /// <summary>Every recipe under the folder, in ordinal order.</summary>
    public static string[] Find(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>Reads a recipe; its folder names the location and its file name the level.</summary>
    public static Recipe Load(string file, string shownAs) =>
        RecipeReader.Read(File.ReadAllText(file), shownAs, Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)))!,
            Path.GetFileNameWithoutExtension(file));

    public static string LevelFile(string contentFolder, Recipe recipe) =>
        Path.Combine(contentFolder, "Levels", recipe.Location, recipe.Level + ".json");

    /// <summary>The text of the level file that a recipe makes.</summary>
    public static string Make(LevelWorkshop workshop, Recipe recipe, string shownAs) => LevelText.Write(workshop.Build(recipe, shownAs));
}
