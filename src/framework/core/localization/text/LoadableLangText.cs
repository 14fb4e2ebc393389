using Qor.SceneManagement;
using static Languages;

namespace Qor.Localization;

/// <summary>Called once a text load has ended, with the table when it succeeded.</summary>
public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

/// <summary>
/// Loads one language's text table: from the packed resource or, for a web address, from the cache or else the server,
/// keeping a good download in the cache for this version of the application.
/// </summary>
public sealed partial class LoadableLangText : LoadableObject
{
    /// <summary>The folder under the cache folder that holds downloaded tables.</summary>
    public const string cacheFolder = "/CachedText/";

    private const string log_prefix = "LoadableLangText";

    private readonly TextFormat format;
    private readonly Language targetLang;
    private readonly LoadResult? onDone;

    /// <summary>Names the resource or address of the language's table; an unsupported format makes a load that does nothing.</summary>
    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Language targetLang)
        : base(path.BuildResource(targetLang))
    {
        if (format is TextFormat.Obsolete or TextFormat.none)
        {
            Log.Error("LoadableLangText: are not supported text format " + format);
            return;
        }

        (this.format, this.onDone, this.targetLang) = (format, onDone, targetLang);
    }

    /// <summary>A saw-tooth over each second: the size of a table is not known in advance.</summary>
    public override float progress => Time.Now % 1;

    /// <summary>The parsed table, or null.</summary>
    public LocalizationText? result { get; private set; }
}
