namespace Wildscope.Engine;

/// <summary>Hears when a press begins over the object; runs at the start of the frame, before any Update.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEventData eventData);
}
