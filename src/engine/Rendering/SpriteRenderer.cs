namespace Tumbolino.Engine;

/// <summary>Something drawn in one colour, which tweens and fades can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>Shows one sprite at its object's placement.</summary>
public sealed class SpriteRenderer : Drawable, ITinted
{
    [NotCopied] private Rect? _bounds;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            _bounds = null;
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public BlendMode Blend { get; set; }

    /// <summary>The area of the world that the sprite covers.</summary>
    public Rect Bounds => _bounds ??= (Sprite?.Bounds ?? default).Transformed(Owner.WorldMatrix);

    public override bool IsVisibleIn(in Rect view) => Bounds.Overlaps(view);

    public override void Draw(in DrawContext context)
    {
        if (Sprite is not null)
            context.DrawSprite(Sprite, Owner.WorldMatrix, Color, Blend);
    }

    protected override void OnMoved() => _bounds = null;
}

/// <summary>Sprites in scene assembly.</summary>
public static class SpriteAssembly
{
    /// <summary>Makes a child, named after a packed sprite, that shows it.</summary>
    public static SpriteRenderer AddSprite(this SceneObject parent, string sprite, int sortingOrder, float x = 0, float y = 0) =>
        new SceneObject(sprite, parent).At(x, y).Add(new SpriteRenderer { Sprite = Art.Sprite(sprite), SortingOrder = sortingOrder });
}
