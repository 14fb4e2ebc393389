namespace Tumbolino.Android;

/// <summary>A Java enumeration constant, which the bridge reads by its place in the enumeration.</summary>
public sealed class SdkEnum(int ordinal)
{
    public int Ordinal() => ordinal;
}

/// <summary>A Java list, read by its size and by index.</summary>
public sealed class SdkList(IReadOnlyList<object?> items)
{
    public int Size() => items.Count;

    public object? Get(int index) => items[index];
}

/// <summary>Where the SDK's callbacks run: on a thread of its own, as the real SDK calls back, finished before it goes on.</summary>
internal static class SdkThread
{
    public static void Call(JavaProxy? target, string method, params object?[] arguments)
    {
        if (target == null)
            return;
        var thread = new Thread(() =>
        {
            try
            {
                target.Invoke(method, arguments);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        })
        { IsBackground = true, Name = "Lumo SDK" };
        thread.Start();
        thread.Join();
    }
}

/// <summary>The SDK's one ad slot of one type: its single placeholder network, its state and its cached ad.</summary>
public sealed class SdkSlot(int adType, string label)
{
    public const string Network = "LumoPlaceholder";
    private const int Idle = 0;
    private const int Loading = 1;
    private const int Skipped = 8;

    internal int State { get; set; } = Loading;

    internal bool Cached { get; set; }

    internal float LoadedAt { get; set; }

    internal int AdType => adType;

    public SdkEnum GetStatus() => new(State);

    public SdkEnum GetAdType() => new(adType);

    public string? GetError() => State == Skipped ? "Ignored" : null;

    public string Getidentifier() => GetIdentifier();

    public string GetLoadingMode() => "Default";

    public string GetVersionInfo() => "stand-in 1.0";

    public bool IsAdCached() => Cached;

    public void ToggleIgnoreMode() => State = State == Skipped ? Idle : Skipped;

    public string GetNet() => Network;

    public string GetNetwork() => Network;

    public string GetLabel() => label;

    public string GetSettings() => "";

    public string GetIdentifier() => Network + "_" + label;

    public int GetLvl() => 0;

    public bool IsDemo() => true;

    internal bool IsIgnored => State == Skipped;

    internal void Loaded()
    {
        (State, Cached) = (Idle, true);
    }

    internal void Spent()
    {
        (State, Cached) = (Loading, false);
    }
}
