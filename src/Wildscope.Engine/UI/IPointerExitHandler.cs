namespace Wildscope.Engine;

/// <summary>Hears when the pointer leaves the object; runs at the start of the frame, before any Update.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEventData eventData);
}
