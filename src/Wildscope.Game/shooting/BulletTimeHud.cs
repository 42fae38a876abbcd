using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Hides the aiming HUD while bullet time runs (the game frozen or slowed), so the bullet's ride is seen clean.</summary>
public sealed class BulletTimeHud : Behaviour
{
    /// <summary>Shown at normal speed, hidden below it.</summary>
    public List<GameObject> hud = [];

    protected override void Update()
    {
        var show = Time.timeScale >= 1f;
        foreach (var item in hud)
        {
            if (item != null && item.activeSelf != show)
            {
                item.SetActive(show);
            }
        }
    }
}
