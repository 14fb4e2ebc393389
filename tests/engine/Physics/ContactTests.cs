/*
 * Checks when touches and trigger overlaps are reported, to whom and how often. Listener
 * components turn each report into a short line in the shared Heard list, and the tests move
 * bodies by physics or by code, step the game and compare the lines in order. Heard is cleared
 * between the phases of a test, so each comparison covers only what happened since.
 */
namespace Tumbolino.Engine.Tests;

public class ContactTests
{
    private static readonly List<string> Heard = [];

    [GameFact]
    public void Both_sides_hear_a_landing_after_the_step_and_a_parting_in_the_step_after_it()
    {
        using var game = new TestGame().Start();
        var ground = new SceneObject("ground").At(0, -0.5f);
        ground.Add(new BoxCollider { Size = new Vector2(10, 1) });
        ground.Add<Listener>();
        var box = new SceneObject("box").At(0, 1);
        var body = box.Add(new Rigidbody());
        box.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        var listener = box.Add<Listener>();

        // Stops at the first report, so the list holds just the landing: one line for each side.
        game.RunUntil(() => Heard.Count > 0, limit: 2);
        Assert.Equal(["ground+box in step", "box+ground in step"], Heard);
        // For the box the normal points up, away from the ground. The ground's top is at -0.5 +
        // 0.5 = 0, where the contact point must lie, and the box's centre rests half its height
        // above that, at 0.25.
        Assert.Equal(new Vector2(0, 1), listener.LastNormal);
        Assert.InRange(listener.LastPoint.Y, -0.05f, 0.05f);
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);

        Heard.Clear();
        // A lasting touch must not be reported again.
        game.Step(30);
        Assert.Empty(Heard);

        box.Position = new Vector3(0, 5, 0);
        game.Step();
        Assert.Equal(["ground-box in step", "box-ground in step"], Heard);
        // Compared to one decimal only, because gravity has already pulled on the box during the
        // step.
        Assert.Equal(5, body.Position.Y, 1);
    }

    /// <summary>
    /// The dart is 0.1 across and so is the gate, and at 40 units a second one step can carry it
    /// from one side to the other without an overlap at either end. Gravity is off so that it stays
    /// level with the gate.
    /// </summary>
    [GameTheory]
    [InlineData(BodyKind.Dynamic)]
    [InlineData(BodyKind.Kinematic)]
    public void A_small_fast_body_never_slips_through_a_thin_trigger(BodyKind kind)
    {
        const int Passes = 20;
        const float PassSpeed = 40;
        using var game = new TestGame().Start();
        var gate = new SceneObject("gate");
        gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.1f, 2) });
        gate.Add<Listener>();
        var dart = new SceneObject("dart");
        var body = dart.Add(new Rigidbody { Kind = kind, GravityScale = 0 });
        dart.Add(new CircleCollider { Radius = 0.05f });

        for (var pass = 0; pass < Passes; pass++)
        {
            // Each pass starts a little further back, so that the trigger falls at every point between two steps.
            dart.Position = new Vector3(-2 - pass * 0.031f, 0, 0);
            body.Velocity = new Vector2(PassSpeed, 0);
            game.Step(8);
        }

        // Exactly one enter per pass is allowed, so putting the dart back to the start across the
        // gate must not be heard as a pass of its own.
        Assert.Equal(Passes, Heard.Count(line => line == "gate>dart in step"));
        Assert.Equal(Passes, Heard.Count(line => line == "gate<dart in step"));
        Assert.Equal("gate>dart in step", Heard[0]);
        Assert.Equal("gate<dart in step", Heard[1]);
    }

    [GameFact]
    public void A_collider_that_leaves_the_world_parts_from_all_it_touched()
    {
        using var game = new TestGame().Start();
        var zone = new SceneObject("zone");
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(4, 4) });
        var floor = new SceneObject("floor").At(0, -1);
        floor.Add(new BoxCollider { Size = new Vector2(4, 1) });
        var crate = new SceneObject("crate");
        crate.Add(new Rigidbody());
        crate.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        crate.Add<Listener>();
        // The crate starts inside the zone and falls 0.25, from its lower edge at -0.25 to the
        // floor's top at -0.5, so the trigger is heard before the landing.
        game.Run(1);
        Assert.Equal(["crate>zone in step", "crate+floor in step"], Heard);
        Heard.Clear();

        // The floor goes at once, but a destroyed object stays until the end of the frame. The
        // parting from the floor therefore comes first, and the second step is needed to hear the
        // one from the zone.
        zone.Destroy();
        floor.Active = false;
        game.Step(2);

        Assert.Equal(["crate-floor in step", "crate<zone in step"], Heard);
    }

    [GameFact]
    public void A_body_at_rest_in_a_trigger_stays_in_it_until_it_or_the_trigger_is_moved()
    {
        using var game = new TestGame().Start();
        var zone = new SceneObject("zone");
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2, 2) });
        zone.Add<Listener>();
        var post = new SceneObject("post").At(5, 0);
        var body = post.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        post.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        var still = new SceneObject("still").At(8, 0);
        still.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        still.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });

        // Put into the zone by code, then moved into it and left there: heard once, and not again while all rests.
        post.Position = new Vector3(0.5f, 0, 0);
        // Many more steps than the report needs, so that a resting body that was dropped and found
        // again would show as extra lines.
        game.Step(30);
        body.MovePosition(new Vector2(0, 0));
        game.Step(60);
        Assert.Equal(["zone>post in step"], Heard);

        // The zone moved away from the resting post, and back.
        Heard.Clear();
        // The zone now spans x -6 to -4, clear of the post at 0. Only the trigger moves here, so
        // its own move has to renew the overlaps.
        zone.Position = new Vector3(-5, 0, 0);
        game.Step(30);
        zone.Position = Vector3.Zero;
        game.Step(30);
        Assert.Equal(["zone<post in step", "zone>post in step"], Heard);

        // The post moved out by code, and the zone switched off over a body that rests in it.
        Heard.Clear();
        post.Position = new Vector3(5, 0, 0);
        game.Step(30);
        still.Position = Vector3.Zero;
        game.Step(30);
        // Switching the collider off must still bring an exit for the body inside, though neither
        // of them moved.
        zone.Get<BoxCollider>()!.Enabled = false;
        game.Step(30);
        Assert.Equal(["zone<post in step", "zone>still in step", "zone<still in step"], Heard);
    }

    /// <summary>Notes "self+other" for a touch, "self-other" for a parting, and &gt; and &lt; for a trigger.</summary>
    private sealed class Listener : Component
    {
        public Vector2 LastNormal { get; private set; }

        public Vector2 LastPoint { get; private set; }

        protected override void OnCollisionEnter(Collision collision)
        {
            (LastNormal, LastPoint) = (collision.Normal, collision.Point);
            Note('+', collision.Other);
        }

        protected override void OnCollisionExit(Collision collision) => Note('-', collision.Other);

        protected override void OnTriggerEnter(Collider other) => Note('>', other);

        protected override void OnTriggerExit(Collider other) => Note('<', other);

        /// <summary>
        /// The suffix is added only while a physics step is running, so each compared line also
        /// checks the moment at which the hook was called.
        /// </summary>
        private void Note(char what, Collider other) => Heard.Add($"{Owner}{what}{other.Owner}{(Time.InPhysicsStep ? " in step" : "")}");
    }
}
