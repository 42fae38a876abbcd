using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// Looks at a run now and then for the two ways a game can leave its player stuck: frozen (time
/// scale 0) with nothing up that could let it go, or a loading screen that never hands over.
/// Time is the game's unscaled clock, which runs on while the game is frozen.
/// </summary>
public sealed class StallWatch
{
    /// <summary>Unscaled seconds either may last before it counts as stuck.</summary>
    public const float Limit = 60f;

    // The hunt's panels whose buttons end a freeze: the pause menu, the refill offer and its answers, the results.
    private static readonly string[] WaysOut =
    [
        "PausePanel", "BulletsBuyPanel", "SorryPanel", "CongratulationsPanel",
        "TimeOverPanel", "MissionCompletePanel", "GameCompletedPanel",
    ];

    private readonly Dictionary<Behaviour, float> _loadingSince = [];
    private float _frozenSince = float.NaN;

    /// <summary>Looks at the game between frames; what is stuck, or null while nothing is.</summary>
    public string? Look()
    {
        var now = Time.unscaledTime;
        if (Time.timeScale != 0f || WayOutUp())
        {
            _frozenSince = float.NaN;
        }
        else if (float.IsNaN(_frozenSince))
        {
            _frozenSince = now;
        }
        else if (now - _frozenSince > Limit)
        {
            return $"frozen for {Limit:0} s in {Runtime.Current.ActiveSceneName} with nothing up that could end it";
        }

        var loading = Loading();
        foreach (var gone in _loadingSince.Keys.Where(l => !loading.Contains(l)).ToList())
        {
            _loadingSince.Remove(gone);
        }
        foreach (var screen in loading)
        {
            var since = _loadingSince.TryAdd(screen, now) ? now : _loadingSince[screen];
            if (now - since > Limit)
            {
                return $"{screen.name} has been loading for {Limit:0} s in {Runtime.Current.ActiveSceneName}";
            }
        }
        return null;
    }

    /// <summary>Forgets what it saw (a new game under it).</summary>
    public void Reset()
    {
        _loadingSince.Clear();
        _frozenSince = float.NaN;
    }

    private static bool WayOutUp() =>
        AdNetwork.ActiveDisplay?.IsFullScreenUp == true
        || WaysOut.Any(name => GameObject.Find(name)?.GetComponentsInChildren<Selectable>().Any(s => s.IsInteractable()) == true);

    private static HashSet<Behaviour> Loading() =>
    [
        .. GameObject.FindObjectsOfType<SplashLoading>().Where(s => s.isActiveAndEnabled),
        .. GameObject.FindObjectsOfType<LoadingBar>().Where(b => b.isActiveAndEnabled),
    ];
}
