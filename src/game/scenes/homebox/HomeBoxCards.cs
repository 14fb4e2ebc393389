using Qor;
using Qor.PopularNotify;

/// <summary>
/// The cards' panel: a dim over the chest that keeps taps from it, and a row of cards on a canvas of its own above the
/// confetti shower. Both stay hidden until the chest has opened; the card is a template that the panel copies.
/// </summary>
internal static class HomeBoxCards
{
    private static readonly Vector2 CardSize = new(3, 4);
    private const float CardSpacing = 0.6f;

    // On a card, from its middle: the icon in the sky window of the open face, the badge in the band below it.
    private static readonly Vector2 IconSize = new(2.1f, 2.1f);
    private static readonly Vector2 IconPlace = new(0, 0.48f);
    private static readonly Vector2 BadgeSize = new(2.2f, 0.68f);
    private static readonly Vector2 BadgePlace = new(0, -1.3f);

    private const float SparklesPerSecond = 5;

    public static HomeChildrenBox Build(Vector2 view, HomeAdsBox box)
    {
        var root = new SceneObject("HomeChildrenBox");
        root.Add(new AudioSource());

        var blocker = new SceneObject("Blocker", root) { Active = false };
        blocker.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = HomeBoxScene.BlockerOrder }).Rect.Anchored(Align.MiddleCenter, view);
        var dim = new SceneObject("Dim", blocker);
        dim.Add(new UiRect()).Stretched();
        dim.Add(new Image { Color = PanelLook.Dim });

        var games = new SceneObject("Games", root) { Active = false };
        games.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = HomeBoxScene.CardsOrder }).Rect.Anchored(Align.MiddleCenter, view);
        games.Add(new HorizontalLayout
        {
            Spacing = CardSpacing,
            ChildAlignment = Align.MiddleCenter,
            ControlChildWidth = false,
            ControlChildHeight = false,
        });

        return root.Add(new HomeChildrenBox
        {
            adsBox = box,
            element = Card(),
            blocker = blocker,
            gamesContainer = games,
            tumboLogo = Art.Sprite("ui/homebox/card-back"),
            otherLogo = Art.Sprite("ui/homebox/card-back-other"),
            openSprite = Art.Sprite("ui/homebox/card-front"),
            soundsOnShowIcons = [new() { lang = Languages.Language.English, clip = SceneSounds.Clip("HomeBox/Cards") }],
        });
    }

    /// <summary>The card template: its face, the icon and badge that show once it is open, the glass over them and its sparkles.</summary>
    private static HomeAdsChildrenElem Card()
    {
        var card = Template.Create("Card");
        card.Active = false;
        card.Add(new UiRect()).Anchored(Align.MiddleCenter, CardSize);

        var panel = Picture(card, "Panel", default, default);
        panel.RaycastTarget = true;
        var button = card.Add(new Button { TargetGraphic = panel, DisabledColor = Color.White });

        var content = new SceneObject("Content", card);
        content.Add(new UiRect()).Stretched();
        var group = content.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        var icon = Picture(content, "Icon", IconSize, IconPlace);
        icon.PreserveAspect = true;
        var badge = Picture(content, "Badge", BadgeSize, BadgePlace);
        badge.PreserveAspect = true;

        var glass = Picture(card, "Glass", default, default);
        glass.Sprite = Art.Sprite("ui/homebox/card-glass");
        glass.Color = Color.White.WithAlpha(0);

        var light = new SceneObject("Light", card) { Active = false };
        light.Add(new ParticleEmitter
        {
            SortingOrder = HomeBoxScene.CardsOrder + 1,
            Style = new ParticleStyle
            {
                Sprites = [Art.Sprite("ui/homebox/sparkle")],
                Colors = [Color.White, Color.Hex(0xFFF1A8)],
                Rate = SparklesPerSecond,
                Area = CardSize,
                Lifetime = (0.8f, 1.4f),
                Scale = (0.4f, 0.9f),
                EndScale = 0.2f,
                FadeIn = 0.3f,
                FadeOut = 0.4f,
            },
        });

        return card.Add(new HomeAdsChildrenElem
        {
            gameIcon = icon,
            panelIcon = panel,
            glassIcon = glass,
            marketIcon = badge,
            contentGroup = group,
            lightParticle = light,
            button = button,
        });
    }

    /// <summary>An image that fills its parent, or that has a size and a place in it.</summary>
    private static Image Picture(SceneObject parent, string name, Vector2 size, Vector2 place)
    {
        var picture = new SceneObject(name, parent);
        if (size == default)
            picture.Add(new UiRect()).Stretched();
        else
            picture.Add(new UiRect()).Anchored(Align.MiddleCenter, size, place);
        return picture.Add(new Image { RaycastTarget = false });
    }
}
