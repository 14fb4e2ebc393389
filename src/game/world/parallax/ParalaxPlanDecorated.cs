/// <summary>A plan that scatters random objects over each tile as the tile is laid out or recycled.</summary>
public class ParalaxPlanDecorated : ParalaxPlan
{
    /// <summary>Per picture index, where on a tile that shows it an object may stand.</summary>
    public List<BackDecorPos> BackgroundDecPos = [];

    /// <summary>The random objects and their weights.</summary>
    public SceneObject[] DecPrefab = [];

    public float[] DecWeights = [];

    /// <summary>Objects reserved for particular places of particular pictures.</summary>
    public BackDecorFixed[] DecPrefabFixed = [];

    /// <summary>The chance that a place stays empty.</summary>
    public float emptyDecorationChance;

    /// <summary>The chance that a reserved place takes a random object after all.</summary>
    public float DecFixedChance;

    /// <summary>How far in front of its tile an object stands.</summary>
    public float dec_z_offset = 0.01f;

    /// <summary>Per tile, the objects placed on it.</summary>
    [NotCopied] public List<List<SceneObject>> DecObjects = [];

    [NotCopied] private float[]? DecLookups;

    public override void ExtraElementInit(int index)
    {
        base.ExtraElementInit(index);
        Decorate(index);
    }

    public override void OnBackChange()
    {
        base.OnBackChange();
        Decorate(ActiveBackground);
    }

    public override void Release()
    {
        foreach (var objects in DecObjects)
        {
            foreach (var placed in objects)
                placed.Destroy();
            objects.Clear();
        }
        DecObjects.Clear();
    }

    private void Decorate(int tile)
    {
        if (tile >= BacksT.Length)
            return;
        while (DecObjects.Count < BacksT.Length)
            DecObjects.Add([]);
        var placed = DecObjects[tile];
        foreach (var old in placed)
            old.Destroy();
        placed.Clear();

        if (ActiveSprite >= BackgroundDecPos.Count || BackgroundDecPos[ActiveSprite].Positions is not { Length: > 0 } positions)
            return;
        for (var k = 0; k < positions.Length; k++)
        {
            if (Rng.Value <= emptyDecorationChance || PickObject(k) is not { } template)
                continue;
            var copy = Template.CopyAt(template, BacksT[tile].Position, BacksT[tile]);
            copy.LocalPosition = new Vector3(positions[k].X, positions[k].Y, dec_z_offset);
            placed.Add(copy);
        }
    }

    private SceneObject? PickObject(int position)
    {
        foreach (var reserved in DecPrefabFixed)
        {
            if (reserved.ActiveSprite != ActiveSprite)
                continue;
            foreach (var place in reserved.Data)
            {
                if (place.Pos != position)
                    continue;
                if (Rng.Value > DecFixedChance && place.Prefab.Length > 0)
                    return Rng.Pick(place.Prefab);
                break;
            }
        }

        DecLookups ??= WeightedRandom.CalcLookups(DecWeights);
        var index = WeightedRandom.PrecalculatedRandomW(DecLookups);
        return index >= 0 && index < DecPrefab.Length ? DecPrefab[index] : null;
    }

    /// <summary>Where objects may stand on a tile that shows one picture.</summary>
    [CopiedWithOwner]
    public sealed class BackDecorPos(Vector2[] positions)
    {
        public Vector2[] Positions = positions;
    }

    /// <summary>The reserved places of one picture.</summary>
    [CopiedWithOwner]
    public sealed class BackDecorFixed(int activeSprite, BackDecorFixedPos[] data)
    {
        public int ActiveSprite = activeSprite;
        public BackDecorFixedPos[] Data = data;
    }

    /// <summary>One reserved place and the objects that may stand there.</summary>
    [CopiedWithOwner]
    public sealed class BackDecorFixedPos(int pos, SceneObject[] prefab)
    {
        public int Pos = pos;
        public SceneObject[] Prefab = prefab;
    }
}
