/// <summary>A picture that follows the location being played, such as the mini-map's fox in the hat it wears there.</summary>
public sealed class LocationSprite : Component
{
    /// <summary>One picture a location, in the order of the location list; the last serves any location beyond them.</summary>
    public Sprite[] Sprites = [];

    public SpriteRenderer? Renderer;

    protected override void OnEnable() => PlaygroundController.OnLevelInit += LevelInit;

    protected override void OnDisable() => PlaygroundController.OnLevelInit -= LevelInit;

    private void LevelInit(int checkpoint)
    {
        if (Renderer is null || Sprites.Length == 0)
            return;
        var location = LevelManager.Instance?.GetCurrentLocation() ?? 0;
        Renderer.Sprite = Sprites[Math.Clamp(location, 0, Sprites.Length - 1)];
    }
}
