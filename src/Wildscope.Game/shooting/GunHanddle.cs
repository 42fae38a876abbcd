using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The gun facade on the player: holds the rifles, makes the equipped one current shortly after the
/// scene starts and forwards every weapon operation to it. Without a current rifle nothing happens.
/// </summary>
public sealed class GunHanddle : Behaviour
{
    public Camera? FPScamera;
    public Gun[] Guns = [];
    public int GunIndex;
    public Gun? CurrentGun;

    protected override void Start()
    {
        if (Guns.Length == 0)
        {
            Guns = GetComponentsInChildren<Gun>();
        }
        foreach (var gun in Guns)
        {
            if (FPScamera != null)
            {
                gun.NormalCamera = FPScamera;
                gun.fovTemp = FPScamera.fieldOfView;
            }
        }
        Log.Debug("Currrent " + Prefs.GetInt(PrefKeys.CurrentItem));
        Log.Debug("Equip " + Prefs.GetInt(PrefKeys.EquipeItem));
        Invoke(LateStart, 0.1f);
    }

    public void LateStart() => SwitchGun(Prefs.GetInt(PrefKeys.EquipeItem));

    // Next: Gun.Shoot on the equipped rifle.
    public void Shoot() => CurrentGun?.Shoot();

    public void Zoom() => CurrentGun?.Zoom();

    public void ZoomToggle() => CurrentGun?.ZoomToggle();

    /// <summary>Raises or lowers the current rifle's scope.</summary>
    public void SetScope(bool up) => CurrentGun?.SetScope(up);

    /// <summary>The current rifle's scope is what the view shows now.</summary>
    public bool ScopeShown => CurrentGun is { ScopeShown: true };

    public void Reload() => CurrentGun?.Reload();

    public void ZoomAdjust(int delta) => CurrentGun?.ZoomDelta(delta);

    public void OffsetAdjust(Vector2 delta) => CurrentGun?.OffsetAdjust(delta);

    /// <summary>Makes the rifle at this index current and active; an index without a rifle falls back to the first.</summary>
    public void SwitchGun(int index)
    {
        if (FPScamera == null || !FPScamera.isActiveAndEnabled || Guns.Length == 0)
        {
            return;
        }
        if (index < 0 || index >= Guns.Length || Guns[index] == null)
        {
            Log.Info($"There is no rifle {index}; taking rifle 0");
            index = 0;
        }
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun.SetActive(true);
    }

    /// <summary>The next rifle, wrapping to the first.</summary>
    public void SwitchGun() => SwitchGun(GunIndex + 1 >= Guns.Length ? 0 : GunIndex + 1);

    public void HoldBreath(int noiseMult)
    {
        if (CurrentGun?.FPSmotor is { } motor)
        {
            motor.breathHolderValtarget = noiseMult;
        }
    }
}
