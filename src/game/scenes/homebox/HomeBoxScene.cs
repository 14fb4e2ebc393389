using Qor.PopularNotify;

/// <summary>
/// The home box: a treasure chest on the menu's sky that a tap opens, with its tune, sounds and confetti, and the cards of
/// the maker's children's apps that come out of it. Everything lies in the camera's view, ten units high.
/// </summary>
public static class HomeBoxScene
{
    public const string Name = nameof(Qor.Scenes.HomeADSBox);

    /// <summary>The store badges drawn on the cards, under the names the cards' data asks for.</summary>
    public static readonly (string Resource, string Sprite)[] StoreBadges =
    [
        (HomeChildrenAdsData.resourcesRoot + "googleMarket", "ui/homebox/store-android"),
        (HomeChildrenAdsData.resourcesRoot + "appStore", "ui/homebox/store-iphone"),
    ];

    // Back to front: the sky, the chest, the confetti of the tap, the dim behind the cards, the shower, the cards.
    public const int SkyOrder = 0;
    public const int ChestOrder = 10;
    public const int BurstOrder = 15;
    public const int BlockerOrder = 20;
    public const int ShowerOrder = 25;
    public const int CardsOrder = 30;

    /// <summary>The backdrop is drawn this much larger than it needs to be to cover the view, so that no edge shows.</summary>
    private const float BackdropMargin = 1.05f;

    public static void Assemble()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10)
            .Add(new Camera { OrthographicSize = ScreenExtent.DefaultHalfHeight, Background = Color.Hex(0x5FBEF7) });
        var view = ScreenExtent.View.Size;
        Backdrop(view);

        var box = HomeBoxChest.Build(view);
        box.confettiClickBox = HomeBoxConfetti.Burst(box.Owner, HomeBoxChest.ChestPlace);
        box.confettiOpenBox = HomeBoxConfetti.Shower(view);
        box.homeChildrenBox = HomeBoxCards.Build(view, box);
        box.musicClip = SceneSounds.Clip("HomeBox/Music");
        box.openBoxClip = SceneSounds.Clip("HomeBox/OpenChest");
        box.fireworksClip = SceneSounds.Clip("HomeBox/Confetti");
    }

    private static void Backdrop(Vector2 view)
    {
        var sky = Art.Sprite("ui/backdrop/menu");
        var scale = BackdropMargin * MathF.Max(view.X / sky.Size.X, view.Y / sky.Size.Y);
        new SceneObject("Backdrop").Scaled(scale).Add(new SpriteRenderer { Sprite = sky, SortingOrder = SkyOrder });
    }
}
