/*
 * Checks the handover between animation and physics when a SkeletonRagdoll is applied and removed.
 * MakeDoll puts the animation and the ragdoll on one object, Apply creates a body for each entry
 * of the ragdoll list, and from then on the bones follow the bodies until Remove hands them back.
 * Bodies keeps the order of that list, which the tests rely on: hips 0, torso 1, head 2, arm 3.
 * The root and the hand have no body and test how bones without one behave.
 */
namespace Tumbolino.Engine.Tests;

public class SkeletonRagdollTests
{
    private const int DollLayer = 8;
    private const float Speed = 3;

    // A standing doll: hips, torso and head stacked upright, and an arm hanging forward from the shoulder.
    private const string Doll = """
        {
          "bones": [
            { "name": "root" },
            { "name": "hips", "parent": "root", "y": 1, "rotation": 90, "length": 0.5 },
            { "name": "torso", "parent": "hips", "x": 0.5, "length": 0.6 },
            { "name": "head", "parent": "torso", "x": 0.6, "length": 0.3 },
            { "name": "arm", "parent": "torso", "x": 0.5, "rotation": 150, "length": 0.5 },
            { "name": "hand", "parent": "arm", "x": 0.5 }
          ],
          "slots": [],
          "ragdoll": [
            { "bone": "hips", "width": 0.3 },
            { "bone": "torso", "width": 0.3 },
            { "bone": "head", "radius": 0.2 },
            { "bone": "arm", "width": 0.1 }
          ],
          "animations": { "Stand": {} }
        }
        """;

    [GameFact]
    public void The_ragdoll_keeps_the_bones_speed_falls_onto_the_ground_and_comes_to_rest()
    {
        using var game = new TestGame(App()).Start();
        var (doll, ragdoll, skeleton) = MakeDoll();
        var ground = new SceneObject("Ground").At(0, -0.5f).Add(new BoxCollider { Size = new Vector2(40, 1) });
        // The doll rides along, as on a board, so its bones move at the speed of its object.
        for (var frame = 0; frame < 10; frame++)
        {
            // Moving by speed times step each frame makes the bones travel at 3 units a second,
            // the velocity each body must start with when the ragdoll is applied.
            doll.LocalPosition += new Vector3(Speed * Time.Step, 0, 0);
            game.Step();
        }

        ragdoll.Apply();
        Assert.True(ragdoll.IsActive);
        Assert.Equal(4, ragdoll.Bodies.Count);
        foreach (var body in ragdoll.Bodies)
            AssertNear(new Vector2(Speed, 0), body.Velocity);
        Assert.All(ragdoll.Bodies, body => Assert.Equal(DollLayer, body.Owner.Layer));

        game.Run(6);
        foreach (var body in ragdoll.Bodies)
        {
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.Owner.Name} still moves at {body.Velocity}.");
            // The ground is one unit thick and centred at -0.5, so its top is at 0. The lower
            // bound allows slight sinking, and the upper one rules out a doll still standing,
            // whose hips are at 1 and torso at 1.5.
            Assert.InRange(body.Position.Y, -0.02f, 0.5f);
        }
        // The bones follow their bodies, and a bone without one follows its parent.
        var (head, arm, hand) = (skeleton.FindBone("head")!, skeleton.FindBone("arm")!, skeleton.FindBone("hand")!);
        var headBody = ragdoll.Bodies[2];
        AssertNear(headBody.Position, doll.ToWorld(head.WorldPosition));
        // The hand is set 0.5 along an arm of length 0.5, so it has to stay at the arm's tip
        // wherever the arm's body goes.
        AssertNear(doll.ToWorld(arm.WorldTip), doll.ToWorld(hand.WorldPosition));
        Assert.InRange(doll.ToWorld(head.WorldPosition).Y, -0.1f, 0.5f);
        Assert.NotNull(ground);
    }

    [GameFact]
    public void Removing_the_ragdoll_gives_the_bones_back_to_the_animation()
    {
        using var game = new TestGame(App()).Start();
        var (_, ragdoll, skeleton) = MakeDoll();
        game.Step();
        ragdoll.Apply();
        game.Run(1);
        var head = skeleton.FindBone("head")!;
        // This doll has no ground and simply falls. Standing, its head is at 1 + 0.5 + 0.6 = 2.1,
        // the height that the checks after Remove expect again.
        Assert.True(head.WorldPosition.Y < 1.5f);
        var bodies = ragdoll.Bodies;

        ragdoll.Remove();
        Assert.False(ragdoll.IsActive);
        // Checked before any step: Remove itself restores the animated pose, while the bodies are
        // checked as destroyed only after the next step.
        AssertNear(new Vector2(0, 2.1f), head.WorldPosition);
        game.Step();
        Assert.All(bodies, body => Assert.True(body.IsDestroyed));
        AssertNear(new Vector2(0, 2.1f), head.WorldPosition);

        // Applying again starts from the animated pose.
        ragdoll.Apply();
        AssertNear(new Vector2(0, 2.1f), ragdoll.Bodies[2].Position);
    }

    // The doll lands hard and its arm swings as far as its limit lets it, whether narrow or wide.
    [GameTheory]
    [InlineData(20f)]
    [InlineData(90f)]
    public void Joints_keep_each_body_within_its_limit_of_its_parent(float limit)
    {
        using var game = new TestGame(App()).Start();
        var (_, ragdoll, _) = MakeDoll();
        _ = new SceneObject("Ground").At(0, -0.5f).Add(new BoxCollider { Size = new Vector2(40, 1) });
        // Set before Apply, which gives the bodies their hinges.
        ragdoll.AngleLimit = limit;
        game.Step();
        ragdoll.Apply();
        var hinges = ragdoll.Bodies.Select(body => body.Owner.Get<HingeJoint>()).ToArray();
        // The hips have no parent body to hang from and so no hinge; the torso is joined to the
        // hips, and the head and the arm both to the torso.
        Assert.Null(hinges[0]);
        Assert.Equal([ragdoll.Bodies[0], ragdoll.Bodies[1], ragdoll.Bodies[1]], hinges[1..].Select(hinge => hinge!.ConnectedBody));

        var widest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            foreach (var hinge in hinges[1..])
                widest = MathF.Max(widest, MathF.Abs(hinge!.Angle));
        }
        // The library lets a joint pass its limit for a few steps of a hard landing while it pushes it back.
        var resting = hinges[1..].Max(hinge => MathF.Abs(hinge!.Angle));
        Assert.InRange(resting, 0, limit + 1);
        // The lower bound matters as much as the upper: for a limit of 20 some joint must have
        // reached at least 10 degrees, which shows that the joints do swing and are not simply
        // stiff.
        Assert.InRange(widest, limit - 10, limit + 10);
    }

    private static (SceneObject Doll, SkeletonRagdoll Ragdoll, Skeleton Skeleton) MakeDoll()
    {
        var doll = new SceneObject("Doll");
        var animation = doll.Add(new SkeletonAnimation { SkeletonName = "doll" });
        var ragdoll = doll.Add(new SkeletonRagdoll { Layer = DollLayer });
        // Neighbouring parts of the doll overlap where their bones meet, and would push each other
        // apart if their layer collided with itself.
        Physics.SetLayersCollide(DollLayer, DollLayer, false);
        // Stand has no keys, so the animated pose equals the setup pose and the expected heights
        // can be read from the JSON.
        animation.AnimationState!.SetAnimation(0, "Stand", loop: true);
        return (doll, ragdoll, animation.Skeleton!);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");

    private static AppDefinition App()
    {
        var app = new AppDefinition();
        app.Resources["skeletons/doll"] = () => Doll;
        return app;
    }
}
