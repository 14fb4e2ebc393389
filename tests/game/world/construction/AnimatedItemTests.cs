/*
 * Checks the barrier item whose body is a skeleton animation: the animation it plays when armed,
 * hit and re-armed, the skin its arguments select, and the random animation it may start on an
 * event. Most tests get their beast from BuildBeast, which builds a small level, arms it through
 * the catalogue and steps once. They then act on the item and read the name on animation track 0,
 * the skeleton's skin or the game's list of errors. The location test instead inspects the
 * templates directly, without building a level.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class AnimatedItemTests
{
    // The beast is the last of the Swiss barriers; its skeleton's skins are a default one and then the creatures.
    private const int Beast = 5;

    [GameFact]
    public void A_beast_walks_while_it_waits_tumbles_when_hit_lies_down_and_walks_again_when_re_armed()
    {
        using var level = new Construction();
        var beast = BuildBeast(level, null);
        var tracks = beast.BodyAnimator!.AnimationState!;
        Assert.Equal(("Idle", "cow"), (tracks.CurrentName(0), beast.BodyAnimator.Skeleton!.Skin!.Name));

        // Being hit starts the hit animation at once; by 1.2 seconds later it must have given way
        // to the lying pose, which loops so that the beast stays down until it is armed again.
        beast.Deactivate();
        Assert.Equal("Hit", tracks.CurrentName(0));
        level.Game.Run(1.2f);
        Assert.Equal("AfterHit", tracks.CurrentName(0));
        Assert.True(tracks.GetCurrent(0)!.Loop);

        level.Catalogue.Init(-1);
        level.Game.Step();
        Assert.Equal("Idle", tracks.CurrentName(0));
        Assert.Empty(level.Game.Errors);
    }

    /// <summary>
    /// The first argument is the body's offset and the second the skin's index, where 0 is the
    /// skeleton's default skin. Without a second argument index 1, the cow, is used; without any
    /// arguments the offset still reads back as "0:0.62".
    /// </summary>
    [GameTheory]
    [InlineData(null, "cow", 1)]
    [InlineData(new[] { "0:0.62", "2" }, "goat", 2)]
    [InlineData(new[] { "0:0.62", "1" }, "cow", 1)]
    [InlineData(new[] { "0.5:0.62" }, "cow", 1)]
    public void A_beast_shows_the_skin_that_its_arguments_choose(string[]? args, string skin, int index)
    {
        using var level = new Construction();
        var beast = BuildBeast(level, args);

        Assert.Equal(skin, beast.BodyAnimator!.Skeleton!.Skin!.Name);
        Assert.Equal(index, beast.ItemSkin);
        Assert.Equal(args?[0] ?? "0:0.62", beast.GetArgsValues()![0]);
        Assert.Equal(args is null ? 0 : ArgumentText.Vector(args[0]).X, beast.body_obj!.LocalPosition.X);
        Assert.Empty(level.Game.Errors);
    }

    [GameTheory]
    [InlineData("7")]
    [InlineData("-1")]
    public void A_skin_that_the_skeleton_lacks_is_an_error_and_the_shown_skin_stays(string skin)
    {
        using var level = new Construction();
        // Starts on the goat, not the cow shown by default, so a fallback to the default skin
        // would be noticed.
        var beast = BuildBeast(level, ["0:0.62", "2"]);

        beast.SetArgs(["0:0.62", skin]);

        Assert.Equal("goat", beast.BodyAnimator!.Skeleton!.Skin!.Name);
        // -1 is the answer for a skin that could not be applied. The failure is reported in the
        // game's errors and not thrown, so the test goes on to read it there.
        Assert.Equal(-1, beast.ApplySkin());
        Assert.Contains(level.Game.Errors, error => error.Contains($"no skin {skin}", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_skinned_item_without_a_body_animation_is_an_error()
    {
        using var game = new TestGame().Start();
        var item = new SceneObject("bare").Add<SlotItemMovableSkinned>();

        item.SetArgs(["1:2", "1"]);

        Assert.Equal(-1, item.ApplySkin());
        // The offset is taken over even though the skin fails, so a missing animation does not
        // cost the item its other argument.
        Assert.Equal(new Vector2(1, 2), item.BodyOffset);
        Assert.Contains(game.Errors, error => error.Contains("SlotItemMovableSkinned 'bare' has no body animation", StringComparison.Ordinal));
    }

    [GameFact]
    public void On_its_event_a_beast_may_play_a_random_animation_and_walks_on_after_it()
    {
        using var level = new Construction();
        var beast = BuildBeast(level, null);
        var tracks = beast.BodyAnimator!.AnimationState!;
        // Armed a second time, as a restart does: the item must still hear each event once.
        level.Catalogue.Init(-1);
        // A chance of 1 makes the item take the random animation at the first event, so the
        // outcome does not hang on luck.
        beast.RandomAnimationChance = 1;
        var ended = new List<string>();
        tracks.End += (_, _, entry) => ended.Add(entry.Name);

        level.Game.Run(1);
        Assert.Equal("Random", tracks.CurrentName(0));
        // Exactly one ended entry: handling the event twice would start the random animation again
        // and end the first one, adding "Random" to the list.
        Assert.Equal(["Idle"], ended);
        level.Game.Run(1.3f);
        Assert.Equal("Idle", tracks.CurrentName(0));

        // Never by chance 0, and never once hit.
        beast.RandomAnimationChance = 0;
        level.Game.Run(2);
        Assert.Equal("Idle", tracks.CurrentName(0));
        beast.RandomAnimationChance = 1;
        beast.Deactivate();
        // Forces the walk back on so that its event comes round again with a chance of 1; what
        // keeps the random animation away now is that the item is no longer active.
        tracks.SetAnimation(0, "Idle", loop: true);
        level.Game.Run(2);
        Assert.Equal("Idle", tracks.CurrentName(0));
    }

    [GameTheory]
    [InlineData("Switzerland", new[] { "cow", "goat" })]
    [InlineData("Egypt", new[] { "camel", "crocodile" })]
    public void Every_location_skins_its_beast_with_its_own_creatures(string location, string[] creatures)
    {
        using var game = new TestGame().Start();
        var templates = new LocationTemplates(location);
        // Slot kinds count from one above the group index, hence the - 1.
        var beast = Assert.IsType<SlotItemMovableSkinned>(templates.SlotGroups[(int)SlotType.Barrier - 1].Items[Beast]);

        var skins = beast.BodyAnimator!.SkeletonData!.Skins.Select(skin => skin.Name).ToArray();
        Assert.Equal(["default", .. creatures], skins);
        Assert.Equal(creatures[0], skins[beast.ItemSkin]);
        // Skips the default skin and checks one leg picture per creature, so a skin copied from
        // another location without changing its pictures is found, as with a camel outside
        // "egypt/items/barrier/beast/camel/".
        Assert.All(beast.BodyAnimator.SkeletonData.Skins.Skip(1), skin =>
            Assert.Contains($"{location.ToLowerInvariant()}/items/barrier/beast/{skin.Name}/", skin.Find(0, "leg")!.SpriteName, StringComparison.Ordinal));
        Assert.All((string[])[beast.IdleAnimation, beast.HitAnimation, beast.AfterHitAnimation, .. beast.RandomAnimation],
            name => Assert.NotNull(beast.BodyAnimator.SkeletonData.FindAnimation(name)));
        // SingleOrDefault throws if the walk holds the event twice and gives null if it lacks it,
        // so the event must be there exactly once.
        Assert.NotNull(beast.BodyAnimator.SkeletonData.FindAnimation(beast.IdleAnimation)!.Events.SingleOrDefault(key => key.Name == beast.RandomEvent));
    }

    private static SlotItemMovableSkinned BuildBeast(Construction level, string[]? args)
    {
        // The beast stands in cell 2, slot 0, the place read back below. Arming comes after
        // building, and the step lets the animation start before a test looks at it.
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Barrier, Beast, args))]));
        level.Catalogue.Init(-1);
        level.Game.Step();
        return Assert.IsType<SlotItemMovableSkinned>(level.Ground.GetSlotItem(2, 0));
    }
}
