namespace Wildscope.Journal;

/// <summary>The words for each hit zone, as stored in the journal and shown in reports.</summary>
public static class HitZones
{
    private static readonly string[] Words = ["head", "heart and lungs", "body", "leg", "heart", "lungs", "gut"];

    public static string Word(HitZone zone) => Words[(int)zone];

    /// <summary>The zone a stored word names; an unknown word (a row from a later build) reads as body.</summary>
    public static HitZone Parse(string? word)
    {
        var index = Array.IndexOf(Words, word);
        return index < 0 ? HitZone.Body : (HitZone)index;
    }

    /// <summary>
    /// The front of the trunk, where heart and lungs sit: a strike whose place along the trunk, from
    /// -1 at the tail end to 1 at the head end, is past this.
    /// </summary>
    public const float HeartAndLungsFrom = 0.2f;

    /// <summary>The zone of a strike on the trunk, from its place along the trunk (-1 tail end, 1 head end).</summary>
    public static HitZone OnTrunk(float along) => along > HeartAndLungsFrom ? HitZone.HeartAndLungs : HitZone.Body;

    /// <summary>Where along the trunk a hunter aims for heart and lungs: well inside the chest.</summary>
    public const float VitalsAlong = 0.55f;

    /// <summary>The heart sits in the lower part of the chest: below this height on the trunk (-1 belly, 1 back).</summary>
    public const float HeartBelow = -0.1f;

    /// <summary>
    /// The zone of a strike on the trunk with realistic ballistics, from its place along the trunk
    /// (-1 tail end, 1 head end) and up it (-1 belly, 1 back): the chest is heart below and lungs
    /// above, the rest is gut.
    /// </summary>
    public static HitZone OnTrunk(float along, float up) =>
        along <= HeartAndLungsFrom ? HitZone.Gut : up < HeartBelow ? HitZone.Heart : HitZone.Lungs;
}
