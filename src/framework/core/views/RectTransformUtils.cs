namespace Qor;

/// <summary>Helpers for the placement of UI elements.</summary>
public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the middle and the anchored position with it, so that the element stays where it is.</summary>
    public static void CenterPivot(UiRect rect)
    {
        var centre = new Vector2(0.5f);
        var shift = (centre - rect.Pivot) * rect.SizeDelta * rect.Owner.LocalScale;
        rect.Pivot = centre;
        rect.AnchoredPosition += shift;
    }
}
