namespace Wildscope.Frontend;

/// <summary>
/// The bar of a menu overlay: it starts each time its object becomes active and, once full, hides
/// the overlay, which is its object's parent.
/// </summary>
public sealed class LoadSelectors : LoadingBar
{
    protected override void OnEnable()
    {
        CancelInvoke(LoadTheScene);
        StartLoading();
    }

    public void StartLoading() => StartBar();

    protected override void Full() => transform.parent?.gameObject.SetActive(false);
}
