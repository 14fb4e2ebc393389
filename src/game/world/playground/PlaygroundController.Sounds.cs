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
}
