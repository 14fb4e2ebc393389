namespace Qor.ADS;

/// <summary>Where the banner lifecycles follow the screen fade.</summary>
internal static class FadeReceivers
{
    public static void Add(IFadeCallbackReceiver receiver)
    {
    }

    public static void Remove(IFadeCallbackReceiver receiver)
    {
    }
}
