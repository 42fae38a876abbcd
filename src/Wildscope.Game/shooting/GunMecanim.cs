/*
 * Advances the rifle's firing cycle once per frame, when the base Update calls UpdateGun. Gun's
 * Shoot and Reload leave a state in gunState, and the switch here carries it on: cooldown to idle,
 * then to a bolt if only the chamber is empty, or to a reload if the magazine is too. Bolt and
 * reload end by the animator's progress through BoltPose and ReloadPose, so the rifle stays in
 * that step until the pose plays. Field of view and mouse sensitivity follow in the same pass.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>The animated rifle: its cycle follows the animator's Shoot, Bolt and Reload states.</summary>
public sealed class GunMecanim : Gun
{
    public Animator? animator;

    protected override void Awake()
    {
        base.Awake();
        animator ??= GetComponent<Animator>();
    }

    public override void ShootAnimation() => animator?.SetTrigger("Shoot");

    public override void UpdateGun()
    {
        var scopeView = ScopeShown;
        if (HideGunWhileZooming && FPSmotor != null && NormalCamera != null && NormalCamera.isActiveAndEnabled)
        {
            FPSmotor.HideGun(!scopeView);
        }
        if (animator == null || !Active)
        {
            return;
        }
        var state = animator.GetCurrentStateInfo(0);
        switch (gunState)
        {
            case Idle:
                ChamberIfEmpty();
                break;
            case CoolingDown:
                if (cooldowntime + CooldownTime <= Time.time)
                {
                    gunState = Idle;
                }
                break;
            case Bolting:
                RunBolt(state);
                break;
            case ReloadStart:
                StartReload();
                break;
            case Reloading:
                RunReload(state);
                break;
        }
        FollowZoom(scopeView);
        if (audiosource != null)
        {
            // Slow motion lowers the sound, but no further than half: a time scale of 0.2 still
            // plays at 0.5.
            audiosource.pitch = MathF.Max(Time.timeScale, 0.5f);
        }
    }

    private void ChamberIfEmpty()
    {
        if (AmmoIn >= 1)
        {
            return;
        }
        if (Clip < 1)
        {
            gunState = ReloadStart;
            return;
        }
        animator!.SetTrigger("Bolt");
        gunState = Bolting;
        if (FPSmotor != null && Zooming)
        {
            FPSmotor.localCameraRotationOffset = new Vector3(0f, 0f, 20f);
            FPSmotor.stunY = 0.2f;
        }
        PlayOnce(SoundBoltStart);
        // The round leaves the magazine here and reaches AmmoIn only when the bolt closes;
        // RoundsLeft adds it back in between.
        Clip--;
    }

    private void RunBolt(AnimatorStateInfo state)
    {
        // Until the bolt pose is current, normalizedTime belongs to another state and must not be
        // read.
        if (!state.IsName(BoltPose))
        {
            return;
        }
        // BoltTime is a fraction of the animation, not seconds. Only Fire clears boltout, so a
        // bolt after a reload with no shot since throws no second case.
        if (state.normalizedTime > BoltTime && Shell != null && ShellSpawn != null && !boltout)
        {
            EjectShell();
            boltout = true;
            if (FPSmotor != null && Zooming)
            {
                FPSmotor.localCameraRotationOffset = new Vector3(0f, 0f, -5f);
                FPSmotor.stunY = 0.1f;
            }
        }
        if (state.normalizedTime > 0.9f)
        {
            // A refill bought while the bolt was worked has chambered more already; the bolt keeps them.
            AmmoIn = Math.Max(AmmoIn, 1);
            gunState = Idle;
            PlayOnce(SoundBoltEnd);
        }
    }

    private void StartReload()
    {
        // With chamber and magazine empty, ChamberIfEmpty asks again next frame, so rounds added
        // to AmmoPack start the reload unprompted.
        if (AmmoPack < 1 && !InfinityAmmo)
        {
            gunState = Idle;
            return;
        }
        animator!.SetTrigger("Reload");
        Zooming = false;
        gunState = Reloading;
        FIC?.ScopeStatus(false);
        PlayOnce(SoundReloadStart);
    }

    private void RunReload(AnimatorStateInfo state)
    {
        // Set again each frame until the reload ends; the ResetTrigger below clears the pending
        // one, which could otherwise replay the animation.
        animator!.SetTrigger("Reload");
        if (!state.IsName(ReloadPose) || state.normalizedTime <= 0.8f)
        {
            return;
        }
        // AmmoIn is not filled here: idle bolts a round into an empty chamber, so a magazine of 30
        // drops to 29.
        gunState = Idle;
        if (InfinityAmmo)
        {
            Clip = ClipSize;
        }
        else if (AmmoPack >= ClipSize)
        {
            AmmoPack -= ClipSize;
            Clip = ClipSize;
        }
        else
        {
            Clip = AmmoPack;
            AmmoPack = 0;
        }
        if (Clip > 0)
        {
            animator.ResetTrigger("Reload");
            PlayOnce(SoundReloadEnd);
        }
    }

    private void FollowZoom(bool scopeView)
    {
        if (FPSmotor != null)
        {
            // A mouse count moves the picture as far at every zoom (and while the view eases between
            // them); the player's zoomed sensitivity scales it through the scope.
            var screen = NormalCamera != null ? ScopeLook.ScreenMatched(NormalCamera.fieldOfView, fovTemp) : 1f;
            MouseSensitiveZoom = MouseSensitive * screen * GameSettings.zoomedSensitivity;
            var mult = Zooming ? MouseSensitiveZoom : MouseSensitive * screen;
            FPSmotor.sensitivityXMult = mult;
            FPSmotor.sensitivityYMult = mult;
            FPSmotor.Noise = Zooming;
        }
        if (NormalCamera == null)
        {
            return;
        }
        if (!Zooming)
        {
            // Closes a tenth of the remaining gap each frame: from 20 towards 60 it goes to 24,
            // then 27.6.
            NormalCamera.fieldOfView += (fovTemp - NormalCamera.fieldOfView) / 10f;
        }
        else if (ZoomFOVLists.Length > 0)
        {
            var z = ZoomFOVLists[Math.Clamp(IndexZoom, 0, ZoomFOVLists.Length - 1)];
            // While aiming is covered, Zooming stays set but the target is fovTemp, so the same
            // zoom level returns afterwards.
            NormalCamera.fieldOfView += ((scopeView ? z : fovTemp) - NormalCamera.fieldOfView) / 10f;
        }
    }
}
