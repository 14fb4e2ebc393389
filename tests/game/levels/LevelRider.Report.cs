using Custom;

namespace Tumbolino.Game.Tests;

internal sealed partial class LevelRider
{
    /// <summary>Fails unless the run reached the finish without a lost life and, when asked, with every star and trophy.</summary>
    public void AssertFinished(string ride, bool everything)
    {
        var ground = Collectables();
        var missed = ground.Where(found => !_hit.Contains(found.Item)).ToList();
        var faults = new List<string>();
        if (Failed != false)
            faults.Add(Failed == true ? "the run failed" : "the finish was not reached");
        if (Stats.Life != AchievementsController.MaxLifes)
            faults.Add($"{AchievementsController.MaxLifes - Stats.Life} lives lost");
        if (everything && missed.Count > 0)
            faults.Add("missed " + string.Join(", ", missed.Select(found => $"the {found.Item.Slot_Type} of line {Plan.LineOf(found.Cell)}")));
        if (faults.Count > 0)
            Assert.Fail(Describe(ride, faults));
        Assert.Empty(Game.Errors);
    }

    /// <summary>Fails unless the run ended, by the finish or by the last life, and the results panel came up.</summary>
    public void AssertResultsShown(string ride)
    {
        if (Failed is null)
            Assert.Fail(Describe(ride, ["the run never ended"]));
        var results = Stage.Find<GameOverController>()!;
        Game.RunUntil(() => results.Group!.Active, limit: 5);
        Assert.Empty(Game.Errors);
    }

    // A failure tells the last few things that happened on the way, the crash or fall among them.
    private const int EventsTold = 6;

    private string Describe(string ride, List<string> faults) =>
        $"{Plan.Recipe}, {ride}: {string.Join("; ", faults)}. The skater is at ({Body.Position.X:0.0}, {Body.Position.Y:0.0}) {Where(Body.Position.X)}." +
        (_events.Count > 0 ? " Last on the way: " + string.Join("; ", _events.TakeLast(EventsTold)) + "." : "");

    // "in cell 12 (line 13)": where a place of the track is in the recipe.
    private string Where(float x)
    {
        var cells = LevelManager.Instance!.GrCntr!.Ground_cells;
        var cell = cells.FindIndex(found => x >= found.Left_joint.X && x < found.Right_joint.X);
        return cell < 0 ? "off the ground's cells" : $"in cell {cell} (line {Plan.LineOf(cell)})";
    }

    // The stars and trophies in the ground's slots, which are what the level's totals count.
    private List<(int Cell, SlotItem Item)> Collectables()
    {
        var ground = LevelManager.Instance!.GrCntr!;
        var found = new List<(int, SlotItem)>();
        for (var cell = 0; cell < ground.Ground_cells.Count; cell++)
        {
            var slots = ground.Ground_cells[cell].GetItem()!.Slots.Length;
            for (var slot = 0; slot < slots; slot++)
            {
                if (ground.GetSlotItem(cell, slot) is { Slot_Type: SlotType.Star or SlotType.Trophy } item)
                    found.Add((cell, item));
            }
        }
        return found;
    }
}
