namespace Qor.ADS;

/// <summary>
/// Lays its object's box collider over the small banner, grown by <see cref="margin"/> times the banner's height on every
/// side, so that the scene can keep its touches or its objects away from the banner.
/// </summary>
public class BannerPannelCollider : BannerListener
{
    /// <summary>How far the box reaches beyond the banner, as a share of the banner's height.</summary>
    public float margin = 0.2f;

    private BoxCollider? box;
    private Camera? view;

    public override void BannerUpdated(Vector2 size, Vector2 anchor)
    {
        if (box == null)
            return;

        var (world, point) = (Vector2.Zero, Vector2.Zero);
        if (view != null)
        {
            world = view.ScreenToWorld(size) - view.ScreenToWorld(Vector2.Zero);
            point = view.ScreenToWorld(anchor * Screen.Size);
        }

        var grown = world.Y * margin;
        box.Size = new Vector2(world.X + grown, world.Y + grown);
        box.Offset = new Vector2(box.Size.X / 2 * (1 - 2 * anchor.X), box.Size.Y / 2 * (1 - 2 * anchor.Y));
        Owner.Position = new Vector3(point, 0);
    }

    protected override void OnCreate()
    {
        box = Owner.Get<BoxCollider>();
        view = Camera.Main ?? Stage.Find<Camera>();
    }
}
