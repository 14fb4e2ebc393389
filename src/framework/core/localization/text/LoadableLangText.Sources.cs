using System.Collections;

namespace Qor.Localization;

public sealed partial class LoadableLangText
{
    /// <summary>The work: the packed resource, or for a web address the cache and else a download.</summary>
    protected override IEnumerator GetInstruction()
    {
        if (!IsDownloadAddress())
        {
            if (!LoadFromResources())
                onDone?.Invoke(null, false, targetLang);
            yield break;
        }

        string? cachedPath = null;
        if (LoadFromCache(ref cachedPath))
            yield break;

        // The request's own time-out ends a server that never answers; that counts as any failed download.
        var request = Http.Get(identifier + LocalizationManager.FileExtension(format));
        while (!request.IsDone)
            yield return null;

        bool successfully = false;
        string text = request.Succeeded ? request.Text : "";
        if (text.Length > 0)
        {
            var table = result;
            successfully = LocalizationText.TryParse(text, format, ref table, targetLang.ToString());
            result = table;
        }

        onDone?.Invoke(result, successfully, targetLang);

        yield return null;
        if (successfully && cachedPath != null)
        {
            try
            {
                Files.WriteAtomically(cachedPath, text);
            }
            catch (Exception e) when (Files.IsFailure(e))
            {
                Utils.LogException(e, log_prefix + ": Write cache error:");
            }
        }
    }

    /// <summary>Reads the table packed with the application; false when there is none or it does not parse.</summary>
    public bool LoadFromResources()
    {
        try
        {
            var table = result;
            if (Resources.LoadText(identifier) is { } text && LocalizationText.TryParse(text, format, ref table, targetLang.ToString()))
            {
                result = table;
                onDone?.Invoke(result, true, targetLang);
                return true;
            }
        }
        catch (Exception e)
        {
            Utils.LogException(e, log_prefix + ": could not read resources " + identifier + "\n");
        }

        return false;
    }

    /// <summary>Reads the cached download; a cache that does not parse is deleted. Gives the cache's path in any case.</summary>
    public bool LoadFromCache(ref string? cachedPath)
    {
        cachedPath = GetCachePath(identifier);
        if (cachedPath == null || !File.Exists(cachedPath))
            return false;

        string content = "";
        try
        {
            content = File.ReadAllText(cachedPath);
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, log_prefix + ": Read cache error:");
        }

        // A cached table without a single text would show none for the whole version: it is fetched again, as a damaged one.
        var table = result;
        if (content.Length > 0 && LocalizationText.TryParse(content, format, ref table, targetLang.ToString()) && table?.data is { Length: > 0 })
        {
            result = table;
            onDone?.Invoke(result, true, targetLang);
            return true;
        }

        Log.Error(log_prefix + ": the cached texts at " + cachedPath + " could not be read; they are downloaded again");
        try
        {
            File.Delete(cachedPath);
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, log_prefix + ": Delete cache error:");
        }

        return false;
    }

    /// <summary>The cache file of an address for this version of the application; null when the cache folder can't be made.</summary>
    public static string? GetCachePath(string url)
    {
        string folder = App.CacheFolder + cacheFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, log_prefix);
            return null;
        }

        return Files.Inside(folder, url[(url.LastIndexOf('/') + 1)..] + App.Version + ".t");
    }

    /// <summary>
    /// Whether the table is downloaded: from a well-formed https address or, over plain http, from a server on this
    /// machine, which is where a table under development is served from.
    /// </summary>
    public bool IsDownloadAddress() =>
        IsValidURL() || (Uri.IsWellFormedUriString(identifier, UriKind.Absolute)
            && Uri.TryCreate(identifier, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
}
