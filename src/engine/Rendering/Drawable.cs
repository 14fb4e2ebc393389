namespace Tumbolino.Engine;

/// <summary>A component that shows. Drawables are drawn by sorting order, then from far to near, then as they were created.</summary>
public abstract class Drawable : Component
{
    private static int _created;

    public int SortingOrder { get; set; }

    /// <summary>Whether it shows its own colours whatever the lights, as a glow or a lamp does.</summary>
    public bool IgnoresLights { get; set; }

    /// <summary>Whether it is drawn once, in screen pixels and above all cameras, rather than in the world.</summary>
    public virtual bool IsOverlay => false;

    [field: NotCopied]
    internal int Serial { get; } = _created++;

    [field: NotCopied]
    internal int QueueIndex { get; set; }

    /// <summary>Whether anything of it may lie in that part of the world.</summary>
    public virtual bool IsVisibleIn(in Rect view) => true;

    /// <summary>Draws it. Must not enable, disable or create components.</summary>
    public abstract void Draw(in DrawContext context);

    protected override void OnEnable() => RenderQueue.Add(this);

    protected override void OnDisable() => RenderQueue.Remove(this);
}
