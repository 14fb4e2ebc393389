/*
 * Loads skeleton JSON through SkeletonFile and tests it at three levels: names inside one file
 * must resolve, sprites must exist in the atlases, and the skater's animations must join without a
 * visible jump. The first two levels run once per file in the skeletons folder, while the
 * animation tests share one loaded skater. The pose tests flatten animations into path-and-keys
 * timelines and compare first and last keys. The sprite checks read built output, so the content
 * has to be built before they run.
 */
using System.Text.Json;
using Tumbolino.ContentBuilder;

namespace Tumbolino.Tools.Tests;

/// <summary>Checks the skeletons that the game ships with against themselves and the built atlases.</summary>
public class ShippedSkeletonTests
{
    /// <summary>
    /// Must stay above Skater: static fields are initialised in textual order, and the skater's
    /// path is built from this one.
    /// </summary>
    private static readonly string Folder = Path.Combine(Repository.Root, "content", "skeletons");
    private static readonly SkeletonFile Skater = SkeletonFile.Load(Path.Combine(Folder, "skater.json"));

    // The skater's animations that the game plays by name, and the loops that the ride and the idles repeat.
    private static readonly string[] Played =
    [
        "Start3", "Start2", "End2", "Start", "End", "Walk", "Jump1", "Jump2", "Jump6", "Jump7", "Shapka", "Tolchik",
        "SklonWalkUp", "SklonWalkDown", "WalkClosenEyes", "2Start",
    ];

    /// <summary>
    /// Lists the folder at discovery, so a newly added skeleton file is tested without an edit
    /// here.
    /// </summary>
    public static TheoryData<string> Skeletons =>
        [.. Directory.GetFiles(Folder, "*.json").Select(path => Path.GetFileNameWithoutExtension(path))];

    public static TheoryData<string> Loops => ["Walk", "SklonWalkUp", "SklonWalkDown", "WalkClosenEyes", "Start3", "Start2", "End2"];

    /// <summary>A one-shot animation and the loop that the game queues after it.</summary>
    public static TheoryData<string, string> FollowedBy => new()
    {
        { "Start", "Walk" }, { "Tolchik", "Walk" }, { "Shapka", "Walk" }, { "Jump1", "Walk" }, { "Jump2", "Walk" },
        { "Jump6", "Walk" }, { "Jump7", "Walk" }, { "End", "End2" }, { "2Start", "Start2" }, { "Start2", "Start3" },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Every_name_in_a_skeleton_points_at_something_that_exists(string name)
    {
        var file = SkeletonFile.Load(Path.Combine(Folder, name + ".json"));
        var bones = new List<string>();
        foreach (var bone in file.Root.GetProperty("bones").EnumerateArray())
        {
            var parent = bone.TryGetProperty("parent", out var value) ? value.GetString() : null;
            // The first bone must have no parent and each later one must name a bone already read.
            // That leaves exactly one root, rules out cycles, and lets a reader resolve parents in
            // a single pass. A second bone without a parent fails because the list is no longer
            // empty.
            Assert.True(parent is null ? bones.Count == 0 : bones.Contains(parent), $"{bone}: a parent must come first");
            bones.Add(bone.GetProperty("name").GetString()!);
        }
        Assert.Equal(bones.Count, bones.Distinct().Count());

        Assert.All(file.Slots, slot => Assert.Contains(slot.GetProperty("bone").GetString(), bones));
        // A slot whose attachment is null starts out empty and has nothing to look up. The key
        // itself must still be present, since GetProperty throws without it.
        foreach (var slot in file.Slots.Where(slot => slot.GetProperty("attachment").ValueKind == JsonValueKind.String))
        {
            Assert.True(file.DefaultSkin.GetProperty(slot.GetProperty("name").GetString()!)
                .TryGetProperty(slot.GetProperty("attachment").GetString()!, out _), $"{slot}: the default skin lacks it");
        }

        foreach (var (animation, timelines) in file.Animations.Select(entry => (entry.Key, SkeletonFile.Timelines(entry.Value))))
        {
            foreach (var (path, keys) in timelines)
            {
                // A path has three parts: "slots/eyes/attachment" gives the kind, the target's
                // name and the timeline's type.
                var target = path.Split('/');
                Assert.Contains(target[1], target[0] == "bones" ? bones : file.SlotNames);
                var times = keys.Select(key => key.GetProperty("time").GetDouble()).ToArray();
                // Pairs each time with the next. Equal times pass, so 0, 0.5, 0.5 is accepted and
                // 0, 0.5, 0.4 is not. A timeline without keys fails too, because times[0] throws.
                Assert.True(times[0] >= 0 && times.Zip(times.Skip(1)).All(pair => pair.First <= pair.Second), $"{animation} {path}: time runs back");
                if (target[2] == "attachment")
                {
                    Assert.All(keys.Where(key => key.GetProperty("name").ValueKind == JsonValueKind.String), key =>
                        Assert.True(file.DefaultSkin.GetProperty(target[1]).TryGetProperty(key.GetProperty("name").GetString()!, out _),
                            $"{animation} {path}: no attachment {key}"));
                }
            }
            Assert.All(SkeletonFile.Fired(file.Animations[animation]), fired => Assert.Contains(fired, file.Events));
        }

        if (file.Root.TryGetProperty("ragdoll", out var ragdoll))
            Assert.All(ragdoll.EnumerateArray(), body => Assert.Contains(body.GetProperty("bone").GetString(), bones));
    }

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Every_sprite_of_every_skin_is_in_the_built_atlas(string name)
    {
        var file = SkeletonFile.Load(Path.Combine(Folder, name + ".json"));
        foreach (var skin in file.Skins)
        {
            foreach (var slot in file.Skin(skin).EnumerateObject())
            {
                Assert.Contains(slot.Name, file.SlotNames);
                foreach (var attachment in slot.Value.EnumerateObject())
                {
                    var sprite = attachment.Value.GetProperty("sprite").GetString()!;
                    // The text before the first slash names the atlas and the rest is the key
                    // within it: "skater/wheel" is looked up as "wheel" in the skater atlas. A
                    // sprite without a slash makes the slice throw, which fails the test.
                    var atlas = sprite[..sprite.IndexOf('/', StringComparison.Ordinal)];
                    Assert.True(Atlas(atlas).Sprites.ContainsKey(sprite[(atlas.Length + 1)..]), $"{skin}/{slot.Name}: no sprite {sprite}");
                }
            }
        }
    }

    [Fact]
    public void The_skater_has_every_animation_that_the_game_plays_and_a_skin_for_each_location()
    {
        Assert.All(Played, animation => Assert.Contains(animation, Skater.Animations.Keys));
        // Order counts here, because SkeletonFile takes the first skin as the default that slots
        // and attachment keys are checked against.
        Assert.Equal(["switzerland", "egypt"], Skater.Skins);
        Assert.NotEqual(Sprite("switzerland", "cap", "cap"), Sprite("egypt", "cap", "cap"));
        Assert.Contains("wheel", Atlas("skater").Sprites.Keys);
    }

    [Fact]
    public void Only_the_kick_off_fires_the_start_event()
    {
        Assert.Contains("Start", Skater.Events);
        Assert.Equal(["Start"], SkeletonFile.Fired(Skater.Animations["Start"]));
        Assert.All(Skater.Animations.Where(entry => entry.Key != "Start"), entry => Assert.Empty(SkeletonFile.Fired(entry.Value)));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_ends_in_the_pose_it_starts_from(string loop)
    {
        // Compares just the two ends of each timeline. A rotation from 0 to 360 passes, as whole
        // turns count as the same pose.
        foreach (var (path, keys) in SkeletonFile.Timelines(Skater.Animations[loop]))
            Assert.True(SkeletonFile.SamePose(path, keys[0], keys[^1]), $"{loop} jumps at the seam: {path}");
    }

    [Theory]
    [MemberData(nameof(FollowedBy))]
    public void A_one_shot_hands_over_to_its_loop_without_a_jump(string first, string then)
    {
        var ending = SkeletonFile.Timelines(Skater.Animations[first]).ToDictionary(timeline => timeline.Path, timeline => timeline.Keys[^1]);
        var starting = SkeletonFile.Timelines(Skater.Animations[then]).ToDictionary(timeline => timeline.Path, timeline => timeline.Keys[0]);
        // The union also brings in paths that only one of the two animations keys. Slot timelines
        // are left out: IsRest returns false for attachments and colours, so one keyed on a single
        // side would count as a jump.
        foreach (var path in ending.Keys.Union(starting.Keys).Where(path => !path.StartsWith("slots/", StringComparison.Ordinal)))
        {
            // A path missing from a dictionary yields a default JsonElement, whose kind is
            // Undefined and not Object. With keys on both sides the poses must match; with a key
            // on one side, that key must be the rest pose. A bone left at 5 degrees fails if the
            // next animation does not rotate it, while one left at 360 passes.
            var same = (ending.GetValueOrDefault(path), starting.GetValueOrDefault(path)) switch
            {
                ({ ValueKind: JsonValueKind.Object } end, { ValueKind: JsonValueKind.Object } start) => SkeletonFile.SamePose(path, end, start),
                ({ ValueKind: JsonValueKind.Object } end, _) => SkeletonFile.IsRest(path, end),
                (_, var start) => SkeletonFile.IsRest(path, start),
            };
            Assert.True(same, $"{first} ends away from where {then} starts: {path}");
        }
    }

    private static string Sprite(string skin, string slot, string attachment) =>
        Skater.Skin(skin).GetProperty(slot).GetProperty(attachment).GetProperty("sprite").GetString()!;

    private static AtlasIndex Atlas(string name) =>
        JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(Path.Combine(Repository.BuiltContent, "art", name + ".json")))!;
}
