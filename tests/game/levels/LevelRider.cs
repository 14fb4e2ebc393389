using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>
/// A rider that plays a shipped level in the whole game scene as a player does: taps on the screen push, short upward
/// swipes jump, and the game's physics and rules do the rest. It jumps where the level's plan says and pushes to keep up
/// its speed; the idle rider pushes once at every start and does nothing else.
/// </summary>
internal sealed partial class LevelRider : IDisposable
{
    // The gestures: a swipe this much higher on the screen than it began, over one frame, jumps; a tap pushes.
    private const float SwipePixels = 120;
    private const int SwipeFrames = 1;

    // A swipe acts on the skater this many frames after the finger goes down.
    private const int JumpLatencyFrames = 3;

    // The rider keeps its speed near the top: it pushes on the ground whenever the speed has worn down below this, but not
    // just before a jump, which the push's gesture would hold up.
    private const float PushBelow = 13;
    private const float PushClearance = 0.6f;

    // A jump is for the surface it was planned on: the ground under a platform does not take the platform's jumps.
    private const float SurfaceReach = 1.5f;

    private readonly ScreenFixture _screens;
    private readonly List<string> _events = [];
    private readonly HashSet<SlotItem> _hit = [];

    private LevelRider(ScreenFixture screens, int location, int level)
    {
        _screens = screens;
        (Location, Level) = (location, level);
        Name = LevelManager.Instance!.AvailableLevels[location][level];
        Plan = RidePlan.Read(Name);
        PlayerController.OnCollectItem += Collected;
        PlayerController.OnFall += Fell;
        PlayerController.OnJump += Jumped;
        LevelManager.OnLevelComplete += Completed;
    }

    public int Location { get; }

    public int Level { get; }

    /// <summary>The level's catalogue name, "Levels/Switzerland/Level01".</summary>
    public string Name { get; }

    public RidePlan Plan { get; }

    public TestGame Game => _screens.Game;

    public PlayerController Skater => PlaygroundController.Instance!.Player!;

    public Rigidbody Body => Skater.PlayerR!;

    public LevelStats Stats => AchievementsController.Instanse!.Stats;

    /// <summary>The run has ended at the finish or with the last life, and the results were handed over.</summary>
    public bool? Failed { get; private set; }

    /// <summary>The game on the playground screen of a shipped level, waiting for the first input at the start.</summary>
    public static LevelRider Enter(string name)
    {
        var (location, level) = ShippedLevels.Find(name);
        var screens = ScreenFixture.Shipped().Start();
        Assert.True(LevelManager.Instance!.LoadLevel(location, level), string.Join('\n', screens.Game.Errors));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return new LevelRider(screens, location, level);
    }

    /// <summary>Resumes the run at a checkpoint through the game's own resume, as after a lost life.</summary>
    public void ResumeAt(int checkpoint)
    {
        PlaygroundController.Instance!.InitLevel(checkpoint);
        Game.Step();
        _events.Add($"resumed at checkpoint {checkpoint}");
    }

    public void Dispose()
    {
        PlayerController.OnCollectItem -= Collected;
        PlayerController.OnFall -= Fell;
        PlayerController.OnJump -= Jumped;
        LevelManager.OnLevelComplete -= Completed;
        _screens.Dispose();
    }

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    private void Push() => Game.Tap(Middle);

    private void Swipe() => Game.Drag(Middle, Middle + new Vector2(0, SwipePixels), frames: SwipeFrames);

    private void Collected(SlotItem item)
    {
        _hit.Add(item);
        if (item.Slot_Type == SlotType.Barrier)
            _events.Add($"crashed into the {item.GetName()} {Where(item.Owner.Position.X)}");
    }

    private void Jumped() => _events.Add($"jumped at x {Body.Position.X:0.0} {Where(Body.Position.X)}");

    private void Fell() => _events.Add($"fell {Where(Body.Position.X)}");

    private void Completed(bool fail, LevelInfo before, LevelInfo current, LevelInfo after, bool newLocation) => Failed = fail;
}
