namespace Tumbolino.Android;

/// <summary>
/// The system's list of installed applications. The device holds this game and whatever the data folder's
/// "android/installed-packages.txt" lists, one package name a line; a test can add more.
/// </summary>
public sealed class PackageManager
{
    public const string ListFile = "installed-packages.txt";

    private static readonly HashSet<string> Extra = new(StringComparer.Ordinal);

    /// <summary>Installs a package on the pretended device, for this run.</summary>
    public static void Install(string package) => Extra.Add(package);

    /// <summary>Every installed package: this game, the listed ones and those installed in this run.</summary>
    public static IReadOnlySet<string> Installed
    {
        get
        {
            HashSet<string> all = new(Extra, StringComparer.Ordinal) { App.Identifier };
            foreach (var line in StandInFiles.ReadLines(ListFile))
                all.Add(line.Trim());
            all.Remove("");
            return all;
        }
    }

    /// <summary>The intent that starts an installed application; null for one that is not installed.</summary>
    public Intent? GetLaunchIntentForPackage(string packageName) => Installed.Contains(packageName) ? new Intent(packageName) : null;
}

/// <summary>What starts an application.</summary>
public sealed record Intent(string Package);
