namespace Wildscope.Engine;

/// <summary>Hears each frame the pointer moves while a press that began over the object is held; runs at the start of the frame.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEventData eventData);
}
