/*
 * Builds a 400-piece track with a board at its start, or lone colliders hundreds of units away,
 * and then asks about places the board is nowhere near. The tests compare the body count and the
 * colliders that point queries return, before and after ground is passed over, moved or switched
 * off.
 */
namespace Tumbolino.Engine.Tests;

/// <summary>Ground far from anything that moves waits out of the physics world, yet queries, moves and switches still reach it.</summary>
public class FarGroundTests
{
    private const int Pieces = 400;
    private static readonly LayerMask Everything = LayerMask.All;

    [GameFact]
    public void Queries_anywhere_on_a_long_track_find_its_far_pieces()
    {
        using var game = new TestGame().Start();
        var track = new Track(Pieces);
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        // Taken before the first step; the number must not change when stepping sorts near ground
        // from far.
        var bodies = Physics.BodyCount;
        game.Step(5);

        Assert.Equal(bodies, Physics.BodyCount);
        foreach (var i in (int[])[Pieces / 2, Pieces - 1])
        {
            var piece = track.Pieces[i];
            // Half a unit below the middle of the piece's surface, so the point is well inside its
            // shape and not on a seam.
            var inside = piece.ToWorld(new Vector2(Track.PieceLength / 2, -0.5f));
            Assert.Same(piece.Get<PolygonCollider>(), Physics.OverlapPoint(inside, Everything));
            Assert.False(float.IsNaN(track.HeightAt(inside.X)));
            game.Step();
        }
        // The board has hardly left x = 1, so it cannot have brought the far pieces in by coming
        // near them.
        Assert.InRange(board.Body.Position.X, 0, 3);
    }

    [GameFact]
    public void A_board_put_down_far_along_the_track_lands_on_the_ground_there()
    {
        using var game = new TestGame().Start();
        var track = new Track(Pieces);
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        game.Run(1);

        // As a resume from a checkpoint does: the whole board is moved by code, well away from where it was.
        var far = track.Pieces[Pieces - 20].ToWorld(new Vector2(Track.PieceLength / 2, 0));
        board.Root.Position = new Vector3(far.X, far.Y + 1, 0);
        game.Run(2);

        // Too low would mean it fell through before the ground was there, too high that it never
        // came down.
        Assert.InRange(board.Body.Position.Y - track.HeightAt(board.Body.Position.X), 0.2f, 1.2f);
    }

    [GameFact]
    public void Far_ground_switched_off_or_moved_by_code_is_gone_or_found_at_its_new_place()
    {
        using var game = new TestGame().Start();
        var track = new Track(Pieces);
        Track.PlaceBoard(1, track.HeightAt(1));
        var area = new SceneObject("area").At(900, 50).Add(new BoxCollider { IsTrigger = true });
        var gone = new SceneObject("gone").At(800, 50).Add(new BoxCollider());
        game.Step(3);
        var bodies = Physics.BodyCount;

        gone.Enabled = false;
        area.Owner.Position = new Vector3(700, 50, 0);
        game.Step(3);

        // Only the disabled collider leaves the count; the moved one is still there and must
        // answer at x 700 and no longer at 900.
        Assert.Equal(bodies - 1, Physics.BodyCount);
        Assert.Null(Physics.OverlapPoint(new Vector2(800, 50), Everything));
        Assert.Null(Physics.OverlapPoint(new Vector2(900, 50), Everything));
        Assert.Same(area, Physics.OverlapPoint(new Vector2(700, 50), Everything));
    }
}
