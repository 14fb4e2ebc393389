using Qor.SceneManagement;

namespace RateMePlugin;

/// <summary>
/// Detours a scene change to the rating scene when the scene left is on the offer's list, and comes back to the scene that
/// was asked for once the dialogue has closed.
/// </summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    public override int priority => 50;

    /// <summary>Nothing to offer where there is no store to rate in.</summary>
    public override bool IsEmpty() => !RateMeModule.IsSupportedPlatform() || base.IsEmpty();

    public override bool CanBeShown(string current_scene) =>
        base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene)
        && RateMeModule.IsValidEvaluation();

    public override OfferReply OnShow(string current_scene)
    {
        // Once only, though a detour that was never answered may come round again.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        RateMeModule.ShowDialogue(true, true, true);
        OnShowDialog(current_scene, target_scene);
        SceneLoaderBase.SetTargetScene(OfferScene()!);
        return OfferReply.ShownNoAds;
    }

    /// <summary>The dialogue closed: back to the scene that the detour held back.</summary>
    public void OnCloseDialog(bool positive)
    {
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetSuspendedSceneName());
    }

    /// <summary>Further conditions of a subclass for this change of scene.</summary>
    public virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    /// <summary>Told when the detour starts.</summary>
    public virtual void OnShowDialog(string current_scene, string target_scene)
    {
    }

    /// <summary>A subclass's say on the scene being left.</summary>
    public virtual bool IsCanBeShown(string current_scene) => true;
}

/// <summary>The game's rating offer. Its list of scenes after which it may ask is empty, so as shipped it never asks.</summary>
[InitializeSceneOffer]
public class RateMeOffer : RataMeBaseOffer
{
    /// <summary>The scene that shows the dialogue.</summary>
    public const string offer_scene = "RateMeScene";

    public HashSet<string> rate_me_after_end = [];

    public override string? OfferScene() => offer_scene;

    public override ICollection<string>? ScenesList() => rate_me_after_end;
}
