namespace Tumbolino.LevelWriter;

/// <summary>A level as its recipe describes it: ground cells from left to right, then the platforms.</summary>
public sealed record Recipe(string Location, string Level, List<RecipeCell> Ground, List<RecipePlatform> Platforms);

/// <summary>One cell: a piece by name with its arguments, what stands in its slots, and its decorations.</summary>
public sealed record RecipeCell(int Line, RecipeThing Piece, List<RecipeThing?> Slots, List<RecipeThing> Decorations);

/// <summary>A platform: its place under the platforms' container and its cells.</summary>
public sealed record RecipePlatform(int Line, Vector2 Position, List<RecipeCell> Cells);

/// <summary>Anything named in a recipe, with its arguments (null when none are given) and its offset from the slot.</summary>
public sealed record RecipeThing(string Name, string[]? Args, Vector2 Offset);

/// <summary>A fault in a recipe, with the file and line it stands on.</summary>
public sealed class RecipeException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = message;
}
