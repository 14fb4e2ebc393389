using static Languages;

namespace Qor.Localization;

/// <summary>The language menu, which slides out of its place and back, turning an arrow, and scrolls to the current language.</summary>
public class SlidingPanel : Component
{
    public bool default_hidden = true;

    /// <summary>Which way it opens: y 1 slides up by its height, -1 down; x likewise sideways by its width.</summary>
    public Vector2 slide_direction = new(0, -1);

    /// <summary>Seconds of game time for a slide.</summary>
    public float sliderDeuration = 0.5f;

    /// <summary>An element turned by 180° while the menu is open, such as an arrow.</summary>
    public SceneObject? Rotator;

    /// <summary>The scroll view of the toggles; the first among its children unless set.</summary>
    public ScrollView? scroller;

    [NotCopied] public UiRect? Slider;
    [NotCopied] public bool sliderShown;
    [NotCopied] public bool isMoving;
    [NotCopied] public LangToggle[] children = [];

    /// <summary>Finds the toggles and puts the menu in its first state.</summary>
    public virtual void Init()
    {
        if (scroller?.Content is { } content)
            children = [.. content.Owner.GetAllInChildren<LangToggle>().Where(toggle => toggle.Owner.ActiveInHierarchy)];
        else
            Log.Warning("Scroller is null, not language panel");

        if (Rotator != null)
            Rotator.LocalRotation = 0;
        isMoving = false;
        sliderShown = !default_hidden;
        if (default_hidden && Slider != null)
            Slider.Owner.LocalPosition = Vector3.Zero;
    }

    /// <summary>Opens a closed menu and closes an open one, from wherever a running slide has got to.</summary>
    public void ShowMenu()
    {
        if (isMoving)
            StopAllRoutines();

        sliderShown = !sliderShown;
        if (sliderShown && scroller != null && children.Length > 0)
            ScrollToCurrent(scroller);

        isMoving = true;
        if (Rotator is { } rotator)
        {
            StartRoutine(new DoSmoothInstruction(rotator.LocalRotation, sliderShown ? 180 : 0, sliderDeuration, z => rotator.LocalRotation = z)
                .OnComplete(OnStopMove));
        }

        if (Slider is { } slider)
        {
            // The size comes from the canvas's last layout, which a frame that was not drawn yet has not made.
            slider.Canvas?.UpdateLayout();
            var size = slider.Size;
            var target = sliderShown ? new Vector3(size.X * slide_direction.X, size.Y * slide_direction.Y, 0) : Vector3.Zero;
            StartRoutine(new DoSmoothInstruction(slider.Owner.LocalPosition, target, sliderDeuration, p => slider.Owner.LocalPosition = p)
                .OnComplete(OnStopMove));
        }
    }

    protected override void OnCreate()
    {
        Slider = Owner.Get<UiRect>();
        scroller ??= Owner.GetInChildren<ScrollView>();
    }

    protected override void OnStart() => Init();

    private void OnStopMove() => isMoving = false;

    // The current language's toggle comes into view once the opening frame has laid the list out.
    private void ScrollToCurrent(ScrollView view)
    {
        var current = GetLanguage();
        int index = Array.FindIndex(children, toggle => toggle.lang == current);
        if (index < 0)
            return;

        float position = children.Length < 2 ? 1 : (float)index / (children.Length - 1);
        NextFrameCall.Add(() =>
        {
            if (!view.IsAlive())
                return;
            if (view.Vertical)
                view.VerticalNormalizedPosition = 1 - position;
            else
                view.HorizontalNormalizedPosition = position;
        });
    }
}
