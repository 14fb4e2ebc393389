/// <summary>A second contact area of an item, such as its moving body: every touch by the skater reports a hit.</summary>
public class ItemTrigger : Component
{
    public SlotItem? ItemScript;

    protected override void OnTriggerEnter(Collider other) => ItemScript?.Action(other);
}
