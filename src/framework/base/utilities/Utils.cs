using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Qor;

/// <summary>Small helpers that every subsystem shares.</summary>
public static partial class Utils
{
    private const string UserIdPref = "UID";

    /// <summary>Logs a caught exception under the prefix of the component that caught it.</summary>
    public static void LogException(Exception e, string prefix)
    {
        try
        {
            Log.Exception(new CatchedException(prefix, e));
        }
        catch (Exception)
        {
            // Callers log from their catch blocks, where a failure of the log itself must not escape.
        }
    }

    /// <summary>Runs an action and logs what it throws under the prefix; false when it threw.</summary>
    public static bool Guard(Action? action, string prefix)
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            LogException(e, prefix);
            return false;
        }
    }

    /// <summary>Stores the local time under a preference key.</summary>
    public static void SetCurrentTimeToPref(string key)
    {
        Preferences.SetString(key, Invariant.Text(Time.WallNow.ToBinary()));
        NextFrameCall.SavePrefs();
    }

    /// <summary>Whether more than so many days have passed since the stored time; the default when none can be read.</summary>
    public static bool HasTimePassed(string key, double days, bool defaultValue = true) =>
        HasTimePassed(key, TimeSpan.FromDays(days), defaultValue);

    /// <summary>Whether more than the span has passed since the stored time; the default when none can be read.</summary>
    public static bool HasTimePassed(string key, TimeSpan span, bool defaultValue = true)
    {
        if (!long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out long binary))
            return defaultValue;

        try
        {
            return Time.WallNow - DateTime.FromBinary(binary) > span;
        }
        catch (ArgumentException)
        {
            // Not every number is a date.
            return defaultValue;
        }
    }

    /// <summary>The id of this installation, made at the first call.</summary>
    public static string GetUID()
    {
        if (!Preferences.Has(UserIdPref))
        {
            Preferences.SetString(UserIdPref, Guid.NewGuid().ToString());
            NextFrameCall.SavePrefs();
        }

        return Preferences.GetString(UserIdPref);
    }

    /// <summary>The MD5 digest of a text in lower-case hexadecimal, as the servers expect it in a request's hash.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static Platform GetTargetPlatform() => App.Platform;

    /// <summary>The member of that name in any letter case, or the default. Numbers and lists of names name no member.</summary>
    public static T ToEnum<T>(this string? text, T defaultValue) where T : struct, Enum
    {
        foreach (string name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }

        return defaultValue;
    }

    /// <summary>A settings object with its default values; only editing tools would store it under the path.</summary>
    public static T CreateScriptableAsset<T>(string path) where T : new() => new();
}
