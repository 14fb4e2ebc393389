using Qor.ADS;

/// <summary>
/// Keeps the playground's top bar below the small banner. The screen is entered while the banner is hidden for the
/// switch, and the banner only comes back once the screen has faded in, so the bar follows it as it comes and goes.
/// </summary>
public sealed class TopBarBelowBanner : BannerListener
{
    public override void BannerUpdated(Vector2 size, Vector2 anchor) => PlaygroundController.Instance?.PlaceTopUI();
}
