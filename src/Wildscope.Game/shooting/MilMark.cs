namespace Wildscope.Shooting;

/// <summary>One mark on the reticle's cross hairs, this many milliradians from the centre along each arm.</summary>
public readonly record struct MilMark(float Mils)
{
    /// <summary>A half-mil tick, between two whole marks.</summary>
    public bool IsHalf => Mils % 1f != 0f;

    /// <summary>Every fifth mil, drawn longer and numbered.</summary>
    public bool IsFifth => Mils % 5f == 0f;
}
