namespace Wildscope.Engine;

/// <summary>Hears when a press that began over the object ends over it; runs at the start of the frame, before any Update.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEventData eventData);
}
