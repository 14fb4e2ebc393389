using Qor.PopularNotify;

/// <summary>The chest: its parts on a canvas that takes a tap anywhere on the screen, and how it comes, waits, opens and goes.</summary>
internal static class HomeBoxChest
{
    public static readonly Vector2 ChestPlace = new(0, -1.2f);

    // Parts, in world units from the chest's middle; the open lid stands behind the treasure, the closed one in front.
    private static readonly Vector2 BaseSize = new(5, 3);
    private static readonly Vector2 BasePlace = new(0, -0.5f);
    private static readonly Vector2 LidSize = new(5.2f, 2);
    private static readonly Vector2 LidPlace = new(0, 1.85f);
    private static readonly Vector2 OpenLidSize = new(5.2f, 1.7f);
    private static readonly Vector2 OpenLidPlace = new(0, 1.9f);
    private static readonly Vector2 TreasureSize = new(4.6f, 1.8f);
    private static readonly Vector2 TreasurePlace = new(0, 1.25f);
    private static readonly Vector2 RaysSize = new(11, 11);
    private static readonly Vector2 RaysPlace = new(0, 0.8f);
    private static readonly Color RaysTint = Color.Hex(0xFFF1A8);

    public static HomeAdsBox Build(Vector2 view)
    {
        var root = new SceneObject("HomeAdsBox");
        root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = HomeBoxScene.ChestOrder }).Rect.Anchored(Align.MiddleCenter, view);

        // A tap anywhere opens the chest: small hands miss small targets.
        var tapArea = new SceneObject("TapArea", root);
        tapArea.Add(new UiRect()).Stretched();
        tapArea.Add(new Image { Color = Color.White.WithAlpha(0) });

        var chest = new SceneObject("Chest", root);
        chest.Add(new UiRect()).Anchored(Align.MiddleCenter, BaseSize, ChestPlace);
        Part(chest, "Rays", "rays", RaysSize, RaysPlace).Color = RaysTint;
        Part(chest, "LidOpen", "chest-lid-open", OpenLidSize, OpenLidPlace);
        Part(chest, "Treasure", "treasure", TreasureSize, TreasurePlace);
        Part(chest, "Base", "chest-base", BaseSize, BasePlace);
        Part(chest, "LidClosed", "chest-lid", LidSize, LidPlace);

        root.Add(new AudioSource());
        var animator = root.Add(new Animator { Controller = HomeBoxAnimation.Controller });
        return root.Add(new HomeAdsBox { animator = animator });
    }

    private static Image Part(SceneObject chest, string name, string sprite, Vector2 size, Vector2 place)
    {
        var part = new SceneObject(name, chest);
        part.Add(new UiRect()).Anchored(Align.MiddleCenter, size, place);
        return part.Add(new Image { Sprite = Art.Sprite("ui/homebox/" + sprite), RaycastTarget = false });
    }
}
