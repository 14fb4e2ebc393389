/// <summary>Hides an item once the skater has passed it, or while it waits too far ahead, by the skater's reported position.</summary>
public class ItemDisabler : Component
{
    /// <summary>Anything this far behind the skater is hidden in any case.</summary>
    public const float FarBehind = -15;

    public SlotItem? ItemScript;

    /// <summary>Hide when the item lies more than <see cref="offset"/> ahead, rather than less.</summary>
    public bool hide_behind_right;

    public float offset;

    [NotCopied] public float distance;

    // Until the skater reports, there is nothing to measure against.
    [NotCopied] private Vector3? _player;

    protected override void OnEnable() => PlayerController.OnPositionChange += Follow;

    protected override void OnDisable() => PlayerController.OnPositionChange -= Follow;

    protected override void OnUpdate()
    {
        if (ItemScript is null)
        {
            Log.Error("ItemDisabler not set");
            return;
        }
        if (!ItemScript.IsActive() || _player is not { } player)
            return;
        distance = Owner.Position.X - player.X;
        if (hide_behind_right ? distance > offset : distance < offset)
            ItemScript.Hide();
        if (distance < FarBehind)
            ItemScript.Hide();
    }

    private void Follow(Vector3 position, float groundDistance) => _player = position;
}
