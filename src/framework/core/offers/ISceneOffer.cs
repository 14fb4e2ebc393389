namespace Qor.SceneManagement;

/// <summary>An offer's answer when it is asked between two scenes.</summary>
public enum OfferReply : byte
{
    /// <summary>Nothing was done; the next offer is asked.</summary>
    Skipped = 0,

    /// <summary>The offer redirected the transition to its own scene.</summary>
    ShownNoAds = 1,

    /// <summary>An ad is on screen; loading waits until it has closed.</summary>
    ShowWithAds = 2,
}

/// <summary>Something that may be shown between two scenes.</summary>
public interface ISceneOffer
{
    /// <summary>Offers of higher priority are asked earlier.</summary>
    int priority { get; }

    /// <summary>An empty offer has nothing to offer in this build and is never registered.</summary>
    bool IsEmpty();

    /// <summary>Asked at every scene change; an invalid offer is unregistered.</summary>
    bool IsValid();

    /// <summary>Lets the offer act on a transition whose cover is up.</summary>
    OfferReply TryShow(string current_scene, string target_scene);

    /// <summary>The scenes that the offer concerns.</summary>
    ICollection<string>? ScenesList();

    /// <summary>The offer's own scene, if it has one.</summary>
    string? OfferScene();
}

/// <summary>Marks an offer class of the game that the scene loader creates and registers by itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute;
