using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>Hides its object 3 seconds of game time after each activation.</summary>
public sealed class Invoker : Behaviour
{
    public void Disable() => gameObject.SetActive(false);

    protected override void OnEnable()
    {
        // A call left from an earlier activation would hide the object too soon.
        CancelInvoke(Disable);
        Invoke(Disable, 3f);
    }
}
