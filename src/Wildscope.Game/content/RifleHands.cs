using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The hunter's gloved hands and sleeved forearms on a held rifle, in the rifle model's space
/// (origin at the trigger, muzzle towards -Z, bolt on the right): the right hand round the wrist of
/// the stock, the left under the fore-end, both forearms running back and down out of the view.
/// Every rifle's grip and fore-end sit at the same places, so the shape is the same for all.
/// </summary>
public static class RifleHands
{
    private static readonly Color Glove = Color.FromHex("#3a3328");
    private static readonly Color Knuckle = Color.FromHex("#2c2720");
    private static readonly Color Sleeve = Color.FromHex("#56603a");
    private static readonly Color Cuff = Color.FromHex("#434b2c");

    /// <summary>The hands for a rifle of this look: the left one rises to meet a chassis' slim fore-end tube.</summary>
    public static Mesh Build(RifleLook look)
    {
        var b = new MeshBuilder();
        // The right hand: the palm round the grip, the fingers curled under it, the index finger on the trigger, the thumb over the top.
        b.Sphere(new Vector3(0.012f, -0.035f, 0.1f), new Vector3(0.034f, 0.042f, 0.05f), 4, 8, Glove);
        b.Sphere(new Vector3(-0.006f, -0.068f, 0.085f), new Vector3(0.026f, 0.02f, 0.045f), 3, 7, Knuckle);
        Shapes.Chain(b, [new(0.004f, -0.03f, 0.06f), new(0.002f, -0.028f, 0.03f), new(0f, -0.04f, 0.012f)], 0.009f, 0.008f, 5, Glove);
        Shapes.Chain(b, [new(-0.012f, 0.0f, 0.11f), new(-0.02f, 0.022f, 0.085f), new(-0.012f, 0.035f, 0.06f)], 0.011f, 0.009f, 5, Glove);
        Forearm(b, new Vector3(0.018f, -0.05f, 0.14f), new Vector3(0.17f, -0.3f, 0.52f));
        // The left hand: the palm under the fore-end, fingers wrapped up its right side, the thumb along its left.
        var lift = new Vector3(0f, look.Stock == StockStyle.Chassis ? 0.036f : 0f, -0.38f);
        b.Sphere(lift + new Vector3(-0.008f, -0.045f, 0f), new Vector3(0.036f, 0.024f, 0.05f), 4, 8, Glove);
        b.Sphere(lift + new Vector3(0.024f, -0.016f, -0.005f), new Vector3(0.014f, 0.028f, 0.046f), 3, 7, Knuckle);
        Shapes.Chain(b, [lift + new Vector3(-0.03f, -0.04f, 0.03f), lift + new Vector3(-0.03f, -0.008f, 0f), lift + new Vector3(-0.026f, 0.004f, -0.03f)], 0.011f, 0.009f, 5, Glove);
        Forearm(b, lift + new Vector3(0.004f, -0.062f, 0.035f), lift + new Vector3(0.03f, -0.4f, 0.3f));
        return b.ToMesh("Rifle.Hands");
    }

    // The glove's wrist, the jacket's cuff and the sleeve up to the elbow.
    private static void Forearm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        var along = elbow - wrist;
        var cuff = wrist + along * 0.12f;
        Shapes.Tube(b, [new(wrist - along * 0.05f, 0.028f), new(cuff, 0.031f)], 8, (_, _) => Glove);
        Shapes.Tube(b, [new(cuff - along * 0.01f, 0.041f), new(cuff + along * 0.08f, 0.043f)], 8, (_, _) => Cuff);
        Shapes.Tube(b, [new(cuff + along * 0.07f, 0.04f), new(wrist + along * 0.6f, 0.047f), new(elbow, 0.052f)], 8, (_, _) => Sleeve);
    }
}
