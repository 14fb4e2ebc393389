namespace PromoPlugin;

/// <summary>One app of the promo view: its icon and name, and its store page with the campaign's parameters on a tap.</summary>
public class PromoButton : Component
{
    /// <summary>The analytics field that names the app tapped in the menu.</summary>
    public const string menu_field = "MainMenu";
    public const string platform_field = "Platform";
    public const string utm_source = "PromoBox";
    public const string utm_medium = "qor_referral";

    /// <summary>The app's position in the strip's display order; -1 before it has one.</summary>
    [NotCopied] public int item_index = -1;
    [NotCopied] public string app_bundle = "";
    [NotCopied] public string app_alias = "";
    [NotCopied] public string app_name = "";
    public Label? label;
    public Image? img;

    /// <summary>Shows a package, at its position in the display order.</summary>
    public void Init(PackageData? package, int position)
    {
        if (img is null || label is null)
            FindParts();
        item_index = position;
        (app_bundle, app_alias, app_name) = (package?.app_bundle ?? "", package?.app_alias ?? "", package?.app_name ?? "");

        if (img is null)
            Log.Info("PromoModule: " + Owner.Name + " image is null");
        else if (package?.app_icon is null)
            Log.Info("PromoModule: " + app_bundle + " has null icon");
        else
            img.Sprite = ServiceUtils.TextureToSprite(package.app_icon);

        if (label is not null)
            label.Text = app_name;
    }

    /// <summary>Opens the app's store page, with this strip as the campaign's source and this app as its campaign, and
    /// logs the tap.</summary>
    public void Action()
    {
        // Only an alias fit for a store link is followed: one from a server must not add parameters to it.
        if (string.IsNullOrEmpty(app_alias) || !ServiceUtils.IsAppId(app_alias))
            return;
        string link = ConstSettings.GetUTMLink(app_alias, utm_source, utm_medium, ConstSettings.GetApplicationAlias());
        if (link.Length == 0)
            return;

        App.OpenLink(link);
        AnalyticsManager.Log(AnalyticsEvents.Promo, new Dictionary<string, object?>
        {
            [menu_field] = app_bundle,
            [platform_field] = App.Platform.ToString(),
        });
    }

    public int GetIndex() => item_index;

    public string GetAppBundle() => app_bundle;

    protected override void OnCreate() => FindParts();

    private void FindParts()
    {
        img = Owner.Get<Image>();
        label = Owner.GetInChildren<Label>();
    }
}
