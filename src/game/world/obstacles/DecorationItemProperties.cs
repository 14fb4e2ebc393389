/// <summary>One piece of a decoration: its two anchors and its fall zones.</summary>
public class DecorationItemProperties : Component
{
    /// <summary>The left anchor, the piece's own origin, and the right anchor, where the next piece begins.</summary>
    public SceneObject? Left;

    public SceneObject? Right;

    public HitTrigger[] triggers = [];

    /// <summary>Arms the piece's fall zones.</summary>
    public void Init()
    {
        foreach (var zone in triggers)
            zone?.Init();
    }
}
