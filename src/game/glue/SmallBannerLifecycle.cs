using Qor.ADS;

namespace Qor;

/// <summary>The game's small-banner lifecycle: no banner on the main menu or on the maker's own screens.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    public readonly HashSet<string> not_allowed_scenes =
    [
        nameof(Scenes.MainMenu),
        nameof(Scenes.RateMeScene),
        nameof(Scenes.HomeADSBox),
    ];

    /// <summary>Makes the game's lifecycle, which takes the place of the default one.</summary>
    [AwakeStatic]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        _ = new SmallBannerLifecycle();
    }

    public override bool IsVisibleOnScene(string scene) => !not_allowed_scenes.Contains(scene) && base.IsVisibleOnScene(scene);
}
