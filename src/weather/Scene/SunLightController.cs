namespace WeatherPlugin;

/// <summary>
/// The sun's light on the backdrop: its level follows the conditions, passing clouds dim it now and then, and thunder
/// makes it flash. A level that arrives while a change or a cloud shadow runs is reached when that ends.
/// </summary>
public sealed class SunLightController : EnvironmentBase
{
    // A cloud shadow: a pause, a dimming, a pause and a brightening, each of a random length in seconds.
    private static readonly (float Min, float Max) ShadowDelay = (3, 9);
    private static readonly (float Min, float Max) ShadowFade = (4, 6);
    private static readonly (float Min, float Max) ShadowHold = (2, 4);
    private static readonly (float Min, float Max) ShadowDepth = (0.85f, 0.9f);
    private static readonly (float Min, float Max) ShadowRecovery = (0.95f, 1);

    private const float FlashTime = 0.1f;
    private const int FlashPasses = 4;

    public float params_transition_time = 0.5f;
    public float max_intencity = 0.85f;

    private Light? sunLight;
    private Tween? flash;
    private bool levelIsWaiting;

    /// <summary>The conditions ask for cloud shadows.</summary>
    public bool Shadow { get; private set; }

    /// <summary>A change or a shadow cycle is running.</summary>
    public bool InTween { get; private set; }

    /// <summary>The sun intensity of the conditions.</summary>
    public float background_intencity { get; private set; }

    public Sequence? SunSeq { get; private set; }

    public void SetLightParams(WeatherConditions cond, float t)
    {
        Shadow = cond.clouds_producing_shadow;
        background_intencity = cond.sun_intensity;
        SetLigthIntencity(cond.sun_intensity, t);
    }

    public void SetLigthIntencity(float val, float t)
    {
        if (sunLight is null)
            return;
        if (InTween)
        {
            levelIsWaiting = true;
            return;
        }
        t = TransitionOf(t, params_transition_time);
        if (t > 0)
        {
            InTween = true;
            SunSeq = Tweens.Sequence(this).Then(LevelTween(NormaliseIntencity(val), t)).Then(EndOfTween);
        }
        else
        {
            sunLight.Intensity = NormaliseIntencity(val);
        }
    }

    /// <summary>Starts one cloud shadow: the light dims a little and comes back.</summary>
    public void AnimateCloudsShadow()
    {
        var b = background_intencity;
        InTween = true;
        SunSeq = Tweens.Sequence(this)
            .Wait(Draw(ShadowDelay))
            .Then(LevelTween(NormaliseIntencity(Draw(ShadowDepth) * b), Draw(ShadowFade)))
            .Wait(Draw(ShadowHold))
            .Then(LevelTween(NormaliseIntencity(Draw(ShadowRecovery) * b), Draw(ShadowFade)))
            .Then(EndOfTween);
    }

    /// <summary>A thunderbolt: the light flashes twice by the increase and returns to the level it had.</summary>
    public void OnThunder(float intencity_incerease)
    {
        if (sunLight is null)
            return;
        var light = sunLight;
        flash?.Complete();
        var level = light.Intensity;
        flash = Tweens.To(() => light.Intensity, value => light.Intensity = value, level + intencity_incerease, FlashTime, this)
            .Eased(Ease.Linear).Looped(FlashPasses, LoopMode.BackAndForth);
    }

    public float NormaliseIntencity(float val) => max_intencity * val;

    public override void Init()
    {
        if (Conditions is { } conditions)
            SetLightParams(conditions, 0);
    }

    public override void OnWeatherChaged(WeatherConditions cond) => SetLightParams(cond, -1);

    protected override void OnCreate() => sunLight = Owner.Get<Light>();

    protected override void OnEnable()
    {
        SunSeq?.Kill();
        (InTween, levelIsWaiting) = (false, false);
        base.OnEnable();
        ThunderController.OnThunder += OnThunder;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ThunderController.OnThunder -= OnThunder;
    }

    protected override void OnUpdate()
    {
        if (Shadow && !InTween)
            AnimateCloudsShadow();
    }

    private Tween LevelTween(float level, float duration)
    {
        var light = sunLight!;
        return Tweens.To(() => light.Intensity, value => light.Intensity = value, level, duration).Eased(Ease.InOutQuad);
    }

    // A level that came during the run is reached now, whether or not another shadow follows.
    private void EndOfTween()
    {
        InTween = false;
        if (levelIsWaiting)
        {
            levelIsWaiting = false;
            SetLigthIntencity(background_intencity, params_transition_time);
        }
    }

    private static float Draw((float Min, float Max) range) => Rng.Range(range.Min, range.Max);
}
