namespace Tumbolino.Game.Tests;

/// <summary>
/// Hands that know nothing of the game: from a seed, taps and swipes anywhere, held fingers, a second finger, any of the
/// game's keys and a few others, and now and then the window minimised for a while.
/// </summary>
public sealed class Toddler(TestGame game, int seed)
{
    // The pause between two deeds, in frames; a toddler is quick, but now and then looks away.
    private const int ShortestPause = 2;
    private const int LongestPause = 90;
    private const int LookAwayPercent = 2;
    private const int LookAwayFrames = 600;

    // How long fingers stay down and how far a swipe goes, in frames and pixels.
    private const int LongestHold = 40;
    private const int SwipeFrames = 6;
    private const float LongestSwipe = 400;

    // The longest minimising, in frames.
    private const int LongestAbsence = 1200;

    private static readonly Key[] Keys = [Key.Right, Key.D, Key.Space, Key.Up, Key.W, Key.Escape, Key.Escape, Key.A, Key.Enter, Key.Q];

    private readonly Random _random = new(seed);
    private int _wait;

    /// <summary>Whether the window is minimised just now.</summary>
    public bool Minimised { get; private set; }

    /// <summary>The deeds done, by kind, for the failure message.</summary>
    public Dictionary<string, int> Deeds { get; } = [];

    /// <summary>Steps one frame, doing the next deed when its time has come; a deed that spans frames steps them itself.</summary>
    public void Step(Action everyFrame)
    {
        if (_wait-- > 0)
        {
            Frame(everyFrame);
            return;
        }
        _wait = _random.Next(100) < LookAwayPercent ? _random.Next(LookAwayFrames) : _random.Next(ShortestPause, LongestPause);

        var screen = new Vector2(Screen.Width, Screen.Height);
        var at = new Vector2(_random.NextSingle(), _random.NextSingle()) * screen;
        switch (_random.Next(100))
        {
            case < 45:
                Count("tap");
                Hold(at, at, 0, everyFrame);
                break;
            case < 60:
                Count("swipe");
                var to = Vector2.Clamp(at + new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle()) * LongestSwipe, Vector2.Zero, screen);
                Hold(at, to, SwipeFrames, everyFrame);
                break;
            case < 65:
                Count("hold");
                Hold(at, at, _random.Next(LongestHold), everyFrame);
                break;
            case < 70:
                Count("two fingers");
                TwoFingers(at, new Vector2(_random.NextSingle(), _random.NextSingle()) * screen, everyFrame);
                break;
            case < 97:
                Count("key");
                var key = Keys[_random.Next(Keys.Length)];
                game.Host.Input.KeyDown(key);
                if (_random.Next(4) > 0)
                    game.Host.Input.KeyUp(key);
                else
                {
                    Frame(everyFrame);
                    game.Host.Input.KeyUp(key);
                }
                Frame(everyFrame);
                break;
            default:
                Count("minimise");
                Minimise(_random.Next(LongestAbsence), everyFrame);
                break;
        }
    }

    private void Hold(Vector2 from, Vector2 to, int frames, Action everyFrame)
    {
        game.Host.Input.TouchDown(from);
        Frame(everyFrame);
        for (var frame = 1; frame <= frames; frame++)
        {
            game.Host.Input.TouchMove(Vector2.Lerp(from, to, (float)frame / frames));
            Frame(everyFrame);
        }
        game.Host.Input.TouchUp(to);
        Frame(everyFrame);
    }

    private void TwoFingers(Vector2 first, Vector2 second, Action everyFrame)
    {
        game.Host.Input.TouchDown(first);
        Frame(everyFrame);
        game.Host.Input.TouchDown(second, finger: 1);
        Frame(everyFrame);
        game.Host.Input.TouchUp(first);
        Frame(everyFrame);
        game.Host.Input.TouchUp(second, finger: 1);
        Frame(everyFrame);
    }

    /// <summary>The window loses the focus and is minimised, and later comes back.</summary>
    private void Minimise(int frames, Action everyFrame)
    {
        FrameLoop.SetFocused(false);
        FrameLoop.SetPaused(true);
        Minimised = true;
        for (var frame = 0; frame < frames; frame++)
            Frame(everyFrame);
        FrameLoop.SetPaused(false);
        FrameLoop.SetFocused(true);
        Minimised = false;
        Frame(everyFrame);
    }

    private void Frame(Action everyFrame)
    {
        game.Step();
        everyFrame();
    }

    private void Count(string deed) => Deeds[deed] = Deeds.GetValueOrDefault(deed) + 1;
}
