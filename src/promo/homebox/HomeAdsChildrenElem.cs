namespace Qor.PopularNotify;

/// <summary>
/// One card of the home box: closed it shows the maker's face; a tap turns it over to the app's icon and store badge, and a
/// second tap opens the app's store page, once a box. A card without an icon never shows.
/// </summary>
public sealed class HomeAdsChildrenElem : Component
{
    public const string PushSource = "ChildrenBoxPush";
    public const string PlainSource = "ChildrenBox";
    public const string Medium = "qor_referral";

    /// <summary>Degrees a second that the card turns.</summary>
    private const float TurnSpeed = 720;
    private const float QuarterTurn = 90;
    private const float TurnDelay = 0.2f;
    private static readonly Color GlassTint = Color.White.WithAlpha(170 / 255f);

    /// <summary>Asks the panel whether this card may open the store: only the first card that asks may.</summary>
    public Func<string, bool>? OnOpenMarket;

    /// <summary>Told when the card has been turned over.</summary>
    public Action? OnOpenCard;

    /// <summary>Told when the card hid itself for want of an icon.</summary>
    public Action? OnHidden;

    public Image? gameIcon;
    public Image? panelIcon;
    public Image? glassIcon;
    public Image? marketIcon;
    public CanvasGroup? contentGroup;
    public SceneObject? lightParticle;
    public Button? button;

    [NotCopied] private Sprite? openSprite;
    [NotCopied] private string targetAlias = "";
    [NotCopied] private float angle;

    /// <summary>Whether the card shows its app.</summary>
    [field: NotCopied]
    public bool isOpen { get; private set; }

    /// <summary>The app that the card shows, or empty before its icon came.</summary>
    public string TargetAlias => targetAlias;

    /// <summary>Sets the card's faces and badge; it can be turned over only once the panel is ready.</summary>
    public void Init(Sprite? market, Sprite? closedFace, Sprite? openFace, bool isReadyToOpen)
    {
        if (button is not null)
        {
            button.Clicked -= OnPointerClick;
            button.Clicked += OnPointerClick;
            button.Interactable = isReadyToOpen;
        }
        if (marketIcon is not null)
        {
            marketIcon.Sprite = market;
            marketIcon.Color = market is not null ? Color.White : Color.White.WithAlpha(0);
        }
        panelIcon?.Sprite = closedFace;
        openSprite = openFace;
    }

    /// <summary>The app and its icon; without an icon a card that has none yet hides itself.</summary>
    public void SetContent(string alias, Sprite? icon)
    {
        if (IsDestroyed || Owner.IsDestroyed)
            return;
        if (icon is null || gameIcon is null)
        {
            // A later answer without an icon leaves the one the card already shows.
            if (targetAlias.Length == 0)
            {
                Owner.Active = false;
                OnHidden?.Invoke();
            }
            return;
        }

        gameIcon.Sprite = icon;
        targetAlias = alias;
        Owner.Active = true;
    }

    public void OnPointerClick()
    {
        if (!isOpen)
        {
            button?.Interactable = false;
            StartRoutine(OpenContentAction());
            return;
        }
        if (targetAlias.Length == 0 || OnOpenMarket?.Invoke(targetAlias) != true)
            return;

        button?.Interactable = false;
        string source = NativeNotifications.GetLaunchIntent() == HomeAdsBaseOffer.ACTION_OPEN_NOTIFY ? PushSource : PlainSource;
        AnalyticsManager.Log(AnalyticsEvents.Promo, new Dictionary<string, object?>
        {
            [source] = targetAlias,
            ["Platform"] = App.Platform.ToString(),
        });
        App.OpenLink(ConstSettings.GetUTMLink(targetAlias, source, Medium, ConstSettings.GetApplicationAlias()));
    }

    /// <summary>Turns the card edge-on, swaps its face to the app, and turns it back.</summary>
    public IEnumerator OpenContentAction()
    {
        yield return WaitFor.Seconds(TurnDelay);
        while (angle < QuarterTurn)
        {
            Turn(MathF.Min(QuarterTurn, angle + Time.Delta * TurnSpeed));
            yield return null;
        }

        bool hasContent = targetAlias.Length > 0;
        if (hasContent)
        {
            panelIcon?.Sprite = openSprite;
            contentGroup?.Alpha = 1;
            glassIcon?.Color = GlassTint;
        }

        while (angle > 0)
        {
            Turn(MathF.Max(0, angle - Time.Delta * TurnSpeed));
            yield return null;
        }
        Turn(0);
        Owner.LocalRotation = 0;

        button?.Interactable = true;
        if (!hasContent)
            yield break;
        lightParticle?.Active = true;
        isOpen = true;
        Log.Info("Home box: the card of " + targetAlias + " is open");
        OnOpenCard?.Invoke();
    }

    // A turn about the card's upright axis, as the flat screen shows it: the card narrows to an edge and widens again.
    private void Turn(float degrees)
    {
        angle = degrees;
        Owner.LocalScale = Owner.LocalScale with { X = MathF.Cos(degrees * MathF.PI / 180) };
    }
}
