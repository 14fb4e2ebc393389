using RateMePlugin;

/// <summary>
/// The scene that the rating offer detours to: the menu's backdrop under the rating dialogue, which the scene copies from
/// the same template as the dialogue that is shown over other scenes.
/// </summary>
public static class RateMeScene
{
    public const string Name = RateMeOffer.offer_scene;

    public static void Assemble()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10).Add(new Camera { OrthographicSize = ScreenExtent.DefaultHalfHeight });
        new SceneObject("Backdrop").AddSprite("ui/backdrop/menu", DrawOrder.Sky, 0, 0);

        if (Resources.Load<SceneObject>(RateMeModule.canvas_resource) is { } canvas)
            Template.Copy(canvas).Active = true;
    }
}
