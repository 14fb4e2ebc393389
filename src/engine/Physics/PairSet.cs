namespace Tumbolino.Engine;

/// <summary>The pairs of colliders that touched in one step, in the order they were found; reused from step to step.</summary>
internal sealed class PairSet
{
    private readonly List<Pair> _pairs = [];
    private readonly Dictionary<(int, int), int> _index = [];

    public int Count => _pairs.Count;

    public Pair this[int index] => _pairs[index];

    public void Clear()
    {
        _pairs.Clear();
        _index.Clear();
    }

    /// <summary>Adds a pair once; the point and normal, from the first to the second, come from its first report.</summary>
    public void Add(Collider first, Collider second, Vector2 point = default, Vector2 normal = default)
    {
        if (first.Id > second.Id)
            (first, second, normal) = (second, first, -normal);
        if (_index.TryAdd((first.Id, second.Id), _pairs.Count))
            _pairs.Add(new Pair(first, second, point, normal));
    }

    public bool Contains(Collider first, Collider second) =>
        _index.ContainsKey(first.Id < second.Id ? (first.Id, second.Id) : (second.Id, first.Id));

    public readonly record struct Pair(Collider A, Collider B, Vector2 Point, Vector2 Normal);
}
