/// <summary>The background plans of one location, from the farthest to the nearest.</summary>
public class ParalaxGroup : Component
{
    public ParalaxPlanBase[] Paralaxers = [];
}
