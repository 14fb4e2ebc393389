using Qor;
using Qor.Audio;
using WeatherPlugin;

public partial class PlaygroundController
{
    // The ambience that plays, so that a run started anew replaces it rather than laying a second loop over it.
    private PlayingSound? _ambience;

    /// <summary>The weather's sound under the run: birds by default, crickets on a warm night, and rain over both.</summary>
    private void PlayAmbience()
    {
        intro = birds;
        if (WeatherController.Instance?.GetCurrentConditions() is { } conditions)
        {
            if (conditions.krickets_singing)
                intro = crickets;
            if (conditions.thunder_chance > 0)
                intro = rain;
        }

        _ambience?.Stop();
        if (intro != null)
            _ambience = AudioController.PlaySound(intro, StreamGroup.FX, 1, true);
    }

    /// <summary>
    /// The location's tune starts with the first push or jump of a run, and goes on from there: while its source plays,
    /// later inputs leave it as it is.
    /// </summary>
    private void OnMove()
    {
        if (!move || GameManager.Instance?.gPaused == true || GameMusic?.IsPlaying == true)
            return;

        if (LocationMusic() is { } music)
            GameMusic = AudioControllerBase.PlayMusic(music, 1, true).Source;
    }

    /// <summary>Reads the location's tune while the screen is dark, so that the first push does not wait for it.</summary>
    private void LoadMusic() => LocationMusic()?.Load();

    private AudioClip? LocationMusic()
    {
        int location = LevelManager.Instance?.ActiveLocation ?? -1;
        return location >= 0 && location < GameBackground.Length ? GameBackground[location] : null;
    }

    private void OnJump() => OnMove();

    private void SubscribeInput(bool subscribe)
    {
        if (subscribe)
        {
            TapController.OnAcceleratePressed += OnMove;
            PlayerController.OnMove += OnMove;
            TapController.OnJumpPressed += OnJump;
            PlayerController.OnJump += OnJump;
        }
        else
        {
            TapController.OnAcceleratePressed -= OnMove;
            PlayerController.OnMove -= OnMove;
            TapController.OnJumpPressed -= OnJump;
            PlayerController.OnJump -= OnJump;
        }
    }
}
