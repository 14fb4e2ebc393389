using WeatherPlugin;

/// <summary>
/// Street lamps along the track, on every few flat cells, so that the evening and the night have lights by the way. They
/// stand on the cells' pieces, and so go with them when the next level is built.
/// </summary>
public sealed class TrackLamps : Component
{
    /// <summary>The name of a lamp on its piece, by which a piece that has one is known.</summary>
    public const string LampName = "Lamp";

    // A lamp on every so many flat cells, the first on the flat cell of this number, in the middle of its cell.
    private const int FlatCellsApart = 5;
    private const int FirstFlatCell = 2;
    private const float PlaceInCell = 2;

    /// <summary>The weather family, which lights the lamps by the time of day.</summary>
    public WeatherParts? Weather;

    /// <summary>Puts lamps on the flat cells of the level's ground that should have one and have none yet.</summary>
    public void PlaceLamps(int checkpoint)
    {
        if (Weather is null || LevelManager.Instance?.GrCntr is not { } ground)
            return;
        var flat = 0;
        foreach (var cell in ground.Ground_cells)
        {
            if (cell.GetItem() is not { type: "flat" } piece)
                continue;
            if (flat++ % FlatCellsApart == FirstFlatCell && piece.Owner.Find(LampName) is null)
                Weather.AddLamp(piece.Owner, PlaceInCell, 0).Name = LampName;
        }
    }

    protected override void OnEnable() => PlaygroundController.OnLevelInit += PlaceLamps;

    protected override void OnDisable() => PlaygroundController.OnLevelInit -= PlaceLamps;
}
