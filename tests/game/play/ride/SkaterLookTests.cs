using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

/// <summary>What the window shows of a skater waiting for the first input: its board on its wheels, and its place among the items.</summary>
public class SkaterLookTests
{
    // A drawn wheel's lowest edge lies this close to the ground, about a pixel at the game's scale.
    private const float OnGround = 0.02f;

    // The wheel's picture is a circle of this radius, outline included, around the middle of its sprite.
    private const float DrawnWheelRadius = 0.12f;

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    // The start, a checkpoint with a star and a trophy after it, a barrier close behind, then the finish.
    private static ScreenFixture Play() => SwissRideTests.Play(Level(
        [
            Cell(GroundType.edges, Holds(SlotType.Start)),
            Cell(GroundType.flat, Holds(SlotType.CheckPoint), Holds(SlotType.Star)),
            Cell(GroundType.flat, Holds(SlotType.Trophy), Holds(SlotType.Barrier)),
            Cell(GroundType.flat),
            new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
        ],
        [new IVector3(-1, 0, 0), new IVector3(-1, 1, 0)]));

    /// <summary>Pushes off, crashes at the barrier and runs until the skater waits at the checkpoint again.</summary>
    private static void CrashAndResume(ScreenFixture screens, PlayerController skater)
    {
        screens.Game.Tap(Middle);
        screens.Game.RunUntil(() => skater.Stop() && !skater.IsAtCheckpoint(), limit: 10);
        screens.Game.RunUntil(() => skater.IsAtCheckpoint(), limit: 5);
        screens.Game.Run(1);
    }

    /// <summary>The indices of the quads of the last frame that show one of the sprites.</summary>
    private static List<int> QuadsOf(RecordingRenderer drawn, IEnumerable<Sprite> sprites)
    {
        var wanted = sprites.ToList();
        var found = new List<int>();
        for (var i = 0; i < drawn.Quads.Count; i++)
        {
            var quad = drawn.Quads[i];
            if (wanted.Exists(sprite => sprite.Texture == quad.Texture && sprite.UvBottomLeft == quad.UvBottomLeft))
                found.Add(i);
        }
        return found;
    }

    /// <summary>The world rectangle that a quad covers.</summary>
    private static Rect InWorld(Quad quad)
    {
        var screen = quad.ScreenBounds;
        return Rect.Between(Camera.Main!.ScreenToWorld(screen.Min), Camera.Main.ScreenToWorld(screen.Max));
    }

    /// <summary>The wheels drawn in the last frame, each checked to touch the ground under it.</summary>
    private static List<(int Index, Rect Area)> WheelsOnTheGround(ScreenFixture screens, string where)
    {
        var drawn = screens.Game.Draw();
        var wheels = QuadsOf(drawn, [Art.Sprite("skater/wheel")]).Select(index => (index, InWorld(drawn.Quads[index]))).ToList();
        foreach (var (_, wheel) in wheels)
        {
            var above = new Vector2(wheel.Center.X, wheel.Max.Y + 1);
            Assert.True(Physics.Raycast(above, -Vector2.UnitY, 5, LayerMask.Of(Layers.Ground), out var ground), $"{where}: no ground under a wheel");
            var foot = wheel.Center.Y - DrawnWheelRadius;
            Assert.True(MathF.Abs(foot - ground.Point.Y) < OnGround, $"{where}: a wheel's foot at {foot}, the ground at {ground.Point.Y}");
        }
        return wheels;
    }

    /// <summary>Each of the items' sprites is in the last frame, and drawn before any part of the rider.</summary>
    private static void DrawnBehindTheSkater(RecordingRenderer drawn, PlayerController skater, string where, params string[] items)
    {
        var rider = skater.skeleton_anim!.Skeleton!.Slots.Select(slot => slot.Attachment?.Sprite).OfType<Sprite>();
        var fox = QuadsOf(drawn, rider);
        Assert.NotEmpty(fox);
        foreach (var item in items)
        {
            var quads = QuadsOf(drawn, [Art.Sprite($"switzerland/items/{item}")]);
            Assert.True(quads.Count > 0, $"{where}: {item} is not in view");
            Assert.True(quads.Max() < fox.Min(), $"{where}: {item} is drawn over the skater");
        }
    }

    [GameFact]
    public void The_waiting_board_stands_on_two_drawn_wheels_at_the_start_and_back_at_a_checkpoint()
    {
        using var screens = Play();
        var skater = PlaygroundController.Instance!.Player!;
        screens.Game.Run(1);
        Assert.Equal(2, WheelsOnTheGround(screens, "at the start").Count);

        CrashAndResume(screens, skater);
        Assert.Equal(LevelManager.Instance!.GetCheckpointPos(1).X, skater.Owner.Position.X, 2);
        Assert.Equal(2, WheelsOnTheGround(screens, "back at the checkpoint").Count);

        // Rolling, the turning wheels are drawn over the board's own, each on one of them.
        screens.Game.Tap(Middle);
        screens.Game.RunUntil(() => skater.WheelsShown, limit: 3);
        screens.Game.Run(0.2f);
        var rolling = WheelsOnTheGround(screens, "rolling");
        Assert.Equal(4, rolling.Count);
        var (still, turning) = (rolling[..2], rolling[2..]);
        foreach (var (index, wheel) in turning)
        {
            var under = still.MinBy(other => MathF.Abs(other.Area.Center.X - wheel.Center.X));
            Assert.True(under.Index < index && MathF.Abs(under.Area.Center.X - wheel.Center.X) < OnGround, $"a turning wheel at {wheel} beside {under.Area}");
        }
    }

    [GameFact]
    public void The_skater_is_drawn_over_the_items_and_beside_the_checkpoint_pole_rather_than_on_it()
    {
        using var screens = Play();
        var skater = PlaygroundController.Instance!.Player!;
        screens.Game.Run(1);
        DrawnBehindTheSkater(screens.Game.Draw(), skater, "at the start", "start/gate", "checkpoint/pole", "checkpoint/flag-off");

        CrashAndResume(screens, skater);
        var drawn = screens.Game.Draw();
        DrawnBehindTheSkater(drawn, skater, "at the checkpoint", "checkpoint/pole", "checkpoint/flag-on", "star/front", "trophy/cup");

        // The pole stands clear of the board, so that it does not show between the rider's legs and wheels.
        var pole = InWorld(drawn.Quads[QuadsOf(drawn, [Art.Sprite("switzerland/items/checkpoint/pole")])[0]]);
        var deck = InWorld(drawn.Quads[QuadsOf(drawn, [Art.Sprite("skater/fox/deck")])[0]]);
        Assert.True(pole.Min.X >= deck.Max.X, $"the pole at {pole} stands in the board at {deck}");
    }
}
