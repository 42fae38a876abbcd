namespace Wildscope.Shooting;

/// <summary>
/// The standard G1 drag function: the drag coefficient of the G1 reference projectile against the
/// Mach number, straight between the table's points. A bullet's G1 ballistic coefficient scales it
/// to that bullet.
/// </summary>
public static class G1Drag
{
    /// <summary>(Mach number, drag coefficient), the Mach numbers rising.</summary>
    private static readonly (float Mach, float Coefficient)[] Table =
    [
        (0.00f, 0.2629f), (0.05f, 0.2558f), (0.10f, 0.2487f), (0.15f, 0.2413f), (0.20f, 0.2344f),
        (0.25f, 0.2278f), (0.30f, 0.2214f), (0.35f, 0.2155f), (0.40f, 0.2104f), (0.45f, 0.2061f),
        (0.50f, 0.2032f), (0.55f, 0.2020f), (0.60f, 0.2034f), (0.70f, 0.2165f), (0.725f, 0.2230f),
        (0.75f, 0.2313f), (0.775f, 0.2417f), (0.80f, 0.2546f), (0.825f, 0.2706f), (0.85f, 0.2901f),
        (0.875f, 0.3136f), (0.90f, 0.3415f), (0.925f, 0.3734f), (0.95f, 0.4084f), (0.975f, 0.4448f),
        (1.00f, 0.4805f), (1.025f, 0.5136f), (1.05f, 0.5427f), (1.075f, 0.5677f), (1.10f, 0.5883f),
        (1.125f, 0.6053f), (1.15f, 0.6191f), (1.20f, 0.6393f), (1.25f, 0.6518f), (1.30f, 0.6589f),
        (1.35f, 0.6621f), (1.40f, 0.6625f), (1.45f, 0.6607f), (1.50f, 0.6573f), (1.55f, 0.6528f),
        (1.60f, 0.6474f), (1.65f, 0.6413f), (1.70f, 0.6347f), (1.75f, 0.6280f), (1.80f, 0.6210f),
        (1.85f, 0.6141f), (1.90f, 0.6072f), (1.95f, 0.6003f), (2.00f, 0.5934f), (2.05f, 0.5867f),
        (2.10f, 0.5804f), (2.15f, 0.5743f), (2.20f, 0.5685f), (2.25f, 0.5630f), (2.30f, 0.5577f),
        (2.35f, 0.5527f), (2.40f, 0.5481f), (2.45f, 0.5438f), (2.50f, 0.5397f), (2.60f, 0.5325f),
        (2.70f, 0.5264f), (2.80f, 0.5211f), (2.90f, 0.5168f), (3.00f, 0.5133f), (3.10f, 0.5105f),
        (3.20f, 0.5084f), (3.30f, 0.5067f), (3.40f, 0.5054f), (3.50f, 0.5040f), (3.60f, 0.5030f),
        (3.70f, 0.5022f), (3.80f, 0.5016f), (3.90f, 0.5010f), (4.00f, 0.5006f), (4.20f, 0.4998f),
        (4.40f, 0.4995f), (4.60f, 0.4992f), (4.80f, 0.4990f), (5.00f, 0.4988f),
    ];

    /// <summary>The drag coefficient at a Mach number; beyond the table's ends, its end value.</summary>
    public static float At(float mach)
    {
        if (mach <= Table[0].Mach)
        {
            return Table[0].Coefficient;
        }
        if (mach >= Table[^1].Mach)
        {
            return Table[^1].Coefficient;
        }
        // The first point above: the table is short, so halving the range finds it in seven looks.
        var (low, high) = (0, Table.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = Table[middle].Mach <= mach ? (middle, high) : (low, middle);
        }
        var (m0, c0) = Table[low];
        var (m1, c1) = Table[high];
        return c0 + (c1 - c0) * (mach - m0) / (m1 - m0);
    }
}
