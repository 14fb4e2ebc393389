namespace Tumbolino.Engine;

/// <summary>
/// What a skeleton file holds: bones, slots, skins, events, animations and ragdoll bodies. Read once per file and shared
/// by every <see cref="Skeleton"/> posed from it.
/// </summary>
public sealed class SkeletonData
{
    private const string Folder = "skeletons/";

    private static readonly Dictionary<string, SkeletonData?> Loaded = [];
    private static readonly Dictionary<string, Task<(SkeletonData? Data, string? Error)>> ReadingAhead = [];

    private readonly Dictionary<string, BoneData> _bonesByName = [];
    private readonly Dictionary<string, SlotData> _slotsByName = [];
    private readonly Dictionary<string, Skin> _skinsByName = [];
    private readonly Dictionary<string, EventData> _eventsByName = [];
    private readonly Dictionary<string, SkeletonAnimationClip> _animationsByName = [];

    internal SkeletonData(string name) => Name = name;

    public string Name { get; }

    /// <summary>Parents before children; the first is the root.</summary>
    public IReadOnlyList<BoneData> Bones => BoneList;

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => SlotList;

    /// <summary>In the file's order; the first is the default.</summary>
    public IReadOnlyList<Skin> Skins => SkinList;

    public Skin? DefaultSkin => SkinList.Count > 0 ? SkinList[0] : null;

    public IReadOnlyList<EventData> Events => EventList;

    public IReadOnlyList<SkeletonAnimationClip> Animations => AnimationList;

    public IReadOnlyList<RagdollBodyData> Ragdoll => RagdollList;

    internal List<BoneData> BoneList { get; } = [];

    internal List<SlotData> SlotList { get; } = [];

    internal List<Skin> SkinList { get; } = [];

    internal List<EventData> EventList { get; } = [];

    internal List<SkeletonAnimationClip> AnimationList { get; } = [];

    internal List<RagdollBodyData> RagdollList { get; } = [];

    /// <summary>
    /// The skeleton of a packed file, such as "skater" for skeletons/skater.json, read on first use. A missing or faulty
    /// file is logged as an error, once, and gives null.
    /// </summary>
    public static SkeletonData? Load(string name)
    {
        if (Loaded.TryGetValue(name, out var known))
            return known;
        var (data, error) = ReadingAhead.Remove(name, out var reading) ? reading.Result : Read(name);
        if (error is not null)
            Log.Error(error);
        return Loaded[name] = data;
    }

    /// <summary>
    /// Starts reading packed skeletons on a worker, so that their first <see cref="Load"/> finds them read: for those that
    /// the first screens show, while the start has other work. Call it on the main thread.
    /// </summary>
    public static void ReadAhead(params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!Loaded.ContainsKey(name) && !ReadingAhead.ContainsKey(name))
                ReadingAhead[name] = Task.Run(() => Read(name));
        }
    }

    // Touches nothing but the file and what it makes, so that it can run on a worker; the caller logs the error.
    private static (SkeletonData? Data, string? Error) Read(string name)
    {
        if (Resources.LoadText(Folder + name) is not { } text)
            return (null, $"Missing skeleton '{name}'.");
        return SkeletonReader.TryRead(name, text, out var data, out var error) ? (data, null) : (null, $"Skeleton '{name}' is faulty: {error}");
    }

    /// <summary>Reads a skeleton from its text; throws <see cref="FormatException"/> with the fault when it is faulty.</summary>
    public static SkeletonData Parse(string name, string json) => SkeletonReader.Read(name, json);

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    public Skin? FindSkin(string name) => _skinsByName.GetValueOrDefault(name);

    public EventData? FindEvent(string name) => _eventsByName.GetValueOrDefault(name);

    public SkeletonAnimationClip? FindAnimation(string name) => _animationsByName.GetValueOrDefault(name);

    internal void Add(BoneData bone) => Add(_bonesByName, BoneList, bone.Name, bone, "bone");

    internal void Add(SlotData slot) => Add(_slotsByName, SlotList, slot.Name, slot, "slot");

    internal void Add(Skin skin) => Add(_skinsByName, SkinList, skin.Name, skin, "skin");

    internal void Add(EventData data) => Add(_eventsByName, EventList, data.Name, data, "event");

    internal void Add(SkeletonAnimationClip clip) => Add(_animationsByName, AnimationList, clip.Name, clip, "animation");

    private static void Add<T>(Dictionary<string, T> byName, List<T> list, string name, T item, string kind)
    {
        if (!byName.TryAdd(name, item))
            throw new FormatException($"There are two of the {kind} '{name}'.");
        list.Add(item);
    }

    public override string ToString() => Name;
}
