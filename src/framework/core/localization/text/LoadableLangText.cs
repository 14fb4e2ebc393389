using System.Collections;
using Qor.SceneManagement;
using static Languages;

namespace Qor.Localization;

/// <summary>Called once a text load has ended, with the table when it succeeded.</summary>
public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

/// <summary>
/// Loads one language's text table: from the packed resource or, for a web address, from the cache or else the server,
/// keeping a good download in the cache for this version of the application.
/// </summary>
public sealed partial class LoadableLangText : ILoadable
{
    /// <summary>The folder under the cache folder that holds downloaded tables.</summary>
    public const string cacheFolder = "/CachedText/";

    private const string log_prefix = "LoadableLangText";

    private readonly TextFormat format;
    private readonly Language targetLang;
    private readonly LoadResult? onDone;
    private bool loadPrepared;

    /// <summary>Names the resource or address of the language's table; an unsupported format makes a load that does nothing.</summary>
    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Language targetLang)
    {
        identifier = path.BuildResource(targetLang);
        if (format is TextFormat.Obsolete or TextFormat.none)
        {
            Log.Error("LoadableLangText: are not supported text format " + format);
            return;
        }

        (this.format, this.onDone, this.targetLang) = (format, onDone, targetLang);
    }

    /// <summary>The resource name or the address without its extension.</summary>
    public string identifier { get; set; }

    public bool isDone { get; private set; }

    /// <summary>A saw-tooth over each second: the size of a table is not known in advance.</summary>
    public float progress => Time.Now % 1;

    /// <summary>The parsed table, or null.</summary>
    public LocalizationText? result { get; private set; }

    /// <summary>Nothing: no byte count is shown for a text table.</summary>
    public string? GetProgressBytesString() => "";

    /// <summary>Starts loading on the routine host that lasts the whole run, unless it has started or ended already.</summary>
    public LoadableLangText LoadOnZeroScene()
    {
        if (!loadPrepared && !isDone)
            CoroutineHandler.Start(GetEnumerator());
        return this;
    }

    /// <summary>The step routine: the load itself for the first caller; for any other, a wait until it has ended.</summary>
    public IEnumerator GetEnumerator()
    {
        if (loadPrepared)
        {
            while (!isDone)
                yield return null;
            yield break;
        }

        (isDone, loadPrepared) = (false, true);

        // A load that throws is logged and counts as ended, so that nothing waits for it for ever.
        yield return new GuardedRoutine(GetInstruction());
        Dispose();
    }

    public void Dispose() => isDone = true;
}
