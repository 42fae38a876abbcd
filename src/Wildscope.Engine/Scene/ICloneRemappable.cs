namespace Wildscope.Engine;

/// <summary>
/// A field value that copies itself into a clone, pointing any references it holds at the clone's
/// own objects through the remap function (events bound to components use this).
/// </summary>
public interface ICloneRemappable
{
    object CloneRemapped(Func<object?, object?> remap);
}
