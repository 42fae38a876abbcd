using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>The body hit area; also takes the sniper road's arriving bullet.</summary>
public sealed class Hit_Body : AnimalHitArea
{
    public int Suffix;

    protected override int HitSuffix => Suffix;

    protected override AwardFlags Flag => AwardFlags.BodyHit;

    protected override DamageManager? FindManager() => OwnOrParentManager();

    /// <summary>
    /// On the trunk, the front part towards the head is heart and lungs and the rest body; with
    /// realistic ballistics the front is heart low and lungs high, and the rest gut. Any other body
    /// box (a neck) is body.
    /// </summary>
    public override HitZone ZoneAt(Vector3 point)
    {
        if (gameObject.name != AnimalModel.BodyHit || GetComponent<BoxCollider>() is not { } box
            || damageManage?.GetComponentInChildren<Hit_Head>(includeInactive: true) is not { } head)
        {
            return HitZone.Body;
        }
        var centre = box.bounds.center;
        var length = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, transform.rotation));
        if (Vector3.Dot(head.transform.position - centre, length) < 0f)
        {
            length = -length;
        }
        var half = MathF.Max(box.size.Z * 0.5f * MathF.Abs(transform.lossyScale.Z), 1e-3f);
        var along = Vector3.Dot(point - centre, length) / half;
        if (!GameSettings.realisticBallistics)
        {
            return HitZones.OnTrunk(along);
        }
        var up = (point.Y - centre.Y) / MathF.Max(box.bounds.extents.Y, 1e-3f);
        return HitZones.OnTrunk(along, up);
    }

    /// <summary>The sniper road: a hit effect on the marker, then 100 damage 0.1 s of game time later, a body shot of its own.</summary>
    public void BulletHit(GameObject HitPos)
    {
        if (damageManage == null)
        {
            return;
        }
        if (ParticleHit != null)
        {
            var effect = Instantiate(ParticleHit, HitPos.transform.position, System.Numerics.Quaternion.Identity, HitPos.transform);
            effect.SetActive(true);
        }
        Invoke(SendDamage, 0.1f);
    }

    private void SendDamage() => damageManage?.ApplyDamage(100, Suffix, AwardFlags.BodyHit);
}
