using Custom;

namespace Tumbolino.Game.Tests;

public partial class ShippedLevelTests
{
    // A level without trophies would read "0 / 0" on the HUD and still award the trophy badge for collecting none.
    [GameTheory]
    [MemberData(nameof(Levels))]
    public void It_holds_at_least_one_trophy_on_its_ground(string number)
    {
        using var level = Load(number);

        Assert.Contains(GroundItems(level), found => found.Item.Slot_Type == SlotType.Trophy);
        Assert.Contains(level.Catalogue.CurrentLevel.SlotContent!, entry => entry.item == SlotType.Trophy && entry.count > 0);
    }
}
