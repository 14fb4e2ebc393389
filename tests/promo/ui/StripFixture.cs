using PromoPlugin;

namespace Tumbolino.Promo.Tests.UI;

/// <summary>Promo views and packages for the tests of the strip.</summary>
internal static class StripFixture
{
    /// <summary>A plain promo view with two parts beneath it.</summary>
    public static PromoUI View()
    {
        var root = new SceneObject("Promo");
        new SceneObject("Frame", root);
        new SceneObject("Window", root);
        return root.Add(new PromoUI());
    }

    public static PackageData Package(string bundle, float weight) => new(bundle, bundle, weight, bundle.Split('.')[^1], null);
}
