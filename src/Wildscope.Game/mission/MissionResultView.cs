using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>Fills a result panel's figures from the mission each time the panel is shown.</summary>
public sealed class MissionResultView : Behaviour
{
    public gameManager? manager;
    public Text? score;
    public Text? cash;
    public Text? timeLeft;

    protected override void OnEnable()
    {
        if (manager == null)
        {
            return;
        }
        if (score != null)
        {
            score.text = manager.gameScore.ToString(CultureInfo.InvariantCulture);
        }
        if (cash != null)
        {
            cash.text = "$ " + manager.Cash.ToString(CultureInfo.InvariantCulture);
        }
        if (timeLeft != null)
        {
            var left = MathF.Max(0f, manager.gameTime);
            timeLeft.text = gameManager.ClockText(MathF.Floor(left / 60f), MathF.Floor(left % 60f), 0f)[..5];
        }
    }
}
