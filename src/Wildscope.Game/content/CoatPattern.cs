namespace Wildscope.Content;

/// <summary>The markings painted over a species' base coat.</summary>
public enum CoatPattern
{
    Plain,

    /// <summary>Dark vertical bands along the body, legs and tail (tiger).</summary>
    Stripes,

    /// <summary>Small dense black spots and tear lines on the face (cheetah).</summary>
    Spots,

    /// <summary>Sparse large brown blotches and a dark muzzle (hyena).</summary>
    Blotches,

    /// <summary>A white rump patch, throat and belly (deer).</summary>
    RumpPatch,

    /// <summary>A darker saddle over the back and a pale face (wolf).</summary>
    Saddle,

    /// <summary>A silver-grey back on a black coat (gorilla).</summary>
    Silverback,

    /// <summary>Skin folds as faint dark bands (rhino).</summary>
    Folds,

    /// <summary>A pale muzzle, a dark nose and a lighter shoulder hump on a plain coat (bear).</summary>
    PaleMuzzle,
}
