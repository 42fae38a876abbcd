using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// The bot that plays the real game through the scripted devices, as a player would: it clicks
/// widgets, moves the pointer, presses keys and the mouse buttons, and does nothing else to the
/// game. The host calls <see cref="BeforeFrame"/> before every frame. Each scene has its plan (the
/// menus' road into the highest open level, the hunt); a new scene starts its plan afresh. When
/// nothing has moved on for a minute of the game's clock the bot logs why and heads for the menu.
/// </summary>
public sealed class Autoplay
{
    /// <summary>Seconds without progress after which the bot gives up where it is.</summary>
    public const float StuckSeconds = 60f;

    private const float LookEvery = 0.5f;

    private readonly List<MissionSummary> _missions = [];
    private readonly ProgressGuard _guard = new(StuckSeconds);
    private readonly List<Selectable> _widgets = [];
    private IEnumerator<object?>? _plan;
    private IEnumerator<object?>? _adClick;
    private string _scene = "";
    private GameObject? _marker;
    private HuntPlay? _hunt;
    private MenuRoad? _menu;
    private float _nextLook;
    private int _lossStreak;

    public Autoplay(ScriptedInputSource device, int seed = 7, BotSkill? skill = null)
    {
        Hands = new BotHands(device);
        Random = new Random(seed);
        Skill = skill;
    }

    /// <summary>How well the bot hunts, as a person would; null for the sure hand of the benches and tests.</summary>
    public BotSkill? Skill { get; }

    public BotHands Hands { get; }

    /// <summary>The bot's own dice: aim errors, settle and thinking times.</summary>
    public Random Random { get; }

    /// <summary>
    /// The species the bot hunts: deer first; after three losses in a row it tries the next species,
    /// back to deer when that one is not open yet.
    /// </summary>
    public int Species { get; internal set; } = 1;

    /// <summary>The missions played so far, oldest first.</summary>
    public IReadOnlyList<MissionSummary> Missions => _missions;

    /// <summary>Raised with each mission's summary as soon as its outcome is known.</summary>
    public event Action<MissionSummary>? MissionEnded;

    /// <summary>What the bot is about.</summary>
    public string Doing => _hunt?.Doing ?? _menu?.Doing ?? $"waiting in {_scene}";

    /// <summary>Looks at the game and sets the devices for the coming frame.</summary>
    public void BeforeFrame()
    {
        var scene = Runtime.Current.ActiveSceneName;
        var marker = Camera.main?.gameObject;
        if (_plan == null || scene != _scene || (_marker != null && _marker.destroyed))
        {
            Begin(scene, marker);
        }
        if (CloseAd())
        {
            return;
        }
        if (Time.unscaledTime >= _nextLook)
        {
            _nextLook = Time.unscaledTime + LookEvery;
            if (_guard.Stuck(Fingerprint(), Time.unscaledTime))
            {
                GiveUp();
            }
        }
        if (_plan != null && !_plan.MoveNext())
        {
            _plan = Idle().GetEnumerator();
        }
    }

    internal void Report(MissionSummary summary)
    {
        _missions.Add(summary);
        _lossStreak = summary.Won ? 0 : _lossStreak + 1;
        if (_lossStreak >= 3)
        {
            Species = Species % 10 + 1;
            _lossStreak = 0;
        }
        Log.Info(summary.ToString());
        MissionEnded?.Invoke(summary);
    }

    private void Begin(string scene, GameObject? marker)
    {
        _scene = scene;
        _marker = marker;
        _hunt = null;
        _menu = null;
        Hands.Release();
        IEnumerable<object?> plan;
        if (scene == "GamePlay")
        {
            _hunt = new HuntPlay(this);
            plan = _hunt.Run();
        }
        else if (scene == "MainMenu")
        {
            _menu = new MenuRoad(this);
            plan = _menu.Run();
        }
        else
        {
            plan = Idle();
        }
        _plan = plan.GetEnumerator();
        _guard.Restart(Time.unscaledTime);
    }

    private void GiveUp()
    {
        var doing = Doing;
        Log.Warning($"Autoplay: nothing has moved on for {StuckSeconds:0} s in {_scene} while {doing}; returning to the menu");
        _guard.Restart(Time.unscaledTime);
        Hands.Release();
        if (_hunt != null)
        {
            _plan = _hunt.Abandon(doing).GetEnumerator();
        }
        else if (_menu != null)
        {
            _menu = new MenuRoad(this);
            _plan = _menu.Run().GetEnumerator();
        }
    }

    /// <summary>A full-screen ad is up: closes it once it lets itself be closed (a rewarded video once it has paid). True while one is up.</summary>
    private bool CloseAd()
    {
        if (_adClick != null)
        {
            if (_adClick.MoveNext())
            {
                return true;
            }
            _adClick = null;
        }
        var ad = AdNetwork.ActiveDisplay?.FullScreen;
        if (ad == null)
        {
            return false;
        }
        // A rewarded video pays only once it has played through; its early button skips the reward.
        var paying = ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial && ad.Progress < 1f;
        if (ad.Close is { Enabled: true } close && !paying)
        {
            Hands.Release();
            _adClick = Hands.ClickAt(close.Rect.center).GetEnumerator();
            _adClick.MoveNext();
        }
        return true;
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(_scene);
        hash.Add(_marker);
        GameObject.FindObjectsOfType(_widgets);
        foreach (var widget in _widgets)
        {
            hash.Add(widget.gameObject.name);
        }
        _widgets.Clear();
        if (_hunt?.Hunter is { } hunter)
        {
            hash.Add(hunter.Shots.Shots);
        }
        return hash.ToHashCode();
    }

    private IEnumerable<object?> Idle()
    {
        while (true)
        {
            yield return null;
        }
    }
}
