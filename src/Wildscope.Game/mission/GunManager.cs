using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>Shows the model of the rifle the player equipped in the store.</summary>
public sealed class GunManager : Behaviour
{
    public List<GameObject> Gun = [];

    protected override void Start()
    {
        var equipped = Prefs.GetInt(PrefKeys.EquipeItem);
        if (equipped < 0 || equipped >= Gun.Count)
        {
            Log.Info($"There is no rifle {equipped}; showing rifle 0");
            equipped = 0;
        }
        if (Gun.Count > 0)
        {
            Gun[equipped]?.SetActive(true);
        }
    }
}
