/*
 * Switches the particle object on or off by the moon's flag at each weather change; while no
 * emitter has been found, the calls do nothing.
 */
namespace WeatherPlugin;

/// <summary>The stars, which shine exactly while the moon is shown.</summary>
public sealed class StarsController : EnvironmentBase
{
    private ParticleEmitter? stars;

    public override void OnWeatherChaged(WeatherConditions cond) => SetStarsParams(cond, -1);

    public void SetStarsParams(WeatherConditions cond, float t) => EnableStars(cond.moon.enabled);

    public void EnableStars(bool stars_visible)
    {
        if (stars is null)
            return;
        if (stars_visible)
        {
            stars.Owner.Active = true;
            // The weather can change while the moon stays shown, so an emitter that is already
            // playing is not started again.
            if (!stars.IsPlaying)
                stars.Play();
        }
        else
        {
            stars.Stop();
            stars.Owner.Active = false;
        }
    }

    protected override void OnCreate()
    {
        stars = Owner.GetInChildren<ParticleEmitter>();
        if (stars is null)
            Log.Error("StarsController need to have particle in children");
    }
}
