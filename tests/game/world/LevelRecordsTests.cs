/*
 * Checks the texts in which level data is kept: JSON for levels, progress records and locations,
 * and the short "x:y" form for vectors, along with the angle between two points. The JSON tests
 * build a record or parse a literal text, then compare key names, whole texts or single fields.
 * Key names come from a recursive walk over the parsed document, so depth does not matter to that
 * check. The culture test alone touches shared state, and it restores it.
 */
using System.Globalization;
using System.Text.Json;
using CsCheck;
using Custom;

namespace Tumbolino.Game.Tests;

public class LevelRecordsTests
{
    [Fact]
    public void A_level_is_written_with_the_field_names_of_the_file_and_reads_back_alike()
    {
        var platform = new PlatformBlock(3.5, -2, [new LevelBlock(new LevelCell(["120"], 1, 2), [], null)]);
        var slot = new CellSlot(4, 1, 0.25, -0.5, ["1.5:2", "0"]);
        var level = new LevelData(
            1, [new SlotContentStruct(SlotType.Trophy, 2)],
            [new LevelBlock(new LevelCell(["2", "4:0", "150"], -1, -1), [slot], [new DecorationCell(2, 3, ["3", "0.5"])])],
            [platform], [new IVector3(-1, 0, 0), new IVector3(0, 0, 1)], [new IVector2(0, 0)], -1.5, 4.25);

        var text = Json.Write(level);

        // A name used at several depths, such as "item", stands here once because KeysOf gathers a
        // set; both sides are sorted, so key order is not checked.
        string[] expected =
        [
            "CellPrefab", "SlotContent", "item", "count", "LevelStructure", "Cell", "args", "group", "Slot", "type",
            "offset_x", "offset_y", "decorations", "block", "Platforms", "pos_x", "pos_y", "Structure", "Checkpoints",
            "platform", "cell", "slot", "Jumpers", "Min_y", "Max_y",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), KeysOf(text).Order(StringComparer.Ordinal));
        // The kind has to be written as a number, not a name. No other item in this level is 5, so
        // nothing but the trophy entry can match.
        Assert.Contains("\"item\":5", text, StringComparison.Ordinal);
        // Comparing texts covers the nested contents; lists and arrays would compare by reference.
        Assert.Equal(text, Json.Write(Json.Parse<LevelData>(text)));
    }

    [Fact]
    public void Progress_records_and_locations_use_the_names_of_their_files()
    {
        // Scores and BestScore differ, so swapping them on the way out or in would show.
        var record = new LevelInfo(Level: 3, Scores: 120, BestScore: 900, AllTrophies: true, NoSLams: false, AllStars: true);
        var text = Json.Write(record);

        Assert.Equal("""{"Level":3,"BestScore":900,"Scores":120,"AllTrophies":true,"NoSLams":false,"AllStars":true}""", text);
        Assert.Equal(record, Json.Parse<LevelInfo>(text));
        Assert.Equal(new LocationsStruct("Alps", "The Alps"), Json.Parse<LocationsStruct>("""{"path":"Alps","name":"The Alps"}"""));
    }

    [Fact]
    public void Absent_keys_leave_the_defaults()
    {
        var level = Json.Parse<LevelData>("""{"LevelStructure":[{"Cell":{"group":2}}],"Unknown":1}""");

        // Missing numbers become 0, but missing lists stay null rather than empty, so readers of a
        // sparse level must expect null.
        Assert.Equal((0.0, 0.0), (level.Min_y, level.Max_y));
        Assert.Null(level.Checkpoints);
        var cell = Assert.Single(level.LevelStructure!);
        Assert.Equal((2, 0, null), (cell.Cell.group, cell.Cell.item, cell.Cell.args));
        Assert.Null(cell.Slot);
    }

    [Fact]
    public void A_block_keeps_its_own_copy_of_the_slots()
    {
        CellSlot[] slots = [new CellSlot(1, 2, 0, 0, null)];
        var block = new LevelBlock(default, slots, null);
        // Writes into the caller's array after the block was built; the block still reads 1 only
        // if it does not share that array.
        slots[0].type = 7;

        Assert.Equal(1, block.Slot![0].type);
    }

    [Fact]
    public void Offsets_and_positions_read_as_vectors()
    {
        var slot = new CellSlot(0, 0, 1.5, -2, null);
        Assert.Equal(new Vector2(1.5f, -2), slot.GetOffset());
        slot.SetOffset(new Vector2(0.25f, 3));
        Assert.Equal((0.25, 3.0), (slot.offset_x, slot.offset_y));
        Assert.Equal(new Vector2(-4, 0.5f), new PlatformBlock(-4, 0.5, null).GetPos());
    }

    /// <summary>
    /// Without a colon, or with one in first place, both parts are 0. Otherwise each side is read
    /// alone and an unreadable one gives 0: "1:2:3" splits into "1" and "2:3", hence (1, 0).
    /// </summary>
    [Theory]
    [InlineData("3.5:-1", 3.5f, -1f)]
    [InlineData("7", 0f, 0f)]
    [InlineData("a:2", 0f, 2f)]
    [InlineData(":5", 0f, 0f)]
    [InlineData("1:2:3", 1f, 0f)]
    [InlineData("", 0f, 0f)]
    [InlineData(null, 0f, 0f)]
    [InlineData("1e3:-0.125", 1000f, -0.125f)]
    public void Vector_texts_read_by_their_first_colon(string? text, float x, float y) =>
        Assert.Equal(new Vector2(x, y), CustomVector2.Parse(text));

    [Fact]
    public void Vector_texts_round_trip_in_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give
        // "-1,5:0,1".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("-1.5:0.1", CustomVector2.ToString(new Vector2(-1.5f, 0.1f)));
            Gen.Float[-1e6f, 1e6f].Select(Gen.Float[-1e6f, 1e6f]).Sample((x, y) =>
                CustomVector2.Parse(CustomVector2.ToString(new Vector2(x, y))) == new Vector2(x, y));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The steps are added to (2, 3), so the result must depend on the difference of the points,
    /// not on their places. Straight left gives 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(0, -2, -90f)]
    [InlineData(-1, -1, -135f)]
    public void Angles_run_from_minus_180_to_180(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, Angle.V_Angle(new Vector2(2, 3), new Vector2(2 + dx, 3 + dy)), 3);

    private static List<string> KeysOf(string json)
    {
        var keys = new HashSet<string>();
        Collect(JsonDocument.Parse(json).RootElement, keys);
        return [.. keys];
    }

    private static void Collect(JsonElement element, HashSet<string> keys)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                keys.Add(property.Name);
                Collect(property.Value, keys);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Collect(item, keys);
        }
    }
}
