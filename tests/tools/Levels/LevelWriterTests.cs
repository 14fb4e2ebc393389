/*
 * Checks the level writer from recipe text to level file. RecipeReader or RecipeBook turns text
 * into a recipe, and a LevelWorkshop on a headless game builds it. The tests compare the result
 * with the committed files, read it back through the game's own level code, and look at the faults
 * reported for bad recipes. Tests that start a game need GameFact or GameTheory, because TestGame
 * refuses to run in the default load context.
 */
using Custom;
using Tumbolino.LevelWriter;

namespace Tumbolino.Tools.Tests;

public class LevelWriterTests
{
    private static string RecipesFolder => Path.Combine(Repository.Root, "tools", "levels", "recipes");

    /// <summary>
    /// Names are relative to the recipes folder, so the test names do not depend on where the
    /// checkout lies.
    /// </summary>
    public static TheoryData<string> Recipes => [.. RecipeBook.Find(RecipesFolder).Select(file => Path.GetRelativePath(RecipesFolder, file))];

    /// <summary>
    /// Each line is a piece, the items in its slots, and decorations after the bar. A dash leaves a
    /// slot empty, and the indented lines belong to the platform at 20, 5. The counts and indices
    /// asserted below are taken from this text, so a change here changes them too.
    /// </summary>
    private const string Small = """
        # a start, a hole to jump, a spring onto a platform, and the finish
        edge-left     start      star@0:0.5          | pine(1:0)
        hole(3, 6:0)  -          star     -
        flat          spring(0:0, 0)  trophy         | flat-rail(2, 0.5, 1)
        platform 20 5
          platform-left   checkpoint
          platform-right  -  star
        end
        edge-right    finish
        """;

    /// <summary>
    /// The caller owns the game and must dispose it, which also fails the test if an exception was
    /// logged.
    /// </summary>
    private static (TestGame Game, LevelWorkshop Workshop) Start()
    {
        var game = new TestGame(contentFolder: Repository.BuiltContent).Start();
        return (game, new LevelWorkshop(game.Host));
    }

    /// <summary>
    /// Without this, a search that finds no recipes could pass for a check of all of them.
    /// </summary>
    [Fact]
    public void There_are_recipes_to_check() => Assert.NotEmpty(Recipes);

    [GameTheory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_makes_its_committed_level_file_byte_for_byte(string name)
    {
        var (game, workshop) = Start();
        using var _ = game;
        var file = Path.Combine(RecipesFolder, name);
        var recipe = RecipeBook.Load(file, name);

        var text = RecipeBook.Make(workshop, recipe, name);

        var committed = RecipeBook.LevelFile(Path.Combine(Repository.Root, "content"), recipe);
        Assert.True(File.Exists(committed), $"{name} has no level file; run the level writer");
        // Compares the whole text, so a change to the writer's format or a recipe needs the level
        // files written again.
        Assert.Equal(File.ReadAllText(committed), text);
    }

    [GameFact]
    public void A_written_level_loads_and_reads_back_as_it_was_written_and_writing_it_again_changes_nothing()
    {
        var (game, workshop) = Start();
        using var _ = game;
        var recipe = RecipeReader.Read(Small, "small.txt", "Switzerland", "Level99");

        var text = RecipeBook.Make(workshop, recipe, "small.txt");
        var level = LevelFile.Read(text, "small")!;

        // The same workshop makes the level a second time, so anything left over from the first
        // build would show as a difference.
        Assert.Equal(text, RecipeBook.Make(workshop, recipe, "small.txt"));
        // Each entry is platform, piece, slot, with -1 for the ground: the start on ground piece
        // 0, the finish on ground piece 3, and the checkpoint on piece 0 of platform 0.
        Assert.Equal([new IVector3(-1, 0, 0), new IVector3(-1, 3, 0), new IVector3(0, 0, 0)], level.Checkpoints!);
        Assert.Equal([new IVector2(2, 0)], level.Jumpers!);
        Assert.Equal((20.0, 5.0), (level.Platforms![0].pos_x, level.Platforms[0].pos_y));
        // The recipe gives the hole two arguments; the third, 100, is added on the way to the
        // file.
        Assert.Equal(["3", "6:0", "100"], level.LevelStructure![1].Cell.args!);
        // Empty slots are kept: "- star -" fills one slot, but three are written, so slot indices
        // stay true.
        Assert.Equal(3, level.LevelStructure[1].Slot!.Count);
        Assert.Equal(0.5, level.LevelStructure[0].Slot![1].offset_y);
        // These count the ground's items alone. The recipe holds three stars, but the one on the
        // platform is left out, as is the checkpoint there.
        Assert.Equal([new SlotContentStruct(SlotType.Start, 1), new(SlotType.Star, 2), new(SlotType.Spring, 1), new(SlotType.Trophy, 1), new(SlotType.Finish, 1)], level.SlotContent!);

        // What the catalogue builds from the file reads back as the same text.
        var ground = new SceneObject("Played").Add<GroundController>();
        // The platforms controller and the location's templates are put in place before BuildLevel
        // is called on this ground.
        ground.Platform_Controller = new SceneObject("Platforms", ground.Owner).Add(new PlatformsController { GC = ground });
        LocationTemplates.Furnish(ground, new LocationTemplates("Switzerland"));
        ground.BuildLevel(level, 0);
        Assert.Equal(text, LevelText.Write(ground.GetLevelData()));
        // Disposing the game fails only on logged exceptions; this also catches plain errors.
        Assert.Empty(game.Errors);
    }

    [GameTheory]
    [InlineData("flat start\nbridge star", 2, "no piece is called \"bridge\"")]
    [InlineData("flat start\nflat star star star", 2, "flat has 2 slots, and the line fills 3")]
    [InlineData("flat start\n\nflat unicorn", 3, "no item is called \"unicorn\"")]
    [InlineData("flat start | tower(1:0)", 1, "no decoration is called \"tower\"")]
    [InlineData("flat start | flat-rail(3)", 1, "WARNING: Not enough arguments")]
    [InlineData("flat start\nflat spring(0:0, 2)", 2, "a spring throws onto platform 2")]
    [InlineData("flat start\nplatform 10\n  platform-single\nend", 2, "a platform is \"platform X Y\"")]
    [InlineData("flat start\nplatform 10 4\n  platform-single", 2, "the platform is not closed")]
    [InlineData("flat start\nend", 2, "\"end\" without a platform")]
    [InlineData("flat start\nflat star@1", 2, "the offset of \"star@1\" is not x:y")]
    [InlineData("flat start\nhole(2, 4:0 star", 2, "the brackets do not match")]
    [InlineData("flat star\nflat finish", 1, "the level does not begin with a start")]
    public void A_fault_in_a_recipe_names_its_line(string text, int line, string reason)
    {
        var (game, workshop) = Start();
        using var _ = game;

        // Reading and building are both inside the lambda, since either stage may be the one that
        // finds the fault.
        var fault = Assert.Throws<RecipeException>(() => workshop.Build(RecipeReader.Read(text, "bad.txt", "Switzerland", "Bad"), "bad.txt"));

        Assert.Equal(("bad.txt", line), (fault.File, fault.Line));
        Assert.Contains(reason, fault.Reason);
        Assert.StartsWith($"bad.txt:{line}: ", fault.Message);
    }

    [GameFact]
    public void A_recipe_is_built_on_its_own_location_s_pictures_and_one_of_a_location_off_the_list_is_refused()
    {
        var (game, workshop) = Start();
        using var _ = game;

        workshop.Build(RecipeReader.Read("edge-left start\nflat\nedge-right finish", "e.txt", "Egypt", "Level01"), "e.txt");
        // Sprite names begin with the location's folder, so the first part tells whose picture is
        // shown. The filters are lazy and run only at the assertion, after the refused build, so
        // they see which objects are active by then.
        var ground = Stage.FindAll<SpriteRenderer>().Where(sprite => sprite.Owner.ActiveInHierarchy && sprite.Sprite?.Name.Contains("/ground/", StringComparison.Ordinal) == true)
            .Select(sprite => sprite.Sprite!.Name.Split('/')[0]).Distinct();
        // The recipe's text is sound, so the unknown location alone must cause the refusal.
        var nowhere = Assert.Throws<RecipeException>(() => workshop.Build(RecipeReader.Read("flat start", "n.txt", "Atlantis", "Level01"), "n.txt"));

        Assert.Equal(["egypt"], ground);
        Assert.Contains("no location \"Atlantis\"", nowhere.Reason);
    }
}
