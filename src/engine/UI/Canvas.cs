namespace Tumbolino.Engine;

/// <summary>Where a canvas draws.</summary>
public enum CanvasMode
{
    /// <summary>Over everything the cameras drew, in screen pixels.</summary>
    ScreenOverlay,

    /// <summary>In the world, under the camera and sorted with sprites; one canvas unit is one unit of the object's frame.</summary>
    World,
}

/// <summary>How an overlay canvas turns screen pixels into canvas units.</summary>
public enum CanvasScaling
{
    /// <summary>A canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>Follows the screen's width, its height or a blend of both, by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The reference resolution fits inside the screen: the canvas is at least that large both ways.</summary>
    Expand,

    /// <summary>The reference resolution covers the screen: the canvas is at most that large both ways.</summary>
    Shrink,
}

/// <summary>
/// The root of a tree of UI elements (objects with a <see cref="UiRect"/>), which it lays out and draws in tree order:
/// later siblings over earlier ones, children over their parents. A canvas beneath another draws on its own.
/// </summary>
public sealed partial class Canvas : Drawable
{
    private static readonly List<Canvas> LiveCanvases = [];

    [NotCopied] private UiRect? _rect;

    public CanvasMode Mode { get; set; }

    public CanvasScaling Scaling { get; set; }

    /// <summary>The screen size that the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(800, 600);

    /// <summary>0 follows the width, 1 the height, values between blend them.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Pixels per canvas unit with <see cref="CanvasScaling.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>Canvas units per world unit of a sprite, which sets the size of the rim of a sliced image.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>Whether touches find the elements of this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    public override bool IsOverlay => Mode == CanvasMode.ScreenOverlay;

    /// <summary>Counts the times a canvas became live or stopped being live.</summary>
    internal static int Changes { get; private set; }

    /// <summary>The live canvases, in the order in which they became live.</summary>
    internal static List<Canvas> All => LiveCanvases;

    /// <summary>The rectangle of the canvas itself.</summary>
    public UiRect Rect => _rect ??= Owner.Get<UiRect>() ?? Owner.Add(new UiRect());

    /// <summary>Pixels per canvas unit, from the last layout; 1 in the world.</summary>
    [field: NotCopied]
    public float ScaleInUse { get; private set; } = 1;

    /// <summary>Maps the world frame of the canvas's objects to screen pixels, by the main camera in the world.</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            UpdateLayout();
            return IsOverlay ? ToDrawFrame : Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        }
    }

    /// <summary>Maps the world frame of the canvas's objects to the frame that it draws in: screen pixels or the world.</summary>
    internal Matrix3x2 ToDrawFrame
    {
        get
        {
            if (!IsOverlay)
                return Matrix3x2.Identity;
            Matrix3x2.Invert(Owner.WorldMatrix, out var toCanvas);
            var rect = Rect.Rect;
            return toCanvas * Matrix3x2.CreateTranslation(-rect.Min) * Matrix3x2.CreateScale(ScaleInUse);
        }
    }

    /// <summary>The screen pixels per canvas unit that the scaling gives for a screen size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (Mode == CanvasMode.World)
            return 1;
        var ratio = screen / Vector2.Max(ReferenceResolution, Vector2.One);
        return Scaling switch
        {
            CanvasScaling.ConstantPixelSize => ScaleFactor,
            CanvasScaling.Expand => MathF.Min(ratio.X, ratio.Y),
            CanvasScaling.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(2, Maths.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), MatchWidthOrHeight)),
        };
    }

    public override bool IsVisibleIn(in Rect view)
    {
        if (IsOverlay)
            return true;
        UpdateLayout();
        return Rect.Rect.Transformed(Owner.WorldMatrix).Overlaps(view);
    }

    public override void Draw(in DrawContext context)
    {
        UpdateLayout();
        DrawTree(Owner, context, ToDrawFrame, 1, null);
        context.Renderer.SetClip(null);
    }

    protected override void OnCreate() => _ = Rect;

    protected override void OnEnable()
    {
        base.OnEnable();
        LiveCanvases.Add(this);
        Changes++;
        UiRect.MarkLayoutStale();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LiveCanvases.Remove(this);
        Changes++;
    }
}
