using System.Collections;

namespace WeatherPlugin;

/// <summary>
/// Fires thunderbolts at random while the weather allows thunder, and tells the sun light of each strike. Its animation
/// offers a strike at fixed moments of a repeating cycle; each offer strikes with the weather's thunder chance.
/// </summary>
public sealed class ThunderController : EnvironmentBase
{
    public List<ParticleEmitter> Thunderbolts = [];
    public Camera? Cam;
    public float padding = 2;
    public float ThunderIntencityIncrease = 0.2f;

    /// <summary>The animation: its length in seconds, and the moments in it at which a strike may come.</summary>
    public float AnimationLength = 4;
    public float[] AnimationEvents = [0.8f, 1.5f, 2.9f];

    private Routine? animation;

    public delegate void OnThunderCallback(float intencity_incerease);

    public static event OnThunderCallback? OnThunder;

    public float ThunderChance { get; private set; }

    public float screen_half_width { get; private set; }

    public MeteoConditions meteo_cond { get; private set; }

    public bool IsAnimating => animation is { IsDone: false };

    /// <summary>Runs the animation exactly while the chance is above 0.</summary>
    public void ActivateThunder(float chance)
    {
        ThunderChance = chance;
        if (chance > 0 && !IsAnimating)
            animation = StartRoutine(Animate());
        else if (chance <= 0)
            StopRoutine(animation);
    }

    /// <summary>A moment of the animation: a strike, by chance.</summary>
    public void SpawnThunder()
    {
        if (Rng.Value >= ThunderChance)
            return;
        OnThunder?.Invoke(ThunderIntencityIncrease);
        ShowThunder();
    }

    /// <summary>Shows a bolt somewhere over the view, and now and then a second one.</summary>
    public void ShowThunder()
    {
        if (Thunderbolts.Count == 0)
            return;
        var index = Rng.Range(0, Thunderbolts.Count);
        InitThunder(index);
        if (Thunderbolts.Count > 1 && Rng.Value < ThunderChance * 0.5f)
            InitThunder((index + 1) % 2);
    }

    public void InitThunder(int index)
    {
        var bolt = Thunderbolts[index];
        bolt.Owner.LocalPosition = new Vector3(Rng.Range(-screen_half_width, screen_half_width), 0, 0);
        bolt.Play();
    }

    public override void OnWeatherChaged(WeatherConditions cond)
    {
        meteo_cond = cond.meteo_conditions;
        ActivateThunder(cond.thunder_chance);
    }

    protected override void OnCreate()
    {
        if (Cam is not null)
            screen_half_width = Cam.OrthographicSize * Cam.Aspect - padding;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(animation);
    }

    private IEnumerator Animate()
    {
        while (true)
        {
            var last = 0f;
            foreach (var moment in AnimationEvents)
            {
                yield return WaitFor.Seconds(moment - last);
                last = moment;
                SpawnThunder();
            }
            yield return WaitFor.Seconds(AnimationLength - last);
        }
    }
}
