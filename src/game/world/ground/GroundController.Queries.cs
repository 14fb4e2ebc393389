using Custom;

public partial class GroundController
{
    /// <summary>The item at an address of the ground or of a platform, or null.</summary>
    public SlotItem? GetSlotItem(IVector3 address) =>
        address.platform == -1 ? GetSlotItem(address.cell, address.slot) : Platform_Controller?.GetSlotItem(address);

    /// <summary>The item at a ground slot, or null when there is no such cell, slot or item.</summary>
    public SlotItem? GetSlotItem(int cell, int slot) =>
        cell >= 0 && cell < Ground_cells.Count ? Ground_cells[cell].GetSlotItem(slot) : null;

    /// <summary>The world position of the item at an address, on the ground or on a platform.</summary>
    public Vector3 GetSlotPos(IVector3 address)
    {
        var cells = address.platform == -1 ? Ground_cells : Platform_Controller?.GetCells(address.platform);
        if (cells is not null && address.cell >= 0 && address.cell < cells.Count)
            return cells[address.cell].GetSlotPos(address.slot, false);
        Log.Info("can't get slot " + Invariant.Text(address.slot));
        return Vector3.Zero;
    }

    /// <summary>The world position of a checkpoint's item, for the mini-map.</summary>
    public Vector2 GetCheckpointPos(IVector3 address)
    {
        if (address.platform != -1)
            return Platform_Controller?.GetCheckpointPos(address) ?? Vector2.Zero;
        return GetSlotItem(address.cell, address.slot)?.Owner.Position.XY ?? Vector2.Zero;
    }

    /// <summary>The world position of a platform; false when there is no such platform.</summary>
    public bool GetPlatformPos(int platform, out Vector2 position)
    {
        position = Vector2.Zero;
        return Platform_Controller is not null && Platform_Controller.GetPlatformPos(platform, out position);
    }
}
