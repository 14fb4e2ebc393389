/*
 * Checks the hinge motor on a single pinned wheel and on the wheels of a board. Angles are in
 * degrees, and a negative speed turns clockwise, which rolls a board towards positive x.
 */
namespace Tumbolino.Engine.Tests;

public class HingeTests
{
    [GameFact]
    public void A_motor_turns_a_wheel_at_its_speed_and_a_stopped_motor_brakes_it()
    {
        using var game = new TestGame().Start();
        var wheel = new SceneObject("wheel").At(3, 2);
        var body = wheel.Add(new Rigidbody { GravityScale = 0 });
        wheel.Add(new CircleCollider { Radius = 0.3f });
        // No other body is named, so the wheel is pinned where it stands; its position must still
        // be (3, 2) after a second of turning.
        var hinge = wheel.Add(new HingeJoint { UseMotor = true, MotorSpeed = -180, MaxMotorTorque = 100 });

        game.Run(1);

        Assert.Equal(-180, body.AngularVelocity, 1);
        Assert.Equal(-180, hinge.Speed, 1);
        Assert.InRange(Maths.WrapAngle(wheel.Rotation), -181, -175);
        Assert.Equal(new Vector2(3, 2), wheel.Position.XY);

        // With the motor off the hinge must not slow the wheel, whereas a motor at speed 0 has to
        // stop it within two steps.
        hinge.UseMotor = false;
        body.AngularVelocity = 720;
        game.Run(0.5f);
        Assert.Equal(720, body.AngularVelocity, 1);

        hinge.UseMotor = true;
        hinge.MotorSpeed = 0;
        game.Step(2);
        Assert.Equal(0, body.AngularVelocity, 1);
    }

    [GameFact]
    public void Motorised_wheels_roll_a_board_along_the_ground()
    {
        const float WheelSpeed = -720;
        using var game = new TestGame().Start();
        var track = new Track(4);
        var board = Track.PlaceBoard(1, track.HeightAt(1));
        game.Run(0.5f);
        foreach (var wheel in board.Wheels)
        {
            var hinge = wheel.Owner.Require<HingeJoint>();
            (hinge.UseMotor, hinge.MotorSpeed, hinge.MaxMotorTorque) = (true, WheelSpeed, 50);
        }

        game.Run(2);

        // Two turns a second of a wheel a quarter of a unit across carries the board about pi units a second.
        var rolled = MathF.Tau * Track.WheelRadius * -WheelSpeed / 360 * 2;
        Assert.InRange(board.Body.Position.X - 1, rolled * 0.8f, rolled * 1.05f);
        Assert.InRange(board.Root.Rotation, -2, 2);
    }
}
