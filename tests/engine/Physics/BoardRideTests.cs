/*
 * Sends a wheeled board along a track of 500 pieces to check that the seams do not kick it and
 * that thin triggers on the way are all noticed. A Rider on the board's root drives it every
 * frame, by velocity and force or by kinematic moves, and logs jolts in the first case. Item
 * components count what enters and leaves them, and the tests read these records once the board is
 * near the track's end.
 */
namespace Tumbolino.Engine.Tests;

public class BoardRideTests
{
    private const int Pieces = 500;
    private const int PiecesPerItem = 5;
    private const float Speed = 14;
    private const float Drive = 90;
    private const float BoardHeight = 0.7f;

    // A wheel that leaves its surface faster than this, or a board that loses this much speed, has been kicked.
    private const float Kick = 0.75f;
    private const float SpeedLoss = 1.5f;
    private const int SettlingFrames = 30;

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wheeled_board_rolls_over_every_seam_without_a_jolt(bool piecesOnTwoLayers)
    {
        using var game = new TestGame().Start();
        var track = new Track(Pieces, piecesOnTwoLayers);
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        var rider = board.Root.Add(new Rider { Board = board });

        game.RunUntil(() => board.Body.Position.X > track.End.X - 4, limit: 200);

        // Pieces on different layers are not joined into one surface: the same ride then jolts, as plain shapes do.
        var report = $"{rider.Jolts.Count} jolts:\n" + string.Join('\n', rider.Jolts.Take(10));
        // More than 50 jolts are demanded here, which shows that the detector does see jolts and
        // that a count of zero in the other case means something.
        if (piecesOnTwoLayers)
            Assert.True(rider.Jolts.Count > Pieces / 10, report);
        else
            Assert.True(rider.Jolts.Count == 0, report);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_riding_board_triggers_every_item_it_passes(bool kinematic)
    {
        using var game = new TestGame().Start();
        var track = new Track(Pieces);
        var items = new List<Item>();
        // Visits pieces 2, 7, 12 and so on up to 497, which makes 100 items and keeps them off the
        // very ends of the track.
        for (var i = 2; i < Pieces - 2; i += PiecesPerItem)
        {
            var middle = track.Pieces[i].ToWorld(new Vector2(Track.PieceLength / 2, 0));
            var item = new SceneObject($"Item {i}").At(middle.X, middle.Y + 1);
            item.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.1f, 1.6f) });
            items.Add(item.Add<Item>());
        }
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        board.Body.IsKinematic = kinematic;
        board.Root.Add(new Rider { Board = board, Glides = kinematic ? track : null });

        game.RunUntil(() => board.Body.Position.X > track.End.X - 4, limit: 200);
        // Gives exits that are still due after the ride a few frames to arrive.
        game.Step(10);

        // More than one collider of the board may enter an item, so the count may exceed one; the
        // rule is that each enter has its exit.
        Assert.All(items, item => Assert.True(item.Enters > 0 && item.Enters == item.Exits, $"{item.Owner}: {item.Enters} in, {item.Exits} out"));
        Assert.Equal(kinematic, Assert.Single(items[0].Visitors).AttachedBody!.IsKinematic);
    }

    /// <summary>Drives the board as the skater does, or glides it over the ground by moves, and notes every kick.</summary>
    private sealed class Rider : Component
    {
        /// <summary>
        /// True if the last frame was kicked, so three kicked frames in a row count as one jolt,
        /// not three.
        /// </summary>
        private bool _jolting;

        public required Track.Board Board { get; init; }

        /// <summary>The track to glide over, kinematic; null to ride on the wheels.</summary>
        public Track? Glides { get; init; }

        public List<string> Jolts { get; } = [];

        protected override void OnUpdate()
        {
            if (Glides is not null)
            {
                // The height is taken at the new x, not the present one, so the board stays 0.7
                // above the ground on slopes too.
                var x = Board.Body.Position.X + Speed * Time.Step;
                Board.Body.MovePosition(new Vector2(x, Glides.HeightAt(x) + BoardHeight));
                return;
            }
            // Must come before the velocity is set: it reads what the last physics step left over.
            // Read afterwards, the forward speed would be 14 again and no loss would ever show.
            NoteJolts();
            Board.Body.Velocity = new Vector2(Speed, Board.Body.Velocity.Y);
            Board.Body.AddForce(Board.Body.ToWorldDirection(Vector2.UnitX) * Drive);
        }

        private void NoteJolts()
        {
            var kick = "";
            foreach (var wheel in Board.Wheels)
            {
                // The mask takes in both ground layers, so the ray also finds the pieces of a
                // two-layer track. A wheel counts as touching up to 0.05 beyond its radius, and
                // only its speed along the surface normal matters, so rolling up a slope is no
                // kick.
                var onGround = Physics.Raycast(wheel.Position, -Vector2.UnitY, 1, LayerMask.Of(Track.GroundLayer, Track.GroundLayer + 1), out var hit);
                var leaving = Vector2.Dot(wheel.Velocity, hit.Normal);
                if (onGround && hit.Distance < Track.WheelRadius + 0.05f && leaving > Kick)
                    kick += $" {wheel.Owner} leaves the ground at {leaving:F2}";
            }
            var speed = Board.Body.Velocity.Length();
            // Speed is reset to 14 each frame, so falling below 12.5 means the loss came in a
            // single frame. The first 30 frames are left out of this check only, while the board
            // drops onto its wheels.
            if (Time.FrameCount > SettlingFrames && speed < Speed - SpeedLoss)
                kick += $" slows to {speed:F2}";
            if (kick != "" && !_jolting)
                Jolts.Add($"frame {Time.FrameCount}, x {Board.Body.Position.X:F2}:{kick}");
            _jolting = kick != "";
        }
    }

    private sealed class Item : Component
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public HashSet<Collider> Visitors { get; } = [];

        protected override void OnTriggerEnter(Collider other)
        {
            Enters++;
            if (other.Owner.Name == "Board")
                Visitors.Add(other);
        }

        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
