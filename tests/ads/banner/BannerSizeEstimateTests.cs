using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Banner;

/// <summary>Where no device reports the banner's size, it is estimated from the reference device nearest in aspect.</summary>
public class BannerSizeEstimateTests
{
    [GameTheory]
    [InlineData(1920, 1080, 1056, 165)] // the 1920 x 1080 reference itself
    [InlineData(1080, 1920, 1056, 165)] // portrait: the longer side over the shorter
    [InlineData(2020, 1000, 640 * 2020f / 1280, 100 * 2020f / 1280)] // aspect 2.02: nearer 2.0 than 2.056
    [InlineData(2040, 1000, 528 * 2040f / 1110, 82.5f * 2040f / 1110)] // aspect 2.04: nearer 2.056
    [InlineData(1024, 768, 320, 50)] // 4:3 at half the size of a reference that doubles it
    [InlineData(3000, 1000, 528 * 3000f / 1110, 82.5f * 3000f / 1110)] // wider than every reference: the widest
    public void A_standard_banner_takes_the_size_of_the_nearest_reference_scaled_to_the_screen(
        float width, float height, float bannerWidth, float bannerHeight)
    {
        using var game = new TestGame(App()).Start();

        var size = EditorBannerUtils.GetAdSizeForScreen(AdSize.Standard_banner_320x50, width, height);

        Assert.Equal(bannerWidth, size.X, 0.01f);
        Assert.Equal(bannerHeight, size.Y, 0.01f);
    }

    [GameFact]
    public void A_smart_banner_spans_the_screen_at_the_references_height()
    {
        using var game = new TestGame(App()).Start();

        var size = EditorBannerUtils.GetAdSizeForCurrentScreen(AdSize.Smart_banner);

        // 1280 x 720 is nearest the 1920 x 1080 reference: 40 x 3.3 x 2/3.
        Assert.Equal(Screen.Width, size.X);
        Assert.Equal(88, size.Y, 0.01f);
    }

    [GameTheory]
    [InlineData(AdPosition.Top_Left, 0, 0)]
    [InlineData(AdPosition.Top_Centered, 480, 0)]
    [InlineData(AdPosition.Bottom_Right, 960, 670)]
    [InlineData(AdPosition.Undefined, 0, 0)]
    public void The_banners_corner_is_measured_from_the_top_left(AdPosition position, float x, float y)
    {
        using var game = new TestGame(App()).Start();

        Assert.Equal(new Vector2(x, y), EditorBannerUtils.GetBannerTopLeftCorner(position, new Vector2(320, 50)));
    }
}
