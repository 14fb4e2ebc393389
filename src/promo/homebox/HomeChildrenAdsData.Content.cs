using PromoPlugin;

namespace Qor.PopularNotify;

public sealed partial class HomeChildrenAdsData
{
    /// <summary>The setting that holds the promo server's address, which also answers with icon addresses.</summary>
    public const string serverContentSetting = "PromoUrl";
    public const string serverContentHandler = "/Scr/popular_notify.php";

    /// <summary>The salt of the icon request's hash; the server checks the same.</summary>
    public const string content_key = "QorKids";

    private const int MaxAddressBytes = 4 * 1024;
    private const int MaxIconBytes = 1024 * 1024;

    /// <summary>
    /// The apps for the cards: first those that the list offers, then the rest of the list in order, none installed and none
    /// twice; slots left over stay empty.
    /// </summary>
    public static HomeChildrenAdsData SelectChildrenAdsContent(PopularityData data, string[]? installed, int count)
    {
        if (data.adsAlias is null || data.rating is null)
            return new HomeChildrenAdsData { alias = [], content = [], countShow = 0 };

        var rating = data.rating;
        int slots = Math.Max(count, data.adsAlias.Length);
        var choice = new HomeChildrenAdsData { alias = new string?[slots], content = new string?[slots], countShow = count };
        int k = 0;
        for (int j = 0; j < data.adsAlias.Length && k < slots; j++)
        {
            int position = data.adsAlias[j];
            if (position < 1 || position > rating.Length || !IsCandidate(rating[position - 1], installed, choice.alias))
                continue;
            choice.alias[k] = rating[position - 1];
            choice.content[k++] = Address(data.adsContent, j);
        }

        for (int i = 0; i < rating.Length && k < slots; i++)
        {
            if (!IsCandidate(rating[i], installed, choice.alias))
                continue;
            choice.alias[k] = rating[i];
            choice.content[k++] = "";
        }
        return choice;
    }

    /// <summary>Hands a slot's icon to the callback: the cached one at once, then the downloaded one.</summary>
    public void LoadContent(int slot, OnLoadContent? callback)
    {
        if (callback is null)
            return;
        string alias = Slot(this.alias, slot);
        if (Texture2DUtils.TryLoadIconFor(alias, out var cached))
            callback(alias, cached);
        CoroutineHandler.Start(DownloadIcon(alias, Slot(content, slot), callback));
    }

    /// <summary>Downloads an app's icon, asking the server for its address when none is known.</summary>
    public static IEnumerator DownloadIcon(string alias, string address, OnLoadContent callback)
    {
        if (address.Length == 0 && ServiceUtils.IsAppId(alias))
        {
            // An icon whose address only the server knows has none without a server, as when it cannot be reached.
            if (!ServiceSettings.HasAddress(serverContentSetting))
                yield break;

            string platform = App.Platform == Platform.IPhone ? "1" : "0";
            string hash = Utils.Md5Sum(alias + platform + content_key);
            var ask = Http.Get(ServiceSettings.Url(serverContentSetting, serverContentHandler) + "?alias=" + Uri.EscapeDataString(alias)
                + "&platform=" + platform + "&hash=" + hash, maxBytes: MaxAddressBytes);
            yield return ask;
            if (!ask.Succeeded)
            {
                Log.Error(logPrefix + "Can't get content URL from server. Error: " + ask.Error);
                yield break;
            }
            address = IsWebAddress(ask.Text.Trim()) ? ask.Text.Trim() : "";
        }

        if (address.Length == 0)
        {
            callback(alias, null);
            yield break;
        }

        var download = Http.Get(address, maxBytes: MaxIconBytes);
        yield return download;
        if (!download.Succeeded || Texture2DUtils.Create(download.Bytes) is not { } texture)
            yield break;

        Utils.Guard(() => callback(alias, ServiceUtils.TextureToSprite(texture)), "HomeChildrenData");
        yield return null;
        Texture2DUtils.CacheLikeIconFor(alias, texture);
    }

    // The list comes from a server: an alias goes into a store link and names a file, so it must be a plain id.
    private static bool IsCandidate(string? alias, string[]? installed, string?[] chosen) =>
        ServiceUtils.IsAppId(alias) && Array.IndexOf(chosen, alias) < 0 && (installed is null || Array.IndexOf(installed, alias) < 0);

    private static string Address(string[]? contents, int index)
    {
        if (contents is null || index >= contents.Length || string.IsNullOrEmpty(contents[index]))
            return "";
        // An address without a scheme gets the secure one; one that names another scheme is none at all.
        string entry = contents[index];
        if (!entry.StartsWith("http", StringComparison.Ordinal) && entry.Contains(':', StringComparison.Ordinal))
            return "";
        string address = entry.StartsWith("http", StringComparison.Ordinal) ? entry : "https://" + entry;
        return IsWebAddress(address) ? address : "";
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && !uri.IsFile;

    private static string Slot(string?[]? values, int slot) => values is not null && slot >= 0 && slot < values.Length ? values[slot] ?? "" : "";
}
