using static ScreenParts;

/// <summary>The templates of the level menu's pages: a location page and a level tile.</summary>
public static class LocationTiles
{
    private const int Front = DrawOrder.Panels;

    private static readonly Vector2 PictureSize = new(7.6f, 5);
    private const float PictureScale = 0.8f;

    /// <summary>Half the width of a location page's picture, in world units.</summary>
    public static float PictureHalfWidth => PictureSize.X * PictureScale / 2;
    private const float TitleHeight = 2.75f;
    private const float InfoHeight = -2.75f;
    private const float InfoSpread = 1.5f;
    private const float LockScale = 1.2f;
    private static readonly Color LockShade = new(0, 0, 0, 0.45f);

    /// <summary>The side of the glow's drawing, which is stretched over what it highlights.</summary>
    private const float GlowSize = 1.7f;

    private static readonly Vector2 TileSize = new(2.9f, 3.5f);
    private const float TileScale = 0.68f;
    private const float BadgeRow = -1.1f;
    private const float BadgeSpacing = 0.8f;
    private const float BadgeScale = 0.36f;

    /// <summary>The number and the best score share the tile's coloured top, above the badges' row.</summary>
    private const float NumberSize = 1;
    private const float NumberHeight = 0.78f;
    private const float ScoreSize = 0.4f;
    private const float ScoreHeight = -0.2f;

    /// <summary>White texts over the light sky of the backdrop keep a dark rim.</summary>
    private const float TextRim = 0.05f;

    /// <summary>A location page: its picture, its name over it, completed levels and progress under it, a lock and a glow.</summary>
    public static LocationPage LocationPage()
    {
        var root = Template.Create("LocationPage");
        Area(root, PictureSize * PictureScale, Layers.MenuItems);
        var picture = new SceneObject("Picture", root).Scaled(PictureScale);
        var display = picture.Add(new SpriteRenderer { SortingOrder = Front + 1 });

        var glow = Picture(root, "ui/levels/glow", 0, 0, Front);
        glow.Owner.LocalScale = PictureSize * PictureScale / GlowSize;
        // The shade has the picture's rounded outline and size, so that it darkens the picture up to its frame and no further.
        var locked = new SceneObject("Lock", root);
        var shade = Picture(locked, "ui/levels/location-shade", 0, 0, Front + 2, PictureScale);
        shade.Owner.Name = "Shade";
        shade.Color = LockShade;
        Picture(locked, "ui/levels/lock", 0, 0, Front + 3, LockScale);

        Picture(root, "ui/hud/trophy", -InfoSpread - 0.7f, InfoHeight, Front + 1, 0.6f);
        Picture(root, "ui/hud/star", InfoSpread - 0.7f, InfoHeight, Front + 1, 0.6f);
        var page = root.Add(new LocationPage
        {
            SR = display,
            Lock = locked,
            Selection = glow.Owner,
            Title = Outlined(Text(root, "Title", "", 0.7f, 0, TitleHeight, Front + 1)),
            Complete = Outlined(Text(root, "Complete", "", 0.55f, -InfoSpread + 0.3f, InfoHeight, Front + 1)),
            Achievements = Outlined(Text(root, "Achievements", "", 0.55f, InfoSpread + 0.3f, InfoHeight, Front + 1)),
        });
        glow.Owner.Active = false;
        return page;
    }

    /// <summary>A level tile: its number, best score and badges, a glow when pressed, and a lock that also stops taps.</summary>
    public static LevelPage LevelTile()
    {
        var root = Template.Create("LevelTile").Scaled(TileScale);
        root.Add(new SpriteRenderer { Sprite = Art.Sprite("ui/levels/tile"), SortingOrder = Front + 1 });
        Area(root, TileSize, Layers.MenuItems);

        var glow = Picture(root, "ui/levels/glow", 0, 0, Front);
        glow.Owner.LocalScale = TileSize / GlowSize;
        glow.Owner.Active = false;

        var badges = new SceneObject[3];
        string[] names = ["all-stars", "all-trophies", "no-slams"];
        for (var i = 0; i < names.Length; i++)
        {
            var x = (i - 1) * BadgeSpacing;
            Picture(root, "ui/badge/socket", x, BadgeRow, Front + 2, BadgeScale);
            badges[i] = Picture(root, $"ui/badge/{names[i]}", x, BadgeRow, Front + 3, BadgeScale).Owner;
        }

        var locked = new SceneObject("Lock", root);
        locked.Add(new SpriteRenderer { Sprite = Art.Sprite("ui/levels/tile-locked"), SortingOrder = Front + 4 });
        Picture(locked, "ui/levels/lock", 0, 0.2f, Front + 5, 0.8f);

        // The lock that the catalogue shows is also the one that decides whether the tile can be tapped.
        return root.Add(new LevelPage
        {
            Lock = locked,
            Locker = locked,
            Selection = glow.Owner,
            AllStars = badges[0],
            AllTrophies = badges[1],
            NoSlams = badges[2],
            Label = Text(root, "Number", "", NumberSize, 0, NumberHeight, Front + 2, Ink),
            Score = Text(root, "Score", "", ScoreSize, 0, ScoreHeight, Front + 2, Ink),
        });
    }

    private static WorldText Outlined(WorldText text)
    {
        text.OutlineWidth = TextRim;
        text.OutlineColor = Ink;
        return text;
    }
}
