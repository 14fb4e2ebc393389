/*
 * Checks how skeleton data is parsed, loaded and turned into poses, without the component that
 * draws it. The sampling tests go through Posed, which plays one animation to a given time and
 * applies it to a new skeleton, so no earlier pose can leak into a result. Expected values are the
 * fixture's setup numbers combined with its keys. The remaining tests cover skins, the messages
 * for faulty files, and the loading of packed skeletons, where both results and failures are
 * remembered.
 */
namespace Tumbolino.Engine.Tests;

public class SkeletonPoseTests
{
    /// <summary>
    /// Leaves room for the rounding that turning bones by sines and cosines brings.
    /// </summary>
    private const float Precision = 1e-4f;

    [GameFact]
    public void The_setup_pose_chains_each_bone_onto_its_parent()
    {
        using var game = new TestGame().Start();
        var skeleton = new Skeleton(SkeletonFixture.Data);
        var (upper, lower, hand) = (skeleton.FindBone("upper")!, skeleton.FindBone("lower")!, skeleton.FindBone("hand")!);

        AssertNear(new Vector2(1, 0), upper.WorldPosition);
        AssertNear(new Vector2(1, 1), upper.WorldTip);
        AssertNear(new Vector2(1, 1), lower.WorldPosition);
        // Stretched twice along its length, the lower bone reaches two units to the left.
        AssertNear(new Vector2(-1, 1), lower.WorldTip);
        // The hand sits one unit out along lower, and the stretch of lower makes that two: from x
        // = 1 leftwards to 1 - 2 = -1.
        AssertNear(new Vector2(-1, 1), hand.WorldPosition);
        // The turns of upper and lower add up to 90 + 90 = 180. Repeat folds the angle into a
        // single turn, so that -180 would count as the same direction.
        Assert.Equal(180, Maths.Repeat(hand.WorldRotation, 360), Precision);
        Assert.Same(lower, hand.Parent);
    }

    [GameFact]
    public void A_skin_swaps_the_attachments_it_has_and_keeps_the_default_ones_for_the_rest()
    {
        using var game = new TestGame().Start();
        var skeleton = new Skeleton(SkeletonFixture.Data);
        var (upper, eyes, later) = (skeleton.FindSlot("upper")!, skeleton.FindSlot("eyes")!, skeleton.FindSlot("later")!);
        Assert.Equal(["plain", "red"], skeleton.Data.Skins.Select(skin => skin.Name));
        // The skin does hold a star for the slot later, but the slot's setup names no attachment,
        // so nothing shows until an animation keys it.
        Assert.Equal(("ui/logo", "eyes/open", null), (upper.Attachment?.SpriteName, eyes.Attachment?.SpriteName, later.Attachment));

        Assert.True(skeleton.SetSkin("red"));
        Assert.Equal(("red/limb", "eyes/open"), (upper.Attachment?.SpriteName, eyes.Attachment?.SpriteName));
        // The placement belongs to the skin's attachment. Red's limb gives no offset or turn, so
        // the 0.5 and -90 of plain must not linger.
        Assert.Equal(BonePose.Identity, upper.Attachment!.Placement);

        // An unknown name and an index past the last skin (there are two, 0 and 1) both return
        // false and leave the current skin in place.
        Assert.False(skeleton.SetSkin("blue"));
        Assert.False(skeleton.SetSkin(2));
        Assert.Equal("red", skeleton.Skin?.Name);
        Assert.True(skeleton.SetSkin(0));
        Assert.Equal("ui/logo", upper.Attachment?.SpriteName);
        Assert.Equal(new BonePose(0.5f, 0, -90, 1, 1), upper.Attachment!.Placement);
    }

    // Each bone is keyed from 0 to 10 degrees in a second, along a different curve. The bezier's times and values are
    // worked out by hand from its control points at the curve parameter 0.5 (and 0.25 for the smooth one).
    [GameTheory]
    [InlineData("root", 0.5f, 5)]
    [InlineData("upper", 0.99f, 0)]
    [InlineData("upper", 1, 10)]
    [InlineData("lower", 0.5f, 5)]
    [InlineData("lower", 0.274375f, 1.5625f)]
    [InlineData("hand", 0.275f, 8.375f)]
    [InlineData("hand", 2, 10)]
    public void An_animation_samples_its_keys_along_each_kind_of_curve(string bone, float time, float offset)
    {
        using var game = new TestGame().Start();
        var (data, skeleton) = Posed("Curves", time);
        // For the hand, the curve parameter 0.5 gives the time 0.375 * 0.1 + 0.375 * 0.3 + 0.125 =
        // 0.275 and the value 0.375 * 0.9 + 0.375 * 1 + 0.125 = 0.8375, which is 8.375 of the 10
        // degrees. The stepped curve of upper holds 0 until the next key is reached, and a time
        // past the last key keeps that key's value.
        Assert.Equal(data.FindBone(bone)!.Setup.Rotation + offset, skeleton.FindBone(bone)!.Local.Rotation, 3);
    }

    [GameFact]
    public void Translation_adds_to_the_setup_pose_and_scale_multiplies_it()
    {
        using var game = new TestGame().Start();
        var (_, skeleton) = Posed("Curves", 0.5f);
        var hand = skeleton.FindBone("hand")!.Local;
        // Halfway, the keys give a shift of (1, -2) and a scale of (2, 0.75). The setup stands at
        // (1, 0) with scale 1, so the shift adds up to (2, -2) and the scale stays as keyed.
        Assert.Equal((2f, -2f, 2f, 0.75f), (hand.X, hand.Y, hand.ScaleX, hand.ScaleY));

        (_, skeleton) = Posed("Curves", 0.25f);
        // Curves has no scale keys for lower, so its setup stretch of 2 must come through
        // unchanged.
        Assert.Equal(2, skeleton.FindBone("lower")!.Local.ScaleX);
    }

    [GameFact]
    public void Slot_keys_change_attachments_by_step_and_colours_by_blend()
    {
        using var game = new TestGame().Start();
        var (_, skeleton) = Posed("Blink", 0.25f);
        var (eyes, later) = (skeleton.FindSlot("eyes")!, skeleton.FindSlot("later")!);
        // The first key of later is at 0.5, so at 0.25 it still has its empty setup attachment.
        Assert.Equal(("open", null), (eyes.AttachmentName, later.Attachment));
        // A quarter of the way from opaque white to all zeros is 0.75 in each channel. The keyed
        // colour replaces the slot's orange setup colour rather than tinting it.
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), eyes.Color);

        (_, skeleton) = Posed("Blink", 0.6f);
        (eyes, later) = (skeleton.FindSlot("eyes")!, skeleton.FindSlot("later")!);
        Assert.Equal(("eyes/closed", "eyes/star"), (eyes.Attachment?.SpriteName, later.Attachment?.SpriteName));

        (_, skeleton) = Posed("Blink", 0.9f);
        // The key at 0.8 names null, which hides the slot instead of falling back to its setup
        // attachment.
        Assert.Null(skeleton.FindSlot("eyes")!.Attachment);

        skeleton.SetToSetupPose();
        Assert.Equal(("eyes/open", Color.FromBytes(255, 128, 0)), (skeleton.FindSlot("eyes")!.Attachment?.SpriteName, skeleton.FindSlot("eyes")!.Color));
    }

    /// <summary>
    /// Each row pairs a broken file with a piece of the message it must give, so rewording a
    /// message in the parser means changing its row here. Control points of a curve need their x
    /// within 0 and 1 because x is time, which must not run backwards between two keys.
    /// </summary>
    [GameTheory]
    [InlineData("""{ "bones": [] }""", "no bones")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b", "parent": "c" } ] }""", "'b' names a parent")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b" } ] }""", "only the first bone")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a", "parent": "a" } ] }""", "two of the bone 'a'")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "1" } ] }""", "'x' is not a finite number")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "b" } ] }""", "no known bone")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "white" } ] }""", "colour 'white'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "x": { "s": {} } } }""", "unknown slot 's'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "events": [ { "name": "E" } ] } } }""", "undeclared event 'E'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "spin": [] } } } } }""", "not rotate")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [] } } } } }""", "no keys")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0 } ] } } } } }""", "out of time order")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [ { "curve": [ 2, 0, 0, 1 ] } ] } } } } }""", "both x within 0 and 1")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [ { "curve": "wobbly" } ] } } } } }""", "unknown curve 'wobbly'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "ragdoll": [ { "bone": "a", "radius": 1 } ] }""", "on the root")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b", "parent": "a" } ], "ragdoll": [ { "bone": "b", "width": 1 } ] }""", "no length")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b", "parent": "a", "length": 1 } ], "ragdoll": [ { "bone": "b" } ] }""", "either a radius or a width")]
    [InlineData("""{ "bones": [ { "name": "a" } """, "not JSON")]
    public void A_faulty_file_is_refused_with_the_place_of_its_fault(string json, string fault)
    {
        using var game = new TestGame().Start();
        // Text that is not JSON at all, as in the last row, also has to surface as a
        // FormatException, so a caller has one kind of exception to handle.
        var error = Assert.Throws<FormatException>(() => SkeletonData.Parse("faulty", json));
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packed_skeleton_is_read_once_and_a_missing_one_is_logged_once(bool readAhead)
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        if (readAhead)
        {
            // Read on a worker, the skeleton and the fault come out of the first load as they would have without it.
            SkeletonData.ReadAhead(SkeletonFixture.Name, "nobody", SkeletonFixture.Name);
            // The missing name is not reported yet; its error waits for the first Load. The arm
            // was asked for twice, which must still end in one shared object.
            Assert.Empty(game.Errors);
        }
        var data = SkeletonData.Load(SkeletonFixture.Name);
        Assert.NotNull(data);
        Assert.Same(data, SkeletonData.Load(SkeletonFixture.Name));

        Assert.Null(SkeletonData.Load("nobody"));
        Assert.Null(SkeletonData.Load("nobody"));
        // A failed load is remembered too, so the second attempt returns null without logging
        // again.
        Assert.Single(game.Errors, error => error.Contains("'nobody'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Update moves the track to the time and Apply writes the result into the skeleton; without
    /// Apply it would stay in the setup pose. Looping is off so that a time past the end, such as 2
    /// in an animation of one second, holds the last key instead of wrapping round. The data is
    /// returned for comparison with the setup values.
    /// </summary>
    private static (SkeletonData Data, Skeleton Skeleton) Posed(string animation, float time)
    {
        var data = SkeletonFixture.Data;
        var (skeleton, state) = (new Skeleton(data), new AnimationState(data));
        state.SetAnimation(0, animation, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        return (data, skeleton);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Precision, $"Expected {expected}, found {actual}.");
}
