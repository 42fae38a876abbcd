namespace Wildscope.Content;

/// <summary>
/// How far a species notices a hunter, in metres: by the scent the wind carries to it, by movement
/// in its view, and by the sound of running steps. Deer and bears have the keenest noses, cats the
/// keenest eyes, buffalo and rhinos the poorest eyes.
/// </summary>
public sealed record SenseRanges(float Scent, float Sight, float Hearing)
{
    public static SenseRanges For(AnimalKind species) => species switch
    {
        AnimalKind.Deer => new(250f, 150f, 90f),
        AnimalKind.Buffalo => new(200f, 90f, 70f),
        AnimalKind.Wolf => new(240f, 130f, 100f),
        AnimalKind.Gorilla => new(150f, 120f, 70f),
        AnimalKind.Rhino => new(220f, 60f, 90f),
        AnimalKind.Hyena => new(230f, 120f, 100f),
        AnimalKind.Bear => new(250f, 90f, 80f),
        AnimalKind.Cheetah => new(150f, 180f, 70f),
        AnimalKind.Tiger => new(160f, 150f, 90f),
        _ => new(170f, 150f, 90f),
    };
}
