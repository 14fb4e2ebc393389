namespace Tumbolino.Engine;

// Components of a UI element take pointer events by implementing these. An event goes to the nearest element, from
// the one touched up through its parents, that has a live component taking it, and to every such component there.

/// <summary>A finger went down on the element or within it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The finger that went down on the element was lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A finger went down and up on the element without dragging in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A finger came over the element, by touching it or by sliding onto it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>A finger left the element, by sliding off it or by being lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A finger that went down on the element moved farther than <see cref="UiInput.DragThreshold"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>A dragging finger moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>A dragging finger was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
