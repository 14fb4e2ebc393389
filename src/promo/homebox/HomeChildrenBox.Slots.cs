namespace Qor.PopularNotify;

public sealed partial class HomeChildrenBox
{
    // Portrait leaves room for one card; after the reminder one app is the point. A host that reports no turn of the
    // device still shows a screen taller than wide.
    private static bool OneCardOnly =>
        (Screen.Orientation & ScreenOrientation.Upright) != 0 || Screen.Height > Screen.Width || HomeAdsBaseOffer.nextShowByOpenNotify;

    /// <summary>The slots that name an app: a slot left empty by the choice gets no card, which nobody could turn over.</summary>
    private static int[] FilledSlots(HomeChildrenAdsData data)
    {
        var slots = new List<int>();
        for (int i = 0; i < (data.alias?.Length ?? 0); i++)
        {
            if (!string.IsNullOrEmpty(data.alias![i]))
                slots.Add(i);
        }
        return [.. slots];
    }

    private AudioClip? ClipFor(Languages.Language language)
    {
        foreach (var entry in soundsOnShowIcons)
        {
            if (entry.lang == language && entry.clip is not null)
                return entry.clip;
        }
        return null;
    }

    private bool AnyShownCard()
    {
        foreach (var card in elements)
        {
            if (card.Owner.Active)
                return true;
        }
        return false;
    }

    // Back from the store page that a card opened: the box has done its work.
    private void BackFromStore()
    {
        if (!isMarketOpen || adsBox is null)
            return;
        Owner.Active = false;
        adsBox.SwitchToNextScene();
    }
}
