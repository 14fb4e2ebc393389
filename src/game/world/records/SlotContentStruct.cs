namespace Custom;

/// <summary>How many items of one kind a level's ground holds.</summary>
public record struct SlotContentStruct
{
    public SlotType item;
    public int count;

    public SlotContentStruct(SlotType item, int count)
    {
        this.item = item;
        this.count = count;
    }
}
