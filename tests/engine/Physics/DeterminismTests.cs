/*
 * Plays the same ride twice and demands the same end state, character for character. Each run gets
 * a context of its own and leaves its result in a file, which the test reads back and compares.
 * The ride mixes contacts, scripted key presses and seeded random numbers, so a difference in any
 * of them can show up in the positions and velocities.
 */
namespace Tumbolino.Engine.Tests;

public class DeterminismTests
{
    private const int Frames = 900;

    [Fact]
    public void Two_runs_with_one_seed_and_one_input_script_end_in_the_same_state()
    {
        using var folder = new TempFolder();
        var (first, second) = (Path.Combine(folder.Path, "first"), Path.Combine(folder.Path, "second"));

        FreshContext.Run(Ride, first);
        FreshContext.Run(Ride, second);

        var state = File.ReadAllText(first);
        // Guards against a pass on two empty files, which would be equal as well.
        Assert.Contains("board", state);
        Assert.Equal(state, File.ReadAllText(second));
    }

    /// <summary>A ride with jumps on the space key and random shoves, written down to the last bit.</summary>
    private static void Ride(string path)
    {
        using var game = new TestGame(seed: 7).Start();
        var track = new Track(60);
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        board.Root.Add(new Jumper { Body = board.Body });
        var crates = new List<Rigidbody>();
        for (var i = 0; i < 5; i++)
        {
            var crate = new SceneObject($"crate {i}").At(8 + i * 7, 4);
            crates.Add(crate.Add(new Rigidbody { Mass = 0.5f }));
            crate.Add(new BoxCollider { Size = new Vector2(0.6f, 0.6f) });
        }

        for (var frame = 0; frame < Frames; frame++)
        {
            // Space goes down in frames 40, 137, 234 and so on to 816 and comes up five frames
            // later: nine jumps in 900 frames.
            if (frame % 97 == 40)
                game.Host.Input.KeyDown(Key.Space);
            if (frame % 97 == 45)
                game.Host.Input.KeyUp(Key.Space);
            game.Step();
        }

        var lines = new List<string> { Describe("board", board.Body) };
        lines.AddRange(board.Wheels.Select(wheel => Describe(wheel.Owner.Name, wheel)));
        lines.AddRange(crates.Select(crate => Describe(crate.Owner.Name, crate)));
        File.WriteAllLines(path, lines);
    }

    /// <summary>
    /// The R format writes a float so that it reads back as the same value, and the invariant
    /// culture keeps the text free of local settings.
    /// </summary>
    private static string Describe(string name, Rigidbody body) =>
        FormattableString.Invariant($"{name} {body.Position.X:R} {body.Position.Y:R} {body.Rotation:R} {body.Velocity.X:R} {body.Velocity.Y:R}");

    private sealed class Jumper : Component
    {
        public required Rigidbody Body { get; init; }

        protected override void OnUpdate()
        {
            Body.Velocity = new Vector2(10, Body.Velocity.Y);
            // The random sideways part makes the result depend on the seed, and WasPressed limits
            // each held key to one impulse.
            if (Input.WasPressed(Key.Space))
                Body.AddImpulse(new Vector2(Rng.Range(0f, 2f), 9));
        }
    }
}
