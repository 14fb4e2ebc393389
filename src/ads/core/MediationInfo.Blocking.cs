/*
 * Decides whether an entry must stay unused on this device. IsBlocked first matches the identifier
 * against the remote blacklist, then passes the system version to IsBlockedOn, which reads the
 * entry's comma-separated rules; one match in either list is enough. An exception in the first
 * check is logged and the second still runs, while one in the second leaves the entry unblocked.
 */
using System.Globalization;

namespace Qor.ADS;

public sealed partial class MediationInfo
{
    /// <summary>Whether the remote blacklist or the entry's own list of system versions blocks it on this device.</summary>
    public bool IsBlocked()
    {
        try
        {
            foreach (var item in AdsSettings.Remote.networksBlacklist ?? [])
            {
                var name = item.Trim(' ');
                // A trailing star matches by prefix: "abc*" covers "abc12", and a lone "*" covers
                // every identifier.
                if (name == identifier || (name.EndsWith('*') && identifier.StartsWith(name[..^1], StringComparison.Ordinal)))
                    return true;
            }
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Lumo blacklist net");
        }

        try
        {
            return IsBlockedOn(NativeUtils.GetSystemVersion());
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Lumo blacklist OS");
            return false;
        }
    }

    /// <summary>Whether the list of system versions blocks the entry on a version; an unknown (negative) one is never blocked.</summary>
    public bool IsBlockedOn(float version)
    {
        if (string.IsNullOrEmpty(blacklist_os) || version < 0)
            return false;
        foreach (var raw in blacklist_os.Split(','))
        {
            var item = raw.Trim(' ');
            if (item.Length == 0)
                continue;
            char sign = item[0];
            // A bare "12" becomes "12.0" and is compared as text with one decimal, so it blocks
            // 12.0 but not 12.1; "<12" blocks only versions below 12.
            var number = sign is '<' or '>' ? item[1..] : item.Contains('.') ? item : item + ".0";
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float limit))
            {
                if (App.IsDebugBuild)
                    Log.Info("Parse " + item);
                continue;
            }
            bool blocks = sign switch
            {
                '<' => version < limit,
                '>' => version > limit,
                _ => number == version.ToString("0.0", CultureInfo.InvariantCulture),
            };
            if (blocks)
                return true;
        }
        return false;
    }
}
