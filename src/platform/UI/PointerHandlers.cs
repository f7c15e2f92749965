namespace Hillhop.Platform.UI;

// The pointer events a component can take. The router finds the topmost raycast target under the
// pointer and hands each event to the nearest object, from that target up through its parents,
// that has a component taking it; drags and the release go to where the press went, even once the
// pointer has left it.

/// <summary>A pointer went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>A pointer that went down on the object moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>A pointer that went down on the object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A pointer went down and up again on the object: a tap or a click.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
