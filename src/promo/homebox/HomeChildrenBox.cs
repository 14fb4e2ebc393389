using Qor.Audio;
using Qor.Localization;

namespace Qor.PopularNotify;

/// <summary>
/// The cards of the home box: one for each chosen app, closed until the child turns it over. The cards grow in once the
/// chest has opened; the box is left by a tap beside the cards once every card on show is open, or by coming back from
/// the store page that one card opened.
/// </summary>
public sealed partial class HomeChildrenBox : Component
{
    /// <summary>A clip for the cards' arrival in one language.</summary>
    public sealed class LocalizationAudio
    {
        public Languages.Language lang;
        public AudioClip? clip;
    }

    private const int EffectsGroup = 0;

    /// <summary>Seconds, on real time, that the cards take to grow in.</summary>
    private const float GrowTime = 1.5f;

    public HomeAdsBox? adsBox;
    public HomeAdsChildrenElem? element;
    public SceneObject? blocker;
    public SceneObject? gamesContainer;
    public Sprite? tumboLogo;
    public Sprite? otherLogo;
    public Sprite? openSprite;
    public LocalizationAudio[] soundsOnShowIcons = [];

    [NotCopied] private Sprite? marketIcon;
    [NotCopied] private HomeAdsChildrenElem[] elements = [];
    [NotCopied] private HomeChildrenAdsData? contentAds;
    [NotCopied] private bool isMarketOpen;
    [NotCopied] private bool isReadyToOpen;
    [NotCopied] private AudioSource? audioSource;

    /// <summary>The cards made for the chosen apps, shown or not.</summary>
    public IReadOnlyList<HomeAdsChildrenElem> Elements => elements;

    /// <summary>Whether the child may leave: every card on show has been turned over.</summary>
    public bool IsEveryShownCardOpen
    {
        get
        {
            foreach (var card in elements)
            {
                if (card.Owner.Active && !card.isOpen)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Asks for the chosen apps: the cached choice at once, or the next one made.</summary>
    public void InitAds()
    {
        audioSource = Owner.Require<AudioSource>();
        HomeChildrenAdsData.LoadAsync(InitContent);
    }

    /// <summary>Makes the cards: one in portrait or after the reminder, else as many as the choice shows, each for another app.</summary>
    public void InitContent(HomeChildrenAdsData? data)
    {
        HomeChildrenAdsData.OnDataUpdate -= InitContent;
        if (IsDestroyed || elements.Length > 0)
            return;
        // The count comes from the server's list: one below zero shows no cards, as none does.
        if (data is null || data.countShow <= 0)
        {
            adsBox?.SwitchToNextScene();
            return;
        }

        contentAds = data;
        var slots = FilledSlots(data);
        int count = Math.Min(OneCardOnly ? 1 : data.countShow, slots.Length);
        if (OneCardOnly)
            slots = slots.Length > 0 ? [slots[Rng.Range(0, slots.Length)]] : [];
        else
            slots = Utils.Shuffle(slots);

        elements = new HomeAdsChildrenElem[count];
        for (int i = 0; i < count; i++)
            elements[i] = InstantiateElement(slots[i]);
    }

    /// <summary>A card for a slot of the choice, which shows itself once its icon has come.</summary>
    public HomeAdsChildrenElem InstantiateElement(int slot)
    {
        var card = Template.Copy(element!, gamesContainer);
        var face = string.IsNullOrEmpty(QorSettings.settings.ads_target_group) ? tumboLogo : otherLogo;
        card.Init(marketIcon, face, openSprite, isReadyToOpen);
        card.OnOpenMarket = OnOpenMarket;
        card.OnOpenCard = OnOpenCard;
        card.OnHidden = OnOpenCard;
        contentAds!.LoadContent(slot, card.SetContent);
        return card;
    }

    /// <summary>Shows the cards, growing, over the blocker; with no card to show the box goes on.</summary>
    public void Show()
    {
        if (!AnyShownCard())
        {
            adsBox?.SwitchToNextScene();
            return;
        }

        gamesContainer!.Active = true;
        blocker?.Active = true;
        PlayShowSound(LocalizationManager.GetLanguage());
        float scale = gamesContainer.LocalScale.X;
        gamesContainer.LocalScale = Vector2.Zero;
        var container = gamesContainer;
        StartRoutine(new DoSmoothInstruction(0, scale, GrowTime, value => container.LocalScale = new Vector2(value))
            .SetUnscaleTime(true)
            .OnComplete(UnlockItems));
        HomeAdsBaseOffer.nextShowByOpenNotify = false;
    }

    /// <summary>Plays the cards' arrival in that language, else in English, unless effects are muted.</summary>
    public void PlayShowSound(Languages.Language language)
    {
        if (audioSource is null || AudioControllerBase.GetGroup(EffectsGroup) is not { } effects || effects.IsMuted())
            return;
        var clip = ClipFor(language) ?? ClipFor(Languages.Language.English);
        if (clip is null)
            return;
        audioSource.Clip = clip;
        audioSource.Loop = false;
        audioSource.Volume = effects.Volume;
        audioSource.Play();
    }

    /// <summary>Lets every card be turned over.</summary>
    public void UnlockItems()
    {
        isReadyToOpen = true;
        foreach (var card in elements)
            card.button?.Interactable = true;
        Log.Info(FormattableString.Invariant($"Home box: the cards can be turned over ({elements.Length})"));
    }

    /// <summary>Only one store page a box: true the first time, false after.</summary>
    public bool OnOpenMarket(string alias)
    {
        if (isMarketOpen)
            return false;
        isMarketOpen = true;
        return true;
    }

    /// <summary>A card was turned over, or hid itself: once every card on show is open, a tap beside them leaves.</summary>
    public void OnOpenCard()
    {
        if (blocker is null || !IsEveryShownCardOpen || blocker.Get<PointerClickHandler>() is not null)
            return;
        blocker.Add(new PointerClickHandler()).OnClick(OnBlockerclick);
    }

    public void OnBlockerclick(PointerEvent pointer)
    {
        if (IsEveryShownCardOpen)
            adsBox?.SwitchToNextScene();
    }

    protected override void OnCreate()
    {
        if (HomeChildrenAdsData.GetMarketIconResourcesPath() is { } path)
            marketIcon = Resources.Load<Sprite>(path);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            BackFromStore();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            BackFromStore();
    }

    protected override void OnDestroy() => HomeChildrenAdsData.OnDataUpdate -= InitContent;
}
