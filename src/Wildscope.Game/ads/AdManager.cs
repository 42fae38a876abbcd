using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Ads;

/// <summary>
/// The one way the game shows ads. The first manager lives across scene loads and a later one
/// removes itself. At start it brings up the ad network (and analytics when asked), then creates
/// units from its identifier lists; every screen calls the class-wide operations, which take the
/// first loaded unit of a kind and ask for a fresh set after each full-screen show. The unit lists
/// only grow, so an index into one stays valid for the whole run.
/// </summary>
public sealed class AdManager : Behaviour
{
    public float waitForRewardedAds;
    public bool enableTestAds;
    public bool useFirebase;
    public bool enableSmartBanner;
    public bool enableMediumBanner;
    public bool enableInterstitial;
    public bool enableRewardedInterstitial;
    public bool enableRewardedVideo;
    public string android_AppID = "";
    public List<string> Android_arrayOfBannerID = [];
    public List<string> Android_arrayOfInterstitialID = [];
    public List<string> Android_arrayOfMediumBannerID = [];
    public List<string> Android_arrayOfRewardedInterstitialID = [];
    public List<string> Android_arrayOfRewardedVideoID = [];
    public string iOS_AppID = "";
    public List<string> iOS_arrayOfBannerID = [];
    public List<string> iOS_arrayOfInterstitialID = [];
    public List<string> iOS_arrayOfRewardedVideoID = [];

    private static readonly PerRun<AdManager?> InstanceState = new();
    private static readonly PerRun<string> AppIDState = new("");
    private static readonly PerRun<List<string>> ArrayOfBannerIDState = new(static () => []);
    private static readonly PerRun<List<string>> ArrayOfMediumBannerIDState = new(static () => []);
    private static readonly PerRun<List<string>> ArrayOfInterstitialIDState = new(static () => []);
    private static readonly PerRun<List<string>> ArrayOfRewardedVideoIDState = new(static () => []);
    private static readonly PerRun<List<string>> ArrayOfRewardedInterstitialIDState = new(static () => []);
    private static readonly PerRun<List<BannerObject>> ArrayOfBannersState = new(static () => []);
    private static readonly PerRun<List<MediumBannerObject>> ArrayOfMediumBannersState = new(static () => []);
    private static readonly PerRun<List<InterstitialObject>> ArrayOfInititialsState = new(static () => []);
    private static readonly PerRun<List<RewardedVideoObject>> ArrayOfRewardedVideoState = new(static () => []);
    private static readonly PerRun<List<RewardedInterstitialObject>> ArrayOfRewardedInterstitialState = new(static () => []);
    private static readonly PerRun<InterstitialPacing> PacingState = new(static () => new());

    public static AdManager? instance { get => InstanceState.Value; set => InstanceState.Value = value; }

    public static string appID { get => AppIDState.Value; set => AppIDState.Value = value; }

    public static List<string> arrayOfBannerID { get => ArrayOfBannerIDState.Value; set => ArrayOfBannerIDState.Value = value; }

    public static List<string> arrayOfMediumBannerID { get => ArrayOfMediumBannerIDState.Value; set => ArrayOfMediumBannerIDState.Value = value; }

    public static List<string> arrayOfInterstitialID { get => ArrayOfInterstitialIDState.Value; set => ArrayOfInterstitialIDState.Value = value; }

    public static List<string> arrayOfRewardedVideoID { get => ArrayOfRewardedVideoIDState.Value; set => ArrayOfRewardedVideoIDState.Value = value; }

    public static List<string> arrayOfRewardedInterstitialID { get => ArrayOfRewardedInterstitialIDState.Value; set => ArrayOfRewardedInterstitialIDState.Value = value; }

    public static List<BannerObject> arrayOfBanners { get => ArrayOfBannersState.Value; set => ArrayOfBannersState.Value = value; }

    public static List<MediumBannerObject> arrayOfMediumBanners { get => ArrayOfMediumBannersState.Value; set => ArrayOfMediumBannersState.Value = value; }

    public static List<InterstitialObject> arrayOfInititials { get => ArrayOfInititialsState.Value; set => ArrayOfInititialsState.Value = value; }

    public static List<RewardedVideoObject> arrayOfRewardedVideo { get => ArrayOfRewardedVideoState.Value; set => ArrayOfRewardedVideoState.Value = value; }

    public static List<RewardedInterstitialObject> arrayOfRewardedInterstitial { get => ArrayOfRewardedInterstitialState.Value; set => ArrayOfRewardedInterstitialState.Value = value; }

    /// <summary>When full-screen ads may come up; every interstitial asks it first.</summary>
    public static InterstitialPacing pacing => PacingState.Value;

    public static void ShowSmartBanner() => ShowBanner(BannerAdPosition.TOP);

    /// <summary>Hides the shown banner, then shows the first loaded one where it was set up.</summary>
    public static void ShowBanner(BannerAdPosition bannerAdPosition)
    {
        HideBanner();
        ShowFirst(arrayOfBanners, static b => b.IsLoaded(), static (b, at) => b.Show(at), bannerAdPosition, "Not A single Banner Ad Loaded Yet!", "Showing Banner Ad at ");
    }

    public static void HideBanner() => HideFirst(arrayOfBanners, static b => b.IsShowing(), static b => b.Hide(), "Hiding Banner Ad at ");

    public static void SetupBanners(BannerAdPosition bannerAdPosition) =>
        CreateUnits(arrayOfBannerID, arrayOfBanners, b => b.RequestBanner(bannerAdPosition), "Setting Up Banner Ad at ");

    public static void ShowMediumBanner() => ShowMediumBanner(MediumBannerAdPosition.BOTTOM_LEFT);

    /// <summary>Hides the shown medium rectangle, then shows the first loaded one.</summary>
    public static void ShowMediumBanner(MediumBannerAdPosition mediumBannerAdPosition)
    {
        HideMediumBanner();
        ShowFirst(arrayOfMediumBanners, static b => b.IsMediumBannerLoaded(), static (b, at) => b.ShowMediumBanner(at), mediumBannerAdPosition,
            "Not A single Medium Banner Ad Loaded Yet!", "Showing Medium Banner Ad at ");
    }

    public static void HideMediumBanner() =>
        HideFirst(arrayOfMediumBanners, static b => b.IsMediumBannerShowing(), static b => b.HideMediumBanner(), "Hiding Medium Banner Ad at ");

    public static void SetupMediumBanners(MediumBannerAdPosition mediumBannerAdPosition) =>
        CreateUnits(arrayOfMediumBannerID, arrayOfMediumBanners, b => b.RequestMediumBanner(mediumBannerAdPosition), "Setting Up Medium Banner Ad at ");

    public static void RequestInterstitialAds() =>
        CreateUnits(arrayOfInterstitialID, arrayOfInititials, static u => u.RequestInterstitial(), "Requesting Interstitial Ad of index ");

    public static bool isInterstitialAvailable() => Available(arrayOfInititials, static u => u.IsLoaded(), "interstial");

    /// <summary>Shows the first loaded interstitial, then asks for a fresh set; nothing while the pacing holds them.</summary>
    public static void ShowInterstitial()
    {
        // A show while one is up is the display's to refuse, with its own line.
        if (!AdNetwork.Display.IsFullScreenUp && pacing.Hold(HuntPaused(), Application.isFocused) is { } reason)
        {
            Log.Debug(nameof(ShowInterstitial) + " held: " + reason);
            return;
        }
        if (FirstToShow(nameof(ShowInterstitial), arrayOfInititials, static u => u.IsLoaded(), "Not A single Interstitial Ad Loaded Yet!") is var i and >= 0)
        {
            arrayOfInititials[i].Show();
            pacing.Shown();
            RequestInterstitialAds();
            Log.Debug("Showing interstial Ad of " + i);
        }
    }

    /// <summary>A mission ended, won or lost; the mission calls it once per mission, for the pacing.</summary>
    public static void MissionEnded(bool won)
    {
        if (won)
        {
            pacing.MissionWon();
        }
        else
        {
            pacing.MissionFailed();
        }
    }

    public static void RequestRewardBasedVideoAds() =>
        CreateUnits(arrayOfRewardedVideoID, arrayOfRewardedVideo, static u => u.RequestRewardBasedVideo(), "Requesting Rewarded Ad of index ");

    public static bool isRewardedVideoAvailable() => Available(arrayOfRewardedVideo, static u => u.IsLoaded(), "Rewarded");

    /// <summary>Shows the first loaded rewarded video; rc runs on the main thread when the reward is earned. Then asks for a fresh set.</summary>
    public static void ShowRewardBasedVideo(Action? rc = null)
    {
        if (FirstToShow(nameof(ShowRewardBasedVideo), arrayOfRewardedVideo, static u => u.IsLoaded(), "Not A single rewarded video Ad Loaded Yet!") is var i and >= 0)
        {
            arrayOfRewardedVideo[i].Show(rc);
            RequestRewardBasedVideoAds();
            Log.Debug("Showing Rewarded Ad of " + i);
        }
    }

    public static void RequestRewardedInterstitialAds() =>
        CreateUnits(arrayOfRewardedInterstitialID, arrayOfRewardedInterstitial, static u => u.RequestAndLoadRewardedInterstitialAd(), null);

    public static bool isRewardedInterstitialAvailable() => FirstIndex(arrayOfRewardedInterstitial, static u => u.IsLoaded()) >= 0;

    /// <summary>Shows the first loaded rewarded interstitial; rc runs on the main thread when the reward is earned. Then asks for a fresh set.</summary>
    public static void ShowRewardedInterstitial(Action? rc = null)
    {
        if (FirstToShow(nameof(ShowRewardedInterstitial), arrayOfRewardedInterstitial, static u => u.IsLoaded(), "Not A single Interstitial Ad Loaded Yet!") is var i and >= 0)
        {
            arrayOfRewardedInterstitial[i].Show(rc);
            RequestRewardedInterstitialAds();
        }
    }

    /// <summary>A rewarded video if one is loaded, else a rewarded interstitial, else both kinds are requested and the action is dropped.</summary>
    public static void CheckRewardedAds(Action? action)
    {
        if (isRewardedVideoAvailable())
        {
            ShowRewardBasedVideo(action);
        }
        else if (isRewardedInterstitialAvailable())
        {
            ShowRewardedInterstitial(action);
        }
        else
        {
            RequestRewardBasedVideoAds();
            RequestRewardedInterstitialAds();
        }
    }

    public void InitializeAds() => AdNetwork.Initialize(HandleInitCompleteAction);

    public void InitializeFirebase() => AnalyticsService.SetAnalyticsCollectionEnabled(true);

    /// <summary>The network is up (its status is not examined): create the enabled kinds on the main thread next frame.</summary>
    public void HandleInitCompleteAction(AdInitializationStatus initstatus) => AdNetwork.RunNextFrame(() =>
    {
        if (enableSmartBanner)
        {
            SetupBanners(BannerAdPosition.TOP);
        }
        if (enableMediumBanner)
        {
            SetupMediumBanners(MediumBannerAdPosition.BOTTOM_LEFT);
        }
        if (enableInterstitial)
        {
            RequestInterstitialAds();
        }
        Log.Debug("Initialization Complete ");
    });

    /// <summary>Runs on the start-delay timer, whether or not the network is up yet.</summary>
    public void WaitToInitializeRewardedAds()
    {
        if (enableRewardedVideo)
        {
            RequestRewardBasedVideoAds();
        }
        if (enableRewardedInterstitial)
        {
            RequestRewardedInterstitialAds();
        }
        if (enableSmartBanner)
        {
            ShowSmartBanner();
        }
    }

    protected override void Awake()
    {
        // A later scene's manager takes no part, and leaves the first one's lists as they are.
        if (Exists(instance))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        if (enableTestAds)
        {
            UseTestIdentifiers();
        }
        appID = android_AppID;
        arrayOfBannerID = Android_arrayOfBannerID ?? [];
        arrayOfMediumBannerID = Android_arrayOfMediumBannerID ?? [];
        arrayOfInterstitialID = Android_arrayOfInterstitialID ?? [];
        arrayOfRewardedVideoID = Android_arrayOfRewardedVideoID ?? [];
        arrayOfRewardedInterstitialID = Android_arrayOfRewardedInterstitialID ?? [];
        DontDestroyOnLoad(gameObject);
        instance = this;
    }

    protected override void Start()
    {
        InitializeAds();
        if (useFirebase)
        {
            _ = AnalyticsService.CheckAndFixDependenciesAsync(status =>
            {
                // A check that outlived its run (a test's, or one reset) must not switch the next run's collection on.
                if (instance != this)
                {
                    return;
                }
                if (status == DependencyStatus.Available)
                {
                    InitializeFirebase();
                    Log.Debug("Firebase is all set to use");
                }
                else
                {
                    Log.Error($"Could not resolve all Firebase dependencies: {status}");
                }
            });
        }
        Invoke(WaitToInitializeRewardedAds, waitForRewardedAds);
    }

    // Play is the time the game runs in front, unpaused, with no full-screen ad over it.
    protected override void Update()
    {
        if (Application.isFocused && !HuntPaused() && !AdNetwork.Display.IsFullScreenUp)
        {
            pacing.Play(Time.unscaledDeltaTime);
        }
    }

    /// <summary>The hunt's menu has paused it; a pause flag left by a hunt that has since ended counts for nothing.</summary>
    private static bool HuntPaused() => MissionFlags.Paused && MissionFlags.Menu is EngineObject menu && Exists(menu);

    /// <summary>Entries are replaced, never added: the lists keep their lengths, and the rewarded-interstitial list stays.</summary>
    private void UseTestIdentifiers()
    {
        android_AppID = AdTestIdentifiers.App;
        Replace(Android_arrayOfBannerID, AdTestIdentifiers.Banner);
        Replace(Android_arrayOfMediumBannerID, AdTestIdentifiers.Banner);
        Replace(Android_arrayOfInterstitialID, AdTestIdentifiers.Interstitial);
        Replace(Android_arrayOfRewardedVideoID, AdTestIdentifiers.Rewarded);
    }

    private static void Replace(List<string>? ids, string id)
    {
        for (var i = 0; i < (ids?.Count ?? 0); i++)
        {
            ids![i] = id;
        }
    }

    /// <summary>One unit per identifier, in order: set its identifier, load it, append it, log its line.</summary>
    private static void CreateUnits<T>(List<string> ids, List<T> units, Action<T> load, string? line) where T : AdUnit, new()
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var unit = new T();
            unit.SetAdvertisementIDTo(ids[i]);
            load(unit);
            units.Add(unit);
            if (line != null)
            {
                Log.Debug(line + i);
            }
        }
    }

    /// <summary>The search rule: the lowest index whose check holds, or -1.</summary>
    private static int FirstIndex<T>(List<T> units, Func<T, bool> check)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (check(units[i]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The first loaded unit's index, or -1 after the line saying none is loaded.</summary>
    private static int FirstLoaded<T>(List<T> units, Func<T, bool> loaded, string noneLine)
    {
        var i = FirstIndex(units, loaded);
        if (i < 0)
        {
            Log.Debug(noneLine);
        }
        return i;
    }

    /// <summary>Shows the first loaded banner at the position and logs its index, or logs that none is loaded.</summary>
    private static void ShowFirst<T, TPosition>(List<T> units, Func<T, bool> loaded, Action<T, TPosition> show, TPosition position, string noneLine, string shownLine)
    {
        if (FirstLoaded(units, loaded, noneLine) is var i and >= 0)
        {
            show(units[i], position);
            Log.Debug(shownLine + i);
        }
    }

    /// <summary>The full-screen unit to show: none while a full-screen ad is already up (which is logged), else the first loaded one.</summary>
    private static int FirstToShow<T>(string operation, List<T> units, Func<T, bool> loaded, string noneLine)
    {
        if (AdNetwork.Display.IsFullScreenUp)
        {
            Log.Debug(operation + " ignored: a full-screen ad is already up");
            return -1;
        }
        return FirstLoaded(units, loaded, noneLine);
    }

    /// <summary>Hides the first unit that is showing and logs its index; none showing, nothing happens.</summary>
    private static void HideFirst<T>(List<T> units, Func<T, bool> showing, Action<T> hide, string line)
    {
        var i = FirstIndex(units, showing);
        if (i >= 0)
        {
            hide(units[i]);
            Log.Debug(line + i);
        }
    }

    /// <summary>Whether a unit of the kind is loaded; the first one's index is logged.</summary>
    private static bool Available<T>(List<T> units, Func<T, bool> loaded, string kind)
    {
        var i = FirstIndex(units, loaded);
        if (i >= 0)
        {
            Log.Debug(" Loaded Status of " + kind + " Ad at " + i + " is True");
        }
        return i >= 0;
    }
}
