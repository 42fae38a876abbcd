using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>
/// A cross-promotion panel with up to three link buttons, each opening its address with the
/// system's handler. It starts its swap animation, mirrored when <see cref="Inverse"/> is set.
/// </summary>
public sealed class CustomAd : Behaviour
{
    public string Icon_1 = "";
    public string Icon_2 = "";
    public string Icon_3 = "";
    public bool Inverse;

    public void Linker1() => Application.OpenURL(Icon_1);

    public void Linker2() => Application.OpenURL(Icon_2);

    public void Linker3() => Application.OpenURL(Icon_3);

    protected override void Start() => GetComponent<Animator>()?.Play(Inverse ? "Swapeadss" : "Swapeads");
}
