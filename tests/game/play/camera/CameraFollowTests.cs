/*
 * Checks how the camera trails the skater and how screen edges are measured. The follow tests
 * raise the skater's static position event by hand, with a position and a second number, and read
 * the camera object's position straight afterwards. The edge test moves or adds a camera, steps
 * the game so that the shared GetScreen values are renewed, and then compares them.
 */
namespace Tumbolino.Game.Tests;

public class CameraFollowTests
{
    private static (TestGame Game, FollowAfterPlayer Follow) Start()
    {
        var game = new TestGame().Start();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10);
        camera.Add<Camera>();
        return (game, camera.Add<FollowAfterPlayer>());
    }

    [GameFact]
    public void After_a_run_starts_the_camera_jumps_ahead_of_the_skater_and_then_slides_after_it()
    {
        var (game, follow) = Start();
        using var _ = game;
        PlayerController.OnPositionChange!(new Vector3(10, 1, -2), 0.5f);
        Assert.Equal(new Vector3(17, 3, -10), follow.Owner.Position);

        // A step closes a twelfth of the gap sideways; upwards (d / 3 + 1) times that, with d kept within 1 and 3.
        game.Step();
        PlayerController.OnPositionChange!(new Vector3(22, 13, -2), -1);
        // The gaps are 12 both ways: 22 + 7 - 17 and 13 + 2 - 3. The -1 counts as 1, hence the
        // factor 1/3 + 1.
        var step = 5 * Time.Step;
        Assert.Equal(17 + 12 * step, follow.Owner.Position.X, 4);
        Assert.Equal(3 + 12 * (1f / 3 + 1) * step, follow.Owner.Position.Y, 4);
        PlayerController.OnPositionChange!(new Vector3(22, 13, -2), 6);
        Assert.Equal(-10, follow.Owner.Position.Z);

        // A level start makes the next position a jump again, with the same lead of 7 and 2.
        PlaygroundController.OnLevelInit!.Invoke(2);
        PlayerController.OnPositionChange!(new Vector3(-40, 0, -2), 1);
        Assert.Equal(new Vector3(-33, 2, -10), follow.Owner.Position);
    }

    [GameFact]
    public void The_screen_edges_come_from_the_interface_camera_and_else_from_the_main_camera()
    {
        var (game, follow) = Start();
        using var _ = game;
        follow.Owner.At(100, 50, -10);
        game.Step();
        var view = Camera.Main!.View;
        Assert.Equal((view.X, view.Right, view.Y, view.Top), (GetScreen.left, GetScreen.right, GetScreen.bottom, GetScreen.top));

        // An orthographic size of 2 is half the height, so the edges lie 4 apart, around this
        // camera's own centre.
        new SceneObject(GetScreen.cameraName).Add(new Camera { OrthographicSize = 2 });
        game.Step();
        Assert.Equal(4, GetScreen.height, 4);
        Assert.Equal(0, (GetScreen.left + GetScreen.right) / 2, 4);

        var pinned = new SceneObject("pinned").At(7, 7, 3);
        pinned.Add(new Alignment { hAlign = Alignment.hAlignment.right, vAlign = Alignment.vAlignment.none, xOffset = -0.5f });
        game.Step();
        Assert.Equal(new Vector3(GetScreen.right - 0.5f, 7, 3), pinned.Position);
    }
}
