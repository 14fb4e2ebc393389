namespace Tumbolino.Engine;

/// <summary>Settings for a whole branch of UI: its alpha, whether its controls respond, and whether touches find it.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything beneath, with that of groups further up.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, no control beneath responds to touches.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, touches go through everything beneath to what lies under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every live group above or on the object lets its controls respond.</summary>
    public static bool AllowInteraction(SceneObject element)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsLive: true, Interactable: false })
                return false;
        }
        return true;
    }
}
