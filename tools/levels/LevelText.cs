using Custom;

namespace Tumbolino.LevelWriter;

/// <summary>
/// The text of a level file as the writer lays it out: one line for each cell and each platform, so that a change to a
/// level shows as a change to the lines of the cells it touched.
/// </summary>
public static class LevelText
{
    public static string Write(LevelData level)
    {
        var text = new System.Text.StringBuilder();
        text.Append("{\n");
        Field(text, nameof(LevelData.CellPrefab), Json.Write(level.CellPrefab));
        Field(text, nameof(LevelData.SlotContent), Json.Write(level.SlotContent ?? []));
        Field(text, nameof(LevelData.LevelStructure), Rows(level.LevelStructure ?? []));
        Field(text, nameof(LevelData.Platforms), Rows(level.Platforms ?? []));
        Field(text, nameof(LevelData.Checkpoints), Json.Write(level.Checkpoints ?? []));
        Field(text, nameof(LevelData.Jumpers), Json.Write(level.Jumpers ?? []));
        Field(text, nameof(LevelData.Min_y), Json.Write(level.Min_y));
        Field(text, nameof(LevelData.Max_y), Json.Write(level.Max_y), last: true);
        text.Append("}\n");
        return text.ToString();
    }

    private static void Field(System.Text.StringBuilder text, string name, string value, bool last = false) =>
        text.Append("  \"").Append(name).Append("\": ").Append(value).Append(last ? "\n" : ",\n");

    private static string Rows<T>(List<T> rows) =>
        rows.Count == 0 ? "[]" : "[\n    " + string.Join(",\n    ", rows.Select(row => Json.Write(row))) + "\n  ]";
}
