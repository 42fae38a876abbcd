using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>The frame-time overlay: a smoothed real frame time and its rate, for example "16.7 ms (60 fps)".</summary>
public sealed class ShowFPS : Behaviour
{
    /// <summary>The smoothed real frame time in seconds; each frame closes a tenth of the gap to the latest.</summary>
    public float deltaTime;
    public Text? txtFPS;
    public bool showFPS;

    protected override void Awake() => txtFPS?.gameObject.SetActive(showFPS);

    // Real frame time, so the numbers keep moving while the game is frozen.
    protected override void Update()
    {
        if (!showFPS)
        {
            return;
        }
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (txtFPS != null)
        {
            var rate = deltaTime > 0f ? 1f / deltaTime : 0f;
            txtFPS.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, rate);
        }
    }
}
