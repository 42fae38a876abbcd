namespace Wildscope.Content;

/// <summary>Which part of an animal a patch of coat is on; patterns differ between them.</summary>
public enum BodyRegion
{
    Torso,
    Neck,
    Head,
    Leg,
    Tail,
}
