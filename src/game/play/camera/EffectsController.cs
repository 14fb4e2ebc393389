/// <summary>The text popups over the playground, such as a trick's score, and the camera shake.</summary>
public class EffectsController : Component
{
    /// <summary>The live instance, set when it is created.</summary>
    public static EffectsController? Instance;

    // The shake: a push of the camera to the side that swings back once, springily.
    private static readonly Vector3 ShakeOffset = new(0.5f, 0, 0);
    private const float ShakeDuration = 0.3f;
    private const int ShakeVibrations = 1;
    private const float ShakeElasticity = 10;

    /// <summary>The camera to shake, the popup template, and where popups appear and live.</summary>
    public SceneObject? ActionCam;

    public TextPopup? PopupTemplate;
    public SceneObject? PopupsHolder;

    [NotCopied] public List<TextPopup> ActivePopups = [];

    /// <summary>The skater's last reported position.</summary>
    [NotCopied] public Vector3 player_pos;

    /// <summary>Shows what an item or bonus earned; only a trick has a popup, with its name and price.</summary>
    public void PlayEffect(string name, int price, string trick)
    {
        if (name == nameof(Custom.Bonus.Trick))
            ShowPopup(trick + ": +" + Invariant.Text(price));
    }

    /// <summary>Destroys every popup, also those already gone.</summary>
    public void Release()
    {
        foreach (var popup in ActivePopups)
        {
            if (popup.IsAlive())
                popup.Owner.Destroy();
        }
        ActivePopups.Clear();
    }

    /// <summary>Knocks the camera aside for a moment.</summary>
    public void ShakeCamera()
    {
        if (ActionCam is null)
            return;
        Tweens.Kill(ActionCam);
        ActionCam.Punch(ShakeOffset, ShakeDuration, ShakeVibrations, ShakeElasticity);
    }

    public void OnPlayerPositionChange(Vector3 position, float groundDistance) => player_pos = position;

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => PlayerController.OnPositionChange += OnPlayerPositionChange;

    protected override void OnDisable() => PlayerController.OnPositionChange -= OnPlayerPositionChange;

    private void ShowPopup(string text)
    {
        if (PopupTemplate is null || PopupsHolder is null)
            return;
        var popup = Template.CopyAt(PopupTemplate, PopupsHolder.Position, PopupsHolder);
        ActivePopups.Add(popup);
        popup.Activate(text, ActivePopups.Count, Vector2.Zero, () => ActivePopups.Remove(popup));
    }
}
