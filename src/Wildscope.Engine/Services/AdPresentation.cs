namespace Wildscope.Engine;

/// <summary>
/// A full-screen ad while it is up: how long it has run on real time, whether it may close yet and
/// whether its reward came due. Guarded by the network's lock.
/// </summary>
internal sealed class AdPresentation(IAdPresentable owner, AdFormat format, HouseAd ad, float closeDelay, float rewardAfter)
{
    public IAdPresentable Owner => owner;

    public float Elapsed { get; private set; }

    public bool RewardGiven { get; private set; }

    public bool CanClose => Elapsed >= closeDelay;

    public bool HasAction => format == AdFormat.Landing;

    /// <summary>Runs the clock; true in the one tick in which the reward comes due.</summary>
    public bool Advance(float dt)
    {
        Elapsed += dt;
        if (rewardAfter <= 0f || RewardGiven || Elapsed < rewardAfter)
        {
            return false;
        }
        RewardGiven = true;
        return true;
    }

    public AdSurface ToSurface(int width, int height)
    {
        var close = AdLayout.CloseButton(width, height);
        var surface = new AdSurface(format, AdLayout.FullScreen(width, height), ad);
        if (HasAction)
        {
            return surface with
            {
                Close = new AdButton(close, "Close", true),
                Action = new AdButton(AdLayout.ActionButton(width, height), ad.CallToAction, true),
            };
        }
        if (rewardAfter > 0f)
        {
            return surface with
            {
                Caption = RewardGiven ? $"Earned {RewardLabel()}" : $"{RewardLabel()} in {SecondsLeft(rewardAfter)}",
                Progress = MathF.Min(1f, Elapsed / rewardAfter),
                Close = new AdButton(close, RewardGiven ? "Close" : "Skip", true),
            };
        }
        return surface with
        {
            Caption = "Ad",
            Close = new AdButton(close, CanClose ? "Close" : $"Close in {SecondsLeft(closeDelay)}", CanClose),
        };
    }

    /// <summary>What the video pays, as the network's settings name it ("1000 coins").</summary>
    private static string RewardLabel() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{AdNetwork.Settings.RewardAmount} {AdNetwork.Settings.RewardType}");

    private int SecondsLeft(float until) => (int)MathF.Ceiling(MathF.Max(0f, until - Elapsed));
}
