using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>One visible bullet in an empty scene: a target under a body receiver some way down −Z, and the bullet at the origin.</summary>
public static class FlyingBullet
{
    /// <summary>An animal stand-in: hit points, a body receiver, and the marker the bullet flies to.</summary>
    public static (GameObject Mark, DamageManager Animal) Target(float distance, bool receiver = true)
    {
        var animal = GameObject.Create("Animal", new Vector3(0f, 0f, -distance));
        var damage = animal.AddComponent<DamageManager>(d => d.isTarget = false);
        var area = new GameObject("Area", animal.transform);
        if (receiver)
        {
            area.AddComponent<Hit_Body>();
        }
        return (new GameObject("Mark", area.transform), damage);
    }

    /// <summary>A launched bullet with a camera, flying at a speed in metres per second.</summary>
    public static BulletMover Launch(GameObject? mark, float speed)
    {
        var bullet = new GameObject("Bullet");
        var body = new GameObject("Body", bullet.transform);
        var cam = new GameObject("Cam", bullet.transform).AddComponent<Camera>(c => c.fieldOfView = 50f);
        var mover = bullet.AddComponent<BulletMover>(m =>
        {
            m.BulletSpeed = speed;
            m.bulletObj = body;
            m.Cam = cam;
        });
        mover.StartMove(mark);
        return mover;
    }
}
