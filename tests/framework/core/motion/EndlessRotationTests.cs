/*
 * Checks that EndlessRotation turns its object by speed.Z degrees per frame, whatever the time
 * scale, and takes a changed speed from the next frame.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Motion;

public class EndlessRotationTests
{
    [GameTheory]
    [InlineData(0, 0, 1, 10)]
    [InlineData(0, 0, -3, -30)]
    [InlineData(0, 0, 45, 90)]
    [InlineData(0, 0, 0, 0)]
    public void It_turns_its_object_a_fixed_angle_every_frame_also_while_paused(float x, float y, float z, float afterTen)
    {
        using var game = new TestGame().Start();
        var spinner = new SceneObject("spinner");
        spinner.Add(new EndlessRotation { speed = new Vector3(x, y, z) });
        Time.Scale = 0;

        game.Step(10);

        Assert.Equal(afterTen, spinner.LocalRotation, 3);
    }

    [GameFact]
    public void A_new_speed_applies_from_the_next_frame_and_reads_back_as_given()
    {
        using var game = new TestGame().Start();
        var spinner = new SceneObject("spinner");
        var rotation = spinner.Add(new EndlessRotation());
        game.Step(5);
        // No speed was set, so the default turns it by one degree a frame.
        Assert.Equal(5, spinner.LocalRotation, 3);

        rotation.speed = new Vector3(0, 0, 10);
        game.Step(2);

        Assert.Equal(new Vector3(0, 0, 10), rotation.speed);
        // The 5 degrees already turned are kept, and two frames of 10 are added.
        Assert.Equal(25, spinner.LocalRotation, 3);
    }
}
