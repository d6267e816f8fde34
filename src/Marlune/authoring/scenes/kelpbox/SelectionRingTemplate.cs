/*
 * Builds the hoop that marks a selected object, as a hidden-by-design template carrying a
 * SelectionRing component. Build puts the root on layer 2, makes a two-sided translucent glowing
 * material and draws the mesh from Hoop, which lays out a grid of vertices and then joins
 * neighbours into quads.
 */
using System.Numerics;
using Engine;
using Marlune.Models;

namespace Marlune;

/// <summary>The ring put round every tank object and shown while it is selected: a glowing aqua hoop round the
/// model's middle (models are about one unit long), lying level with it.</summary>
internal static class SelectionRingTemplate
{
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Selection Ring");
        root.layer = 2;
        var glow = new Material(ShaderNames.Transparent) { name = "Selection Ring", color = UiColors.LightAqua with { a = 0.85f }, doubleSided = true };
        glow.emissionColor = new Color(0.45f, 0.85f, 0.9f, 1f);
        ModelObjects.Draw(root, Hoop(0.68f, 0.025f, 64, 8), glow);
        root.AddComponent<SelectionRing>();
        return root;
    }

    // A thin torus in the xz-plane.
    private static Mesh Hoop(float radius, float thickness, int around, int sides)
    {
        var part = new MeshPart();
        // One more row and column than there are segments, 65 by 9 for the 64 by 8 hoop: the
        // seam's vertices are doubled so that their texture coordinates reach 1 instead of jumping
        // back to 0.
        var grid = new int[around + 1, sides + 1];
        for (int i = 0; i <= around; i++)
        {
            float a = MathF.Tau * i / around;
            var centre = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = MathF.Tau * j / sides;
                var normal = centre * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                grid[i, j] = part.AddVertex(centre * radius + normal * thickness, normal, new Vector2(i / (float)around, j / (float)sides));
            }
        }
        for (int i = 0; i < around; i++)
            for (int j = 0; j < sides; j++)
            {
                // The half steps give the direction at the quad's middle, not at a corner; the
                // first quad of 64 by 8 faces about 2.8 degrees round the hoop and 22.5 degrees up
                // its side.
                var outward = new Vector3(MathF.Cos(MathF.Tau * (i + 0.5f) / around), 0, MathF.Sin(MathF.Tau * (i + 0.5f) / around)) * MathF.Cos(MathF.Tau * (j + 0.5f) / sides)
                              + Vector3.UnitY * MathF.Sin(MathF.Tau * (j + 0.5f) / sides);
                part.AddQuadFacing(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], outward);
            }
        return part.ToMesh("Selection Hoop");
    }
}
