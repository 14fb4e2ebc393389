/*
 * Turns the weather kind into active or inactive particle objects. OnCreate maps four kinds to
 * their emitter lists; enabling and each later announcement then reach UpdateParticles, which sets
 * the owner of every mapped emitter on or off. The map must be filled first, since an empty one
 * switches nothing.
 */
namespace WeatherPlugin;

/// <summary>The particle effects of each kind of precipitation.</summary>
public sealed class ParticlesHolder
{
    public List<ParticleEmitter> LightRainParticle = [];
    public List<ParticleEmitter> HeavyRainParticle = [];
    public List<ParticleEmitter> FogParticle = [];
    public List<ParticleEmitter> SnowParticle = [];
}

/// <summary>Switches on the rain, fog or snow of the weather, and nothing else.</summary>
public sealed class FalloutsController : EnvironmentBase
{
    public ParticlesHolder follout_particles = new();

    private readonly Dictionary<MeteoConditions, List<ParticleEmitter>> WeatherParticles = [];

    public MeteoConditions meteo_cond { get; private set; }

    public void SetWeatherEffects(WeatherConditions cond)
    {
        meteo_cond = cond.meteo_conditions;
        UpdateParticles(meteo_cond);
    }

    /// <summary>Shows exactly the effects of a kind; a thunderstorm rains as a shower does.</summary>
    public void UpdateParticles(MeteoConditions meteo_cond)
    {
        // Thunderstorm has no key in the map, so without this swap a storm would turn every effect
        // off.
        if (meteo_cond == MeteoConditions.Thunderstorm)
            meteo_cond = MeteoConditions.RainShower;
        foreach (var (kind, emitters) in WeatherParticles)
        {
            foreach (var emitter in emitters)
                emitter.Owner.Active = kind == meteo_cond;
        }
    }

    public override void OnWeatherChaged(WeatherConditions cond) => SetWeatherEffects(cond);

    protected override void OnCreate()
    {
        // The lists themselves are stored, so emitters added later are still switched.
        WeatherParticles[MeteoConditions.Rain] = follout_particles.LightRainParticle;
        WeatherParticles[MeteoConditions.RainShower] = follout_particles.HeavyRainParticle;
        WeatherParticles[MeteoConditions.Fog] = follout_particles.FogParticle;
        WeatherParticles[MeteoConditions.Snow] = follout_particles.SnowParticle;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clear has no key either, so all effects go off, while the meteo_cond property keeps the
        // last kind.
        UpdateParticles(MeteoConditions.Clear);
    }
}
