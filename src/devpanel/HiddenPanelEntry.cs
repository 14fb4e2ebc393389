namespace Qor;

/// <summary>
/// Puts the panel's tap gesture on the elements that the scenes tag for it, as each scene loads; the game's scenes know
/// the tag, not the panel.
/// </summary>
public static class HiddenPanelEntry
{
    /// <summary>The tag of an element whose taps open the panel.</summary>
    public const string Tag = "HiddenInformation";

    private static readonly List<SceneObject> Found = [];

    [AwakeStatic]
    public static void Init()
    {
        AwakeStatic.Done(typeof(HiddenPanelEntry));
        Stage.SceneLoaded -= Arm;
        Stage.SceneLoaded += Arm;
        foreach (var scene in Stage.Loaded)
            Arm(scene);
    }

    /// <summary>Gives every tagged element of a scene the gesture, unless it has it.</summary>
    public static void Arm(Scene scene)
    {
        Found.Clear();
        foreach (var root in scene.Roots)
            Collect(root);
        foreach (var element in Found)
        {
            if (element.Get<HiddenInformation>() is null)
                element.Add<HiddenInformation>();
        }
        Found.Clear();
    }

    private static void Collect(SceneObject node)
    {
        if (node.Tag == Tag)
            Found.Add(node);
        foreach (var child in node.Children)
            Collect(child);
    }
}
