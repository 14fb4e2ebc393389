using Custom;

/// <summary>A decoration that stands on the ground, its sprite moved by an offset.</summary>
public class DecorationItemStatic : DecorationItem
{
    public Vector2 Offset;

    /// <summary>The sprite that the offset moves.</summary>
    public SceneObject? SpriteT;

    /// <summary>Reads [offset as x:y]; without arguments nothing changes.</summary>
    public override void Init(string[]? args)
    {
        if (!ArgumentText.Has(args, 0))
            return;
        Offset = DecorationItemStaticArgs.Read(args, new DecorationItemStaticArgs(Offset)).Offset;
        SpriteT?.LocalPosition = new Vector3(Offset, 0);
    }

    public override List<(string Label, string Value)> GetArgs() => [(DecorationItemStaticArgs.Labels[0], ArgumentText.Of(Offset))];

    public override string[]? GetArgsValues() => new DecorationItemStaticArgs(Offset).Write();
}
