namespace Qor;

/// <summary>
/// A scene dialogue that scales in and out over a full-screen click blocker. It starts hidden; while shown it may join the
/// ordered overlay views, so that a view above it hides it.
/// </summary>
public class DialoguePanel : Component, IOrderedView
{
    /// <summary>The dialogue body, which scales.</summary>
    public UiRect? pannel;

    /// <summary>The full-screen blocker behind the body; a tap on it closes the dialogue.</summary>
    public SceneObject? blocker;

    /// <summary>Seconds of real time that scaling in or out takes.</summary>
    public float anim_duration = 0.2f;

    /// <summary>Whether the dialogue joins the ordered views while it is shown.</summary>
    public bool contains_external_links;

    /// <summary>Whether a view above it closes the dialogue, rather than only hiding it for a while.</summary>
    public bool disable_on_overlap_view = true;

    /// <summary>The order with which the dialogue joins the ordered views.</summary>
    public int order_of_view;

    protected bool pannel_shown;
    protected PointerClickHandler? blocker_handler;

    /// <summary>Real time before which taps on the blocker are ignored, so that the tap that opened it cannot close it.</summary>
    protected float timeAllowBlocker;

    protected Routine? showRoutine;

    /// <summary>The dialogue was shown (true) or hidden.</summary>
    public event Action<bool>? OnVisibleChanged;

    /// <summary>Whether the dialogue is shown or on its way in.</summary>
    public bool IsShown => pannel_shown;

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view)
            ActivatePanelObjects(visible);
        else if (!visible)
            ShowPannel(false, true);
    }

    /// <summary>Opens the dialogue when it is hidden and closes it when it is shown.</summary>
    public void TogglePannel() => ShowPannel(!pannel_shown, true);

    /// <summary>The older name of <see cref="TogglePannel"/>, kept for the buttons that call it.</summary>
    public void OpenSettingsPannel() => ShowPannel(!pannel_shown, true);

    /// <summary>Shows or hides the dialogue, scaling it or at once.</summary>
    public virtual void ShowPannel(bool param, bool use_tween)
    {
        pannel_shown = param;
        timeAllowBlocker = Time.UnscaledNow + anim_duration + Time.UnscaledDelta;
        if (IsDestroyed)
            return;
        StopRoutine(showRoutine);
        showRoutine = null;

        if (!use_tween)
            NoTweenAction(param);
        else if (param)
        {
            ActivateView();
            TweenAnimation(true, null);
        }
        else
        {
            TweenAnimation(false, DeactivateView);
        }
    }

    /// <summary>Scales the body to full size or to nothing in real time, then makes the call.</summary>
    public virtual void TweenAnimation(bool show, Action? complete)
    {
        if (IsDestroyed || pannel == null)
        {
            complete?.Invoke();
            return;
        }

        var body = pannel.Owner;
        var to = show ? Vector3.One : Vector3.UnitZ;
        var scaling = new DoSmoothInstruction(new Vector3(body.LocalScale, 1), to, anim_duration, scale => body.LocalScale = scale.XY)
            .SetUnscaleTime(true)
            .OnComplete(complete);
        showRoutine = StartRoutine(scaling);
    }

    /// <summary>Shows or hides the dialogue at once.</summary>
    public virtual void NoTweenAction(bool show)
    {
        pannel?.Owner.LocalScale = show ? Vector2.One : Vector2.Zero;
        if (show)
            CreateLink();
        else
            DestroyLink();
        ActivatePanelObjects(show);
    }

    /// <summary>Switches the body and the blocker on or off, and tells the listeners.</summary>
    public virtual void ActivatePanelObjects(bool active)
    {
        pannel?.Owner.Active = active;
        blocker?.Active = active;
        OnVisibleChanged?.Invoke(active);
    }

    public void CreateLink()
    {
        if (contains_external_links)
            OrderedViewsManager.AddView(this, order_of_view);
    }

    public void DestroyLink()
    {
        if (contains_external_links)
            OrderedViewsManager.RemoveView(this);
    }

    /// <summary>Closes the dialogue: by default, any tap on the blocker does.</summary>
    protected virtual void OnBlockerClick() => ShowPannel(false, true);

    protected override void OnCreate()
    {
        if (blocker != null)
            blocker_handler = blocker.Get<PointerClickHandler>() ?? blocker.Add(new PointerClickHandler());
    }

    protected override void OnStart() => ShowPannel(false, false);

    protected override void OnEnable()
    {
        if (blocker_handler != null)
            blocker_handler.click += BlockerClick;
    }

    protected override void OnDisable()
    {
        if (blocker_handler != null)
            blocker_handler.click -= BlockerClick;
        if (pannel_shown)
            DestroyLink();
    }

    protected override void OnDestroy() => DestroyLink();

    private void BlockerClick(PointerEvent pointer)
    {
        if (Time.UnscaledNow > timeAllowBlocker)
            OnBlockerClick();
    }

    /// <summary>Joins the ordered views, when it may, and switches the body and the blocker on.</summary>
    public void ActivateView()
    {
        CreateLink();
        ActivatePanelObjects(true);
    }

    /// <summary>Leaves the ordered views and switches the body and the blocker off.</summary>
    public void DeactivateView()
    {
        DestroyLink();
        ActivatePanelObjects(false);
    }
}
