namespace Wildscope.Engine;

/// <summary>What a full-screen presentation tells the ad it belongs to; called under the network's lock.</summary>
internal interface IAdPresentable
{
    /// <summary>The user closed it.</summary>
    void Dismissed();

    /// <summary>A rewarded countdown ran to its end.</summary>
    void RewardEarned(Reward reward)
    {
    }

    /// <summary>The user pressed the call to action (landing pages only).</summary>
    void ActionTaken()
    {
    }
}
