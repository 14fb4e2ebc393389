/*
 * Steps a running game frame by frame and checks how items move: a checkpoint's flag, a spring's
 * coil and pad, a star's two sides, a trophy's glow and the delayed start of looping skeletons.
 * The first three tests build a level, arm it with Catalogue.Init(-1), and fetch the item by its
 * cell and slot index. Hits are played by calling Deactivate directly, so no skater is needed. The
 * last test uses a bare TestGame with a skeleton resource of its own in place of a level.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class ItemMotionTests
{
    [GameFact]
    public void A_checkpoint_raises_its_flag_when_hit_and_lowers_it_when_armed_again()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.CheckPoint))]));
        level.Catalogue.Init(-1);
        // The step follows arming so that the bones are read after a frame has run; the lowered
        // height taken below is the base for both later comparisons.
        level.Game.Step();
        var checkpoint = level.Ground.GetSlotItem(0, 1)!;
        var skeleton = checkpoint.BodyAnimator!.Skeleton!;
        var flag = skeleton.FindSlot("flag")!;
        var lowered = flag.Bone.WorldPosition.Y;
        Assert.Equal("flag-off", flag.AttachmentName);

        checkpoint.Deactivate();
        level.Game.Run(1);
        Assert.Equal("flag-on", flag.AttachmentName);
        Assert.Equal(lowered + 0.62f, flag.Bone.WorldPosition.Y, 2);
        Assert.Equal("AfterHit", checkpoint.BodyAnimator.AnimationState!.CurrentName(0));

        // Arming again must undo the hit: the attachment goes back at once or within the half
        // second, and the bone returns to its measured height, compared to one decimal only.
        level.Catalogue.Init(-1);
        level.Game.Run(0.5f);
        Assert.Equal("flag-off", flag.AttachmentName);
        Assert.Equal(lowered, flag.Bone.WorldPosition.Y, 1);
        Assert.Empty(level.Game.Errors);
    }

    [GameFact]
    public void A_spring_squashes_when_hit_with_its_pad_on_its_coil_and_comes_back_to_rest()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Spring, args: ["3:3", "0"]))]));
        level.Catalogue.Init(-1);
        var spring = level.Ground.GetSlotItem(0, 1)!;
        var skeleton = spring.BodyAnimator!.Skeleton!;
        var (coil, pad) = (skeleton.FindBone("coil")!, skeleton.FindBone("pad")!);

        spring.Deactivate();
        // Starts at the coil's full scale and keeps the smallest value seen, so the deepest squash
        // is found whichever frame it falls in.
        var least = 1f;
        for (var frame = 0; frame < 60; frame++)
        {
            level.Game.Step();
            // M22 is the vertical scale in the coil's world matrix. The pad must follow it in
            // every frame: at a squash of 0.5 it has to stand 0.24 above the coil's foot.
            var squash = coil.World.M22;
            least = MathF.Min(least, squash);
            // The pad sits on the coil's top, 0.48 above its foot at rest.
            Assert.Equal(coil.WorldPosition.Y + 0.48f * squash, pad.WorldPosition.Y, 3);
        }
        Assert.True(least < 0.6f, $"the coil squashed to {least} only");
        Assert.Equal(1, coil.World.M22, 3);
        Assert.Empty(level.Game.Errors);
    }

    [GameFact]
    public void A_star_shows_its_back_while_it_is_turned_over_and_a_trophy_glow_turns()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Star)), Cell(GroundType.flat, Holds(SlotType.Trophy))]));
        level.Catalogue.Init(-1);
        var spinner = level.Ground.GetSlotItem(0, 1)!.Owner.Find("Spinner")!;
        var (front, back) = (spinner.Find("Front")!, spinner.Find("Back")!);
        var glow = level.Ground.GetSlotItem(1, 0)!.Owner.Find("Glow")!;
        var (heights, turns, sides) = (new List<float>(), new List<float>(), new HashSet<bool>());

        for (var frame = 0; frame < 150; frame++)
        {
            level.Game.Step();
            // The turn is drawn as a horizontal scale that runs through zero to negative: a
            // positive width shows the front, a negative one the back. Close to zero the star is
            // edge-on, and the check below asks for neither side.
            var width = spinner.LocalScale.X;
            if (MathF.Abs(width) > 0.05f)
                Assert.True(front.Active == width > 0 && back.Active == width < 0, $"front {front.Active}, back {back.Active} at width {width}");
            sides.Add(front.Active);
            heights.Add(spinner.LocalPosition.Y);
            turns.Add(glow.LocalRotation);
        }
        // The set holds two values only if the front was seen both shown and hidden, which proves
        // that the star turned over during the 150 frames.
        Assert.Equal(2, sides.Count);
        Assert.True(heights.Max() - heights.Min() > 0.05f, "the star does not bob");
        Assert.True(MathF.Abs(turns[^1] - turns[0]) > 10, "the glow does not turn");
    }

    [GameFact]
    public void Delayed_skeletons_start_their_loop_within_a_second_of_arming_each_after_its_own_delay()
    {
        var app = new AppDefinition();
        // The smallest skeleton that will do: one bone and a one-second animation, since the test
        // looks only at which animation is on the track.
        app.Resources["skeletons/flower"] = () => """
            { "bones": [ { "name": "root" } ], "animations": { "animation": { "bones": { "root": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] } } } } }
            """;
        using var game = new TestGame(app).Start();
        var items = Enumerable.Range(0, 4).Select(_ =>
        {
            var item = new SceneObject("flowers").Add<SlotItem>();
            item.DelayedActivation = [new SceneObject("flower", item.Owner).Add(new SkeletonAnimation { SkeletonName = "flower" })];
            return item;
        }).ToList();
        game.Step();
        // The loop is set before activation so that the null check after it has something to
        // prove: Activate must clear the track, and a loop seen later can only come from the
        // delayed start.
        items.ForEach(item => item.DelayedActivation[0].AnimationState!.SetAnimation(0, "animation", loop: true));

        items.ForEach(item => item.Activate());
        Assert.All(items, item => Assert.Null(item.DelayedActivation[0].AnimationState!.CurrentName(0)));
        var started = new int[items.Count];
        for (var frame = 1; frame <= 62; frame++)
        {
            game.Step();
            for (var i = 0; i < items.Count; i++)
            {
                // The zero check keeps the first frame in which the loop is seen and stops later
                // frames from overwriting it.
                if (started[i] == 0 && items[i].DelayedActivation[0].AnimationState!.GetCurrent(0) is { Loop: true, Name: "animation" })
                    started[i] = frame;
            }
        }
        // An item that never started still holds 0, which falls outside the range and fails here.
        Assert.All(started, frame => Assert.InRange(frame, 1, 61));
        // The delays are not known in advance, so it is enough that two of the four differ.
        Assert.True(started.Distinct().Count() > 1, "every skeleton started together");
    }
}
