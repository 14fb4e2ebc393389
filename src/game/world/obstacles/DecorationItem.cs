/// <summary>A decoration piece. The plain one arms its end pieces' fall zones when it is built, and takes no arguments.</summary>
public class DecorationItem : Component
{
    /// <summary>The piece's name, for the level writer.</summary>
    public string Type = "";

    /// <summary>The end pieces, when it has them.</summary>
    public DecorationItemProperties? Left;

    public DecorationItemProperties? Right;

    /// <summary>Builds or rebuilds the piece from its arguments.</summary>
    public virtual void Init(string[]? args)
    {
        Left?.Init();
        Right?.Init();
    }

    /// <summary>A run starts or resumes.</summary>
    public virtual void Activate()
    {
    }

    public virtual List<(string Label, string Value)> GetArgs() => [];

    public virtual string[]? GetArgsValues() => null;
}
