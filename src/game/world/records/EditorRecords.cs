namespace Custom;

/// <summary>Which ground blocks may follow a cell of one type, with the cumulative weights of the choice.</summary>
public sealed class Block_Dependency
{
    public GroundType ParentBlock;
    public List<int> AllowedChildren = [];
    public List<float> Lookups = [];

    public Block_Dependency()
    {
    }

    public Block_Dependency(GroundType ParentBlock, List<int> AllowedChildren, List<float> Lookups)
    {
        this.ParentBlock = ParentBlock;
        this.AllowedChildren = AllowedChildren;
        this.Lookups = Lookups;
    }
}

/// <summary>One item that the level writer may put into slots, how often, and how many of it.</summary>
public record struct SlotFilterGroup
{
    public int group;
    public int item;
    public float weight;
    public int count;

    public SlotFilterGroup(int group, int item, float weight, int count)
    {
        this.group = group;
        this.item = item;
        this.weight = weight;
        this.count = count;
    }
}

/// <summary>The items that the level writer must place, and those it draws at random.</summary>
public record struct SlotFilter
{
    public SlotFilterGroup[]? Required;
    public SlotFilterGroup[]? Randomised;

    public SlotFilter(SlotFilterGroup[]? Required, SlotFilterGroup[]? Randomised)
    {
        this.Required = Required;
        this.Randomised = Randomised;
    }
}

/// <summary>The level writer's filter panel for one slot group: which of its items are chosen, and how.</summary>
public record struct SlotFilterSelector
{
    public string? g_name;
    public bool[]? items;
    public string[]? i_name;
    public bool[]? required;
    public int[]? weights;
    public int[]? count;

    public SlotFilterSelector(string? g_name, bool[]? items, string[]? i_name, bool[]? required, int[]? weights, int[]? count)
    {
        this.g_name = g_name;
        this.items = items;
        this.i_name = i_name;
        this.required = required;
        this.weights = weights;
        this.count = count;
    }
}

/// <summary>A weighted item of a slot group.</summary>
public sealed class IVector4
{
    public int weight;
    public int group;
    public int item;
    public int count;

    public IVector4(int weight, int group, int item)
    {
        this.weight = weight;
        this.group = group;
        this.item = item;
        count = 0;
    }
}
