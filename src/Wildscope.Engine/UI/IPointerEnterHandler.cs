namespace Wildscope.Engine;

/// <summary>Hears when the pointer comes over the object (or a child that passes events up to it); runs at the start of the frame, before any Update.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
