namespace Tumbolino.Game.Tests;

/// <summary>Where the parts of a screen lie in the world, and the checks that they stay on the screen and apart.</summary>
internal static class Layout
{
    /// <summary>The screen shapes that every screen is looked at in: wide, the usual, and a tablet's.</summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1024, 768 }, { 2340, 1080 } };

    /// <summary>The area that an object's own drawing covers: its sprite, its text or its skeleton.</summary>
    public static Rect Drawn(SceneObject owner) =>
        owner.Get<SpriteRenderer>()?.Bounds ?? owner.Get<WorldText>()?.Bounds ?? owner.Require<SkeletonAnimation>().Bounds;

    /// <summary>A named part and the area it covers.</summary>
    public static (string Name, Rect Area) Part(SceneObject owner) => (owner.Name, Drawn(owner));

    /// <summary>The named descendant of an object, as a part.</summary>
    public static (string Name, Rect Area) Part(SceneObject root, string name) =>
        Part(root.Find(name) ?? throw new InvalidOperationException($"No '{name}' under {root.Name}"));

    /// <summary>Every part drawn under an object that is shown now: sprites, texts and skeletons.</summary>
    public static List<(string Name, Rect Area)> Parts(SceneObject root) =>
        [.. root.GetAllInChildren<Drawable>().Where(part => part.Owner.ActiveInHierarchy && part is SpriteRenderer or WorldText or SkeletonAnimation)
            .Select(part => Part(part.Owner))];

    public static void Inside(Rect inner, Rect outer, string what) =>
        Assert.True(outer.Contains(inner.Min) && outer.Contains(inner.Max), $"{what} at {inner} leaves {outer}");

    public static void Apart((string Name, Rect Area) one, (string Name, Rect Area) other) =>
        Assert.False(one.Area.Overlaps(other.Area), $"{one.Name} at {one.Area} overlaps {other.Name} at {other.Area}");

    /// <summary>Every part lies inside the main camera's view, and no two of them overlap.</summary>
    public static void InViewAndApart(IReadOnlyList<(string Name, Rect Area)> parts)
    {
        var view = Camera.Main!.View;
        for (var i = 0; i < parts.Count; i++)
        {
            Inside(parts[i].Area, view, parts[i].Name);
            for (var j = i + 1; j < parts.Count; j++)
                Apart(parts[i], parts[j]);
        }
    }
}
