/*
 * Carries a promoted application from the server's JSON to the code that shows it. PromoItem is
 * what parsing, filtering and ordering work on; once its icon is cached, PackageData copies its
 * fields beside the texture for listeners. PackageInfo holds just what a download needs.
 */
namespace PromoPlugin;

/// <summary>One promoted application, as the promo server lists it.</summary>
public sealed class PromoItem
{
    /// <summary>
    /// Key of the icon cache and the download queue; ParsePromoData drops an item whose bundle is
    /// no plain id.
    /// </summary>
    public string app_bundle = "";
    public string app_alias = "";
    public string app_name = "";
    public double app_weight;
    public string icon_url = "";

    public PromoItem()
    {
    }

    public PromoItem(string bundle, string alias, float weight, string name, string icon_url)
    {
        (app_bundle, app_alias, app_weight, app_name, this.icon_url) = (bundle, alias, weight, name, icon_url);
    }

    /// <summary>
    /// Narrowed to float for the weighted draw; the Android filter drops an item at zero or below.
    /// </summary>
    public float GetPromoWeight() => (float)app_weight;

    public override string ToString() => $"{app_bundle} ({Invariant.Text(app_weight)})";
}

/// <summary>An application ready to be shown: its names, weight and icon.</summary>
public sealed class PackageData
{
    public string app_bundle;
    public string app_alias;
    public float app_weight;
    public string app_name;
    public Texture? app_icon;

    public PackageData(PromoItem item, Texture? icon)
        : this(item.app_bundle, item.app_alias, item.GetPromoWeight(), item.app_name, icon)
    {
    }

    public PackageData(string bundle, string alias, float weight, string name, Texture? icon)
    {
        (app_bundle, app_alias, app_weight, app_name, app_icon) = (bundle, alias, weight, name, icon);
    }
}

/// <summary>One icon to download.</summary>
public sealed record PackageInfo(string app_bundle, string icon_url);
