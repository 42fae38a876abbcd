using Wildscope.Engine;

namespace Wildscope.Hud;

/// <summary>
/// A hint that shows until the player has done what it says once: then it is stored as done and
/// never drawn again. Whoever shows and hides the hint's object keeps doing so; this sits on an
/// object that stays up and only keeps the hint's graphics from drawing once it is done, and while
/// a panel, the loading overlay or a full-screen ad covers the aiming it speaks of.
/// </summary>
public sealed class HintUntilDone : Behaviour
{
    public GameObject? hint;

    /// <summary>The stored flag: 1 once done.</summary>
    public string prefKey = "";

    /// <summary>True once the player has done the thing; checked every frame until then.</summary>
    public Func<bool> done = static () => false;

    private Graphic[] _graphics = [];
    private bool _finished;
    private bool _covered;

    /// <summary>The hint is still being shown when its object is.</summary>
    public bool pending => !_finished;

    protected override void Start()
    {
        _graphics = hint?.GetComponentsInChildren<Graphic>(includeInactive: true) ?? [];
        _finished = Prefs.GetInt(prefKey) == 1;
        Apply();
    }

    protected override void LateUpdate()
    {
        if (_finished)
        {
            return;
        }
        if (done())
        {
            _finished = true;
            Prefs.SetInt(prefKey, 1);
            Apply();
            return;
        }
        var covered = LayerPlan.AimingCoveredNow();
        if (covered != _covered)
        {
            _covered = covered;
            Apply();
        }
    }

    private void Apply()
    {
        foreach (var graphic in _graphics)
        {
            graphic.enabled = !_finished && !_covered;
        }
    }
}
