namespace Wildscope.Engine;

/// <summary>Where an ad object stands in its load-and-show life.</summary>
internal enum AdLoadState
{
    Idle,
    Loading,
    Loaded,
    Failed,

    /// <summary>A full-screen ad that has been shown; each load shows once.</summary>
    Shown,
}
