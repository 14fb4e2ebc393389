using Qor.ADS;
using Qor.Audio;
using Qor.SceneManagement;

namespace Qor.PopularNotify;

/// <summary>
/// The treasure chest of the home box: it plays its own tune over the held music, waits a moment, opens on the first tap
/// with a sound, fireworks and confetti, and then either shows the cards of the maker's children's apps or goes on to the
/// scene that the box interrupted. Leaving gives the music back as it was.
/// </summary>
public sealed class HomeAdsBox : Component, IOrderedView, IPointerClickHandler
{
    /// <summary>Seconds from the tap that opens the chest to the cards, or to the next scene.</summary>
    public const float open_box_duration = 1.4f;

    public const string NewChestTrigger = "NewChest";
    public const string OpenChestTrigger = "OpenChest";
    public const string CloseChestTrigger = "CloseChest";

    private const int EffectsGroup = 0;
    private const int MusicGroup = 2;

    /// <summary>How long the chest ignores taps after it appeared, so that a tap meant for the scene before opens nothing.</summary>
    private const float TapDelay = 1;

    /// <summary>The cards come a little before the chest's opening has ended.</summary>
    private const float CardsLead = 0.2f;

    /// <summary>Called when the box closes.</summary>
    public Action? OnClosed;

    /// <summary>The box lives inside another scene: closing uncovers that scene instead of loading the next.</summary>
    public bool isSimulatedTransition;

    public Animator? animator;
    public HomeChildrenBox? homeChildrenBox;
    public ParticleEmitter? confettiClickBox;
    public ParticleEmitter? confettiOpenBox;
    public float musicVolume = 0.6f;
    public AudioClip? musicClip;
    public AudioClip? openBoxClip;
    public AudioClip? fireworksClip;

    [NotCopied] private AudioSource? fxSource;
    [NotCopied] private float delayTime = float.MaxValue;
    [NotCopied] private List<PlayingSound> pausedMusics = [];
    [NotCopied] private bool isSoloMusic;
    [NotCopied] private bool closed;
    [NotCopied] private bool openedOnce;

    /// <summary>Whether the chest has been opened.</summary>
    public bool IsOpened => openedOnce;

    /// <summary>Shows an interstitial whatever the pacing, for a box inside another scene.</summary>
    public static void ShowHomeInterstitial() => AdsManager.ShowInterstitial(true);

    public void OnVisibilityChanged(bool visible)
    {
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Time.Now < delayTime)
            return;
        delayTime = float.MaxValue;
        openedOnce = true;
        Log.Info("Home box: the chest opens");
        OpenChest();
    }

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;

    /// <summary>Gives the music back and goes on to the interrupted scene; only the first call counts.</summary>
    public void SwitchToNextScene()
    {
        if (closed)
            return;
        closed = true;
        CancelTimers();
        Utils.Guard(OnClosed, "Home Ads Box");
        RestoreMusic();

        if (isSimulatedTransition)
        {
            SceneLoaderBase.SimulateTransition(Hide, ShowHomeInterstitial, -1);
            return;
        }

        // A box that was opened directly has no interrupted scene: the game's first scene stands in for it.
        string next = SceneLoaderBase.GetSuspendedSceneName() ?? SceneLoaderBase.first_scene;
        SceneLoaderBase.SwitchToScene(next, TransitionMethod.Default, -1, SceneLoadMode.Single);
    }

    /// <summary>The fireworks crackle on in a loop until <see cref="SwitchToNextScene"/>.</summary>
    public void PlayFireworksSound()
    {
        if (fxSource is null || fireworksClip is null)
            return;
        fxSource.Clip = fireworksClip;
        fxSource.Loop = true;
        fxSource.Muted = IsMuted(EffectsGroup);
        fxSource.Play();
    }

    /// <summary>The chest makes way for the cards.</summary>
    public void AfterOpenChildrenAds()
    {
        animator?.SetTrigger(CloseChestTrigger);
        confettiOpenBox?.Play();
        homeChildrenBox?.Show();
    }

    protected override void OnCreate()
    {
        fxSource = Owner.Require<AudioSource>();
        fxSource.Loop = false;
        HoldMusic();
        if (musicClip is not null)
            AudioControllerBase.Play([musicClip]).Group(MusicGroup).Volume(musicVolume).Loop(true).Start();
    }

    protected override void OnStart()
    {
        OrderedViewsManager.AddView(this, 0);
        delayTime = Time.Now + TapDelay;
        if (HomeChildrenAdsData.isChildrenGame)
            homeChildrenBox?.InitAds();
        animator?.SetTrigger(NewChestTrigger);
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);

    private void OpenChest()
    {
        try
        {
            animator?.SetTrigger(OpenChestTrigger);
            if (fxSource is not null && openBoxClip is not null)
            {
                fxSource.Clip = openBoxClip;
                fxSource.Muted = IsMuted(EffectsGroup);
                fxSource.Play();
                StartTimer(PlayFireworksSound, openBoxClip.Length);
            }
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Open Ads Box");
        }

        if (HomeChildrenAdsData.isChildrenGame)
            StartTimer(AfterOpenChildrenAds, open_box_duration - CardsLead);
        else
            StartTimer(SwitchToNextScene, open_box_duration);
        confettiClickBox?.Play();
    }

    private void HoldMusic()
    {
        if (AudioControllerBase.GetGroup(MusicGroup) is not { } music)
            return;
        pausedMusics = [.. music.GetAllPlaying()];
        foreach (var sound in pausedMusics)
            sound.Pause(true);
        isSoloMusic = music.Solo;
        music.Solo = false;
    }

    private void RestoreMusic()
    {
        fxSource?.Stop();
        if (AudioControllerBase.GetGroup(MusicGroup) is not { } music)
            return;
        if (musicClip is not null)
            music.StopSound(musicClip.Name, 0);
        foreach (var sound in pausedMusics)
        {
            sound.allowWarnings = false;
            sound.Pause(false);
            sound.Dispose();
        }
        pausedMusics.Clear();
        music.Solo = isSoloMusic;
    }

    private static bool IsMuted(int group) => AudioControllerBase.GetGroup(group)?.IsMuted() == true;
}
