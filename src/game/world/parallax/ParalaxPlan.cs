/// <summary>A plan whose tiles show pictures, and now and then change the picture that recycled tiles show.</summary>
public class ParalaxPlan : ParalaxPlanBase
{
    /// <summary>The tile pictures to choose from.</summary>
    public Sprite[] Sprites = [];

    /// <summary>One renderer a tile, in the order of the tiles.</summary>
    public SpriteRenderer[] BacksSR = [];

    /// <summary>The picture that new tiles show.</summary>
    [NotCopied] public int ActiveSprite;

    /// <summary>Every so many units of the camera's way, recycled tiles may start to show another picture.</summary>
    public float backChangeInteval = 30;

    // The camera's x lands within this distance of a multiple of the interval on the step that changes the picture.
    private const float ChangeWindow = 0.01f;

    public override void ExtraInit()
    {
        ActiveSprite = 0;
        GetBackShift();
    }

    public override void ExtraElementInit(int index) => ShowActiveSprite(index);

    public override void ExtraProcess(Vector2 camera)
    {
        if (camera.X > 0 && camera.X % backChangeInteval < ChangeWindow && Sprites.Length > 0)
            ActiveSprite = Rng.Range(0, Sprites.Length);
    }

    public override void OnBackChange() => ShowActiveSprite(ActiveBackground);

    /// <summary>The tile spacing follows the width of the first tile.</summary>
    public virtual void GetBackShift()
    {
        if (BacksSR.Length > 0)
            BackShift = BacksSR[0].Bounds.Width + Overlap;
    }

    private void ShowActiveSprite(int tile)
    {
        if (tile < BacksSR.Length && ActiveSprite < Sprites.Length)
            BacksSR[tile].Sprite = Sprites[ActiveSprite];
    }
}
