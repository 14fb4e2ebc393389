/*
 * Scans the program's types for ad providers and matches them to the order by network name.
 * FindNetworkTypes passes each network declaration it finds on a provider class to Fill, which
 * writes that class's factory and singleton flag at the index of every matching entry. The two
 * arrays run parallel to the entries, and no provider is created here. Slots without a match keep
 * what they held.
 */
using System.Reflection;

namespace Qor.ADS;

public static partial class AdsSettings
{
    /// <summary>Finds, for each entry of the order, the factory of the provider class that declares its network.</summary>
    public static void FindNetworkTypes(IReadOnlyList<MediationInfo?> entries, Func<IAdProvider?>?[] factories, bool[] singletons)
    {
        if (entries.Count == 0 || factories.Length == 0 || singletons.Length == 0)
        {
            AdsManager.LogWarning("Find Providers skiped with empty arguments");
            return;
        }

        IReadOnlyList<Type> types;
        try
        {
            types = App.Types;
        }
        catch (Exception e)
        {
            Utils.LogException(e, error_tag + " GetTypes()");
            return;
        }

        for (int t = 0; t < types.Count; t++)
        {
            var type = types[t];
            // Guarded per type, so a type whose attributes cannot be read is logged by its index
            // and the scan goes on.
            try
            {
                if (!typeof(IAdProvider).IsAssignableFrom(type))
                    continue;
                foreach (var declaration in type.GetCustomAttributes<AdsProviderNetAttribute>(false))
                    Fill(type, declaration, entries, factories, singletons);
            }
            catch (Exception e)
            {
                Utils.LogException(e, error_tag + "index = " + Invariant.Text(t));
            }
        }
    }

    private static void Fill(
        Type type, AdsProviderNetAttribute declaration, IReadOnlyList<MediationInfo?> entries, Func<IAdProvider?>?[] factories,
        bool[] singletons)
    {
        Func<IAdProvider?>? factory = null;
        // Stops at the shortest of the three collections. A later class declaring the same network
        // overwrites the slots.
        for (int i = 0; i < entries.Count && i < factories.Length && i < singletons.Length; i++)
        {
            if (entries[i]?.net != declaration.network)
                continue;
            try
            {
                // Looked up at the first match and then reused: with "Dummy1" at entries 0 and 3,
                // both slots get one delegate.
                factory ??= type.GetMethod(AdsProviderNetAttribute.method, BindingFlags.Public | BindingFlags.Static, [])
                    ?.CreateDelegate<Func<IAdProvider?>>();
            }
            catch (Exception e)
            {
                Utils.LogException(e, error_tag + " of type " + type.FullName);
            }
            if (factory == null)
                return;
            (factories[i], singletons[i]) = (factory, declaration.singleton);
        }
    }
}
