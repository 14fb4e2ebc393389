/// <summary>
/// A fall zone: a solid collider that reports the skater running into it while armed. Once the skater falls, the zone and
/// those connected to it are disarmed and, as pass-through areas, let the falling skater through.
/// </summary>
public class HitTrigger : Component
{
    /// <summary>Raised with the zone when the skater runs into it while it is armed.</summary>
    public static event Action<HitTrigger>? OnFallDown;

    // Each disarming walk has its own mark, so that a zone reached twice, as in a loop of links, is disarmed once.
    private static int _walks;

    /// <summary>Zones that are disarmed together with this one.</summary>
    public HitTrigger[] ConnectedTrigger = [];

    [NotCopied] public bool Active = true;

    /// <summary>Whether the collider is solid while armed and a pass-through area once disarmed.</summary>
    public bool switch_to_trigger = true;

    [NotCopied] private int _walk;

    /// <summary>Arms the zone again.</summary>
    public void Init()
    {
        if (switch_to_trigger)
            SetPassable(false);
        Active = true;
    }

    public void OnHit()
    {
        if (Active)
            OnFallDown?.Invoke(this);
    }

    /// <summary>Disarms the zone and every zone linked from it.</summary>
    public void HitAction() => Disarm(++_walks);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Active && collision.Other.Owner.Tag == SlotItem.PlayerTag)
            OnHit();
    }

    private void Disarm(int walk)
    {
        if (_walk == walk)
            return;
        _walk = walk;
        Active = false;
        foreach (var zone in ConnectedTrigger)
            zone?.Disarm(walk);
        if (switch_to_trigger)
            SetPassable(true);
    }

    private void SetPassable(bool passable) => Owner.Get<Collider>()?.IsTrigger = passable;
}
