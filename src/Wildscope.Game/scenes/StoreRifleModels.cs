using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>Stand-in models for the store: a bolt-action rifle from boxes and tubes along +X, about a metre long, and the display stand it rests on.</summary>
public static class StoreRifleModels
{
    private static readonly Color Leather = Color.FromHex("#2b2118");
    private static readonly Color Glass = Color.FromHex("#1c2a33");
    private static readonly Color Felt = Color.FromHex("#1f3a2a");

    public static Mesh Rifle(StoreRifle rifle)
    {
        var b = new MeshBuilder();
        // Stock, grip, butt pad and fore-end in the stock's wood or polymer.
        b.Box(new Vector3(-0.33f, -0.035f, 0f), new Vector3(0.44f, 0.1f, 0.046f), rifle.Stock);
        b.Box(new Vector3(-0.14f, -0.075f, 0f), new Vector3(0.07f, 0.11f, 0.04f), rifle.Stock);
        b.Box(new Vector3(-0.565f, -0.035f, 0f), new Vector3(0.025f, 0.11f, 0.05f), Leather);
        b.Box(new Vector3(0.28f, -0.03f, 0f), new Vector3(0.34f, 0.045f, 0.044f), rifle.Stock);
        // Receiver, trigger guard and bolt.
        b.Box(new Vector3(0.02f, 0.002f, 0f), new Vector3(0.3f, 0.06f, 0.044f), rifle.Metal);
        b.Box(new Vector3(-0.07f, -0.07f, 0f), new Vector3(0.07f, 0.012f, 0.02f), rifle.Metal);
        b.Box(new Vector3(-0.04f, 0.01f, 0.04f), new Vector3(0.018f, 0.018f, 0.05f), rifle.Metal);
        b.Sphere(new Vector3(-0.04f, 0.01f, 0.07f), new Vector3(0.016f), 3, 6, rifle.Metal);
        Tube(b, 0.16f, rifle.BarrelLength, 0f, 0.013f, 0.009f, rifle.Metal);
        // Scope on two rings.
        var scopeStart = -0.1f;
        Tube(b, scopeStart, rifle.ScopeLength, 0.075f, 0.019f, 0.019f, rifle.Metal);
        Tube(b, scopeStart + rifle.ScopeLength, 0.07f, 0.075f, 0.021f, 0.03f, rifle.Metal);
        Tube(b, scopeStart + rifle.ScopeLength + 0.07f, 0.004f, 0.075f, 0.026f, 0.026f, Glass);
        Tube(b, scopeStart - 0.05f, 0.05f, 0.075f, 0.024f, 0.02f, rifle.Metal);
        b.Box(new Vector3(scopeStart + 0.06f, 0.045f, 0f), new Vector3(0.02f, 0.03f, 0.03f), rifle.Metal);
        b.Box(new Vector3(scopeStart + rifle.ScopeLength - 0.05f, 0.045f, 0f), new Vector3(0.02f, 0.03f, 0.03f), rifle.Metal);
        if (rifle.Bipod)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                b.Placement = Matrix4x4.CreateRotationX(side * 0.35f) * Matrix4x4.CreateTranslation(0.4f, -0.05f, 0f);
                b.Frustum(new Vector3(0f, -0.2f, 0f), 0.2f, 0.006f, 0.008f, 5, rifle.Metal);
                b.Placement = Matrix4x4.Identity;
            }
        }
        return b.ToMesh("StoreRifle");
    }

    /// <summary>A low plinth with a felt top and two rests, its top at the rifle's height.</summary>
    public static Mesh Stand()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.215f, 0f), new Vector3(1f, 0.05f, 0.3f), Palette.Bark);
        b.Box(new Vector3(0f, -0.186f, 0f), new Vector3(0.94f, 0.01f, 0.25f), Felt);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            var top = x < 0f ? -0.09f : -0.06f;
            b.Frustum(new Vector3(x, -0.18f, 0f), top + 0.18f, 0.014f, 0.012f, 6, Palette.Bark);
            b.Box(new Vector3(x, top, 0f), new Vector3(0.03f, 0.012f, 0.07f), Leather);
        }
        return b.ToMesh("StoreStand");
    }

    /// <summary>A tube along +X from a start for a length, at a height, narrowing from one radius to another.</summary>
    private static void Tube(MeshBuilder b, float start, float length, float height, float fromRadius, float toRadius, Color color)
    {
        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(start, height, 0f);
        b.Frustum(Vector3.Zero, length, fromRadius, toRadius, 8, color);
        b.Placement = Matrix4x4.Identity;
    }
}
