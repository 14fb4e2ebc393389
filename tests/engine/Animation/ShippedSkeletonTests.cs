/*
 * Loads each skeleton listed under the skeletons/ resources and fails if a slot could show a
 * sprite that Art cannot find. For each pairing of skin and slot the test asks SpritesOf for the
 * sprites that can turn up there, so a sprite is checked only if a setup attachment or an
 * animation key leads to it.
 */
namespace Tumbolino.Engine.Tests;

public class ShippedSkeletonTests
{
    [GameFact]
    public void Every_packed_skeleton_reads_and_every_sprite_it_names_is_packed()
    {
        using var game = new TestGame().Start();
        foreach (var resource in Resources.List("skeletons"))
        {
            var name = resource["skeletons/".Length..];
            var data = SkeletonData.Load(name);
            Assert.True(data is not null, string.Join('\n', game.Errors));
            var missing = new List<string>();
            foreach (var skin in data.Skins)
            {
                for (var slot = 0; slot < data.Slots.Count; slot++)
                    missing.AddRange(SpritesOf(skin, slot, data).Where(sprite => Art.Find(sprite) is null));
            }
            Assert.True(missing.Count == 0, $"{name} names sprites that are not packed: {string.Join(", ", missing.Distinct())}");
        }
    }

    // The attachment names a slot can show: its setup one and every one its animations key.
    private static IEnumerable<string> SpritesOf(Skin skin, int slot, SkeletonData data)
    {
        var names = new HashSet<string?> { data.Slots[slot].Attachment };
        foreach (var animation in data.Animations)
        {
            foreach (var timeline in animation.Timelines)
            {
                if (timeline is AttachmentTimeline keys && keys.Slot.Index == slot)
                    names.UnionWith(keys.Names);
            }
        }
        foreach (var name in names)
        {
            // The skin is asked first and the default skin fills in what it lacks. A null name is
            // a slot or key that shows nothing, so it has no sprite to look for.
            if (name is not null && (skin.Find(slot, name) ?? data.DefaultSkin!.Find(slot, name)) is { } attachment)
                yield return attachment.SpriteName;
        }
    }
}
