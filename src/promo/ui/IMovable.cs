namespace PromoPlugin;

/// <summary>A part of the promo view that moves with the strip's speed.</summary>
public interface IMovable
{
    /// <summary>Takes the distance to move each frame, or the angle to turn, before the part's own factor.</summary>
    void SetSpeed(float speed);
}
