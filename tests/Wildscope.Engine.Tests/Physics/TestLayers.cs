namespace Wildscope.Engine.Tests.Physics;

/// <summary>Layers the tests give a meaning of their own, numbered and named as a game would.</summary>
public static class TestLayers
{
    public const int Water = 4;
    public const int Animal = 9;
    public const int Vegetation = 11;

    /// <summary>Names the layers for the lookups by name.</summary>
    public static void Name()
    {
        LayerMask.NameLayer(Animal, "Animal");
        LayerMask.NameLayer(Vegetation, "Vegetation");
    }
}
