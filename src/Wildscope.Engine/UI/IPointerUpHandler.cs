namespace Wildscope.Engine;

/// <summary>Hears when the press that began over the object ends, wherever the pointer is; runs at the start of the frame, before any Update.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEventData eventData);
}
