namespace RateMePlugin;

/// <summary>One star of the rating: a tap lights it and every star to its left.</summary>
public sealed class StarScript : Component, IPointerClickHandler
{
    /// <summary>The alpha of a star that is not lit.</summary>
    public const float DimAlpha = 100f / 255;

    /// <summary>Whether this star counts as a good rating.</summary>
    public bool positive;

    public Image? img;

    /// <summary>Raised by a tapped star, with its kind and its world x.</summary>
    public static event Action<bool, float>? OnStarClicked;

    public void OnPointerClick(PointerEvent pointer) => OnStarClicked?.Invoke(positive, Owner.Position.X);

    protected override void OnCreate() => img ??= Owner.Get<Image>();

    protected override void OnEnable()
    {
        SetAlpha(DimAlpha);
        OnStarClicked += Light;
    }

    protected override void OnDisable() => OnStarClicked -= Light;

    private void Light(bool _, float x) => SetAlpha(Owner.Position.X <= x ? 1 : DimAlpha);

    private void SetAlpha(float alpha)
    {
        if (img != null)
            img.Color = img.Color.WithAlpha(alpha);
    }
}
