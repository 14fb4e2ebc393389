/*
 * Runs the SkeletonAnimation component inside a started game to check drawing, timing, reloading,
 * copying and posing only near the view. Each test packs the arm of SkeletonFixture, adds the
 * component to an object, mostly through Arm, and then sets tracks and steps the game. Many checks
 * read the local X of the upper bone: it is 1 in the setup pose and 2 once Push has reached its
 * last key at 0.5 seconds, where the event Start also fires.
 */
namespace Tumbolino.Engine.Tests;

public class SkeletonAnimationTests
{
    [GameFact]
    public void Draws_every_shown_slot_back_to_front_at_its_bone_in_the_world()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        var arm = Arm();
        arm.Owner.LocalPosition = new Vector3(3, 0, 0);
        arm.Color = new Color(1, 1, 1, 0.5f);
        game.Step();

        var renderer = new RecordingRenderer();
        arm.Draw(new DrawContext(renderer, null, Matrix3x2.Identity));
        // Of the three slots only upper and eyes have a setup attachment; later has none and so
        // adds no quad.
        Assert.Equal(2, renderer.Quads.Count);
        // The logo sits halfway up the upright upper bone, turned back to upright: at (1, 0.5) in the skeleton.
        var logo = Art.Sprite("ui/logo");
        // The owner's shift of 3 moves x from 1 to 4. The logo's own bounds centre is added
        // because the bone places the sprite's origin, which need not be its middle.
        AssertNear(logo.Bounds.Center + new Vector2(4, 0.5f), renderer.Quads[0].ScreenBounds.Center);
        AssertNear(logo.Bounds.Size, renderer.Quads[0].ScreenBounds.Size);
        Assert.Equal(logo.Texture, renderer.Quads[0].Texture);
        // The slot colour ff8000 is multiplied by the component's colour, which only halves the
        // alpha.
        Assert.Equal(new Color(1, 128 / 255f, 0, 0.5f), renderer.Quads[1].Tint);

        Assert.True(arm.Bounds.Contains(new Vector2(4, 0.5f)));
        Assert.True(arm.IsVisibleIn(Rect.Around(new Vector2(4, 0.5f), Vector2.One)));
        Assert.False(arm.IsVisibleIn(Rect.Around(new Vector2(40, 0), Vector2.One)));
        arm.Owner.LocalPosition = new Vector3(40, 0, 0);
        // No step runs after the move, so the visibility test has to follow the object's position
        // at once.
        Assert.True(arm.IsVisibleIn(Rect.Around(new Vector2(40, 0), Vector2.One)));
    }

    [GameFact]
    public void Plays_on_game_time_and_poses_in_the_frame_that_an_animation_was_set()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        var arm = Arm();
        var events = new List<(AnimationState, int, string, float)>();
        arm.AnimationState!.Event += (state, track, key) => events.Add((state, track, key.Name, Time.Now));
        var upper = arm.Skeleton!.FindBone("upper")!;

        game.Step();
        arm.AnimationState.SetAnimation(0, "Push", loop: false);
        game.Step();
        // Push adds nothing at its first key, so X leaves 1 only if this one step both advances
        // the new track and poses the bones.
        Assert.NotEqual(1, upper.Local.X);

        Time.Scale = 0.5f;
        game.Run(1);
        // One second at half speed adds 0.5 to the step already played, which is enough to pass
        // the last key: 1 + 1 = 2.
        Assert.Equal(2, upper.Local.X);
        var fired = Assert.Single(events);
        Assert.Equal((arm.AnimationState, 0, "Start"), (fired.Item1, fired.Item2, fired.Item3));
    }

    [GameFact]
    public void A_reload_starts_from_the_setup_pose_in_the_initial_skin_and_keeps_the_listeners()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        var arm = Arm();
        var heard = new List<string>();
        arm.AnimationState!.Event += (_, _, key) => heard.Add(key.Name);
        arm.AnimationState.SetAnimation(0, "Push", loop: true);
        // Stops short of Start's key at 0.5, so the single event heard at the end must come from
        // the play after the reload.
        game.Run(0.25f);

        arm.InitialSkinName = arm.SkeletonData!.Skins[1].Name;
        arm.Reload();
        // The reload empties the track as well as changing the skin, which is why Push has to be
        // set again below.
        Assert.Equal(("red", null), (arm.Skeleton!.Skin?.Name, arm.AnimationState.CurrentName(0)));
        Assert.Equal(1, arm.Skeleton.FindBone("upper")!.Local.X);

        arm.AnimationState.SetAnimation(0, "Push", loop: false);
        game.Run(1);
        Assert.Equal(["Start"], heard);

        arm.InitialSkinName = "blue";
        arm.Reload();
        // An unknown initial skin is logged and the default one is used, so the arm still shows.
        Assert.Equal("plain", arm.Skeleton.Skin?.Name);
        Assert.Contains(game.Errors, error => error.Contains("no skin 'blue'", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_missing_skeleton_is_logged_and_shows_nothing()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        var ghost = new SceneObject("Ghost").Add(new SkeletonAnimation { SkeletonName = "ghost" });
        game.Step();
        Assert.Equal((false, null, null), (ghost.IsValid, ghost.Skeleton, ghost.AnimationState));
        // The rectangle reaches 100 units to each side of the origin, so distance is not what
        // hides the object.
        Assert.False(ghost.IsVisibleIn(new Rect(-100, -100, 200, 200)));
        Assert.Single(game.Errors, error => error.Contains("'ghost'", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_copy_of_a_template_poses_a_skeleton_of_its_own()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        var template = Template.Create("Arm", new SkeletonAnimation { SkeletonName = SkeletonFixture.Name, SortingOrder = 3 });
        // Reads the skeleton before copying, so that a copy which merely took over the template's
        // pose would fail the checks below.
        _ = template.Skeleton;
        var (first, second) = (Template.Copy(template), Template.Copy(template));
        first.AnimationState!.SetAnimation(0, "Push", loop: false);
        game.Run(1);

        // Only the first copy plays Push, so the second must still stand at the setup value of 1,
        // while the data behind both is shared.
        Assert.Equal((3, 2f, 1f), (second.SortingOrder, first.Skeleton!.FindBone("upper")!.Local.X, second.Skeleton!.FindBone("upper")!.Local.X));
        Assert.NotSame(first.AnimationState, second.AnimationState);
        Assert.Same(first.SkeletonData, second.SkeletonData);
    }

    [GameFact]
    public void One_posed_only_near_the_view_keeps_time_and_events_far_from_it_and_is_posed_when_asked_or_drawn()
    {
        using var game = new TestGame(SkeletonFixture.App()).Start();
        new SceneObject("camera").Add(new Camera { OrthographicSize = 5, Aspect = 2 });
        var (near, far) = (Arm(), Arm());
        // At 40 this arm is far outside the camera's view even with the margin of 2, while the
        // other stands where the camera is.
        far.Owner.LocalPosition = new Vector3(40, 0, 0);
        near.PoseOnlyWithin = far.PoseOnlyWithin = 2;
        var heard = new List<string>();
        far.AnimationState!.Event += (_, _, key) => heard.Add(key.Name);
        game.Step();
        var (nearBefore, farBefore) = (near.Bounds, far.Bounds);

        near.AnimationState!.SetAnimation(0, "Push", loop: false);
        far.AnimationState.SetAnimation(0, "Push", loop: false);
        game.Run(1);
        Assert.NotEqual(nearBefore, near.Bounds);
        // Reading Bounds does not bring the pose up to date. This check has to come before
        // far.Skeleton is read, because that read poses the arm.
        Assert.Equal(farBefore, far.Bounds);
        Assert.Equal(["Start"], heard);

        // Asked for, the skeleton shows the moment its tracks have reached; so does a draw.
        Assert.Equal(2, far.Skeleton!.FindBone("upper")!.Local.X);
        // Sizes are compared rather than whole bounds, since the two arms stand 40 units apart.
        Assert.Equal(near.Bounds.Size, far.Bounds.Size);
        far.AnimationState.SetAnimation(0, "Push", loop: false);
        game.Step();
        var renderer = new RecordingRenderer();
        far.Draw(new DrawContext(renderer, null, Matrix3x2.Identity));
        Assert.NotEqual(2, far.Skeleton.FindBone("upper")!.Local.X);

        // Brought near, it is posed with the frame again.
        far.Owner.LocalPosition = new Vector3(5, 0, 0);
        far.AnimationState.SetAnimation(0, "Push", loop: false);
        game.Run(1);
        Assert.Equal(near.Bounds.Size, far.Bounds.Size);
        Assert.Equal(2, far.Skeleton.FindBone("upper")!.Local.X);
    }

    private static SkeletonAnimation Arm() =>
        new SceneObject("Arm").Add(new SkeletonAnimation { SkeletonName = SkeletonFixture.Name });

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");
}
