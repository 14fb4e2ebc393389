namespace PromoPlugin;

/// <summary>A button that opens the publisher's page in the store, under the name that the last promo set gave.</summary>
public class OpenPublishserAccount : Component
{
    public const string android_market_url = "market://search?q=pub:";
    public const string ios_market_url = "itms-apps://itunes.apple.com/developer/";

    /// <summary>The store's page of an account: the developer page on iPhone, the store's search elsewhere.</summary>
    public static string GetURL(string? name)
    {
        // The name comes from a server, so it is one value of the link and nothing more.
        string account = Uri.EscapeDataString(name ?? "");
        return (App.Platform == Platform.IPhone ? ios_market_url : android_market_url) + account;
    }

    /// <summary>Opens the publisher's page and logs it.</summary>
    public void Action()
    {
        string name = PromoModule.GetPublisher();
        App.OpenLink(GetURL(name));
        AnalyticsManager.Log(AnalyticsEvents.Promo, new Dictionary<string, object?>
        {
            ["MoreGames"] = name,
            [PromoButton.platform_field] = App.Platform.ToString(),
        });
    }
}
