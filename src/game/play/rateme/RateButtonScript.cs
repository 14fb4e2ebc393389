namespace RateMePlugin;

/// <summary>
/// The rate button: asleep until a star is touched, then it wakes and moves to be pressed; one that ignores the stars is
/// awake from the start and counts as a good rating.
/// </summary>
public sealed class RateButtonScript : Component
{
    public bool ignoreStars;

    /// <summary>The button's animation, which runs while the button can be pressed.</summary>
    public Animator? animator;

    public Button? btn;

    /// <summary>Raised by a press of an awake button.</summary>
    public static event Action? OnRateClicked;

    /// <summary>What a press does.</summary>
    public void Press()
    {
        if (ignoreStars)
            RateMeModule.positive = true;
        if (btn?.Interactable != false)
            OnRateClicked?.Invoke();
    }

    protected override void OnCreate()
    {
        btn ??= Owner.Get<Button>();
        btn?.Clicked += Press;
    }

    protected override void OnEnable()
    {
        if (ignoreStars)
            return;
        Wake(false);
        StarScript.OnStarClicked += OnStar;
    }

    protected override void OnDisable() => StarScript.OnStarClicked -= OnStar;

    private void OnStar(bool positive, float x)
    {
        StarScript.OnStarClicked -= OnStar;
        Wake(true);
    }

    private void Wake(bool awake)
    {
        btn?.Interactable = awake;
        animator?.Enabled = awake;
    }
}
