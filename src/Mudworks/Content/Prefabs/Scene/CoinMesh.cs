using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One pile coin as a single eight-sided mesh: a bright face shading to gold at its edge over a darker rim, so a stack
/// reads as coins with a line between each. It has no bottom: the camera always looks down on it.
/// </summary>
internal static class CoinMesh
{
    private const int Sides = 8;

    private static readonly Vector4 FaceCentre = ScenePalette.Rgb(0xFFE38A);
    private static readonly Vector4 FaceEdge = ScenePalette.Gold;
    private static readonly Vector4 Rim = ScenePalette.Rgb(0xD08E00);
    private static readonly Vector4 RimLow = ScenePalette.Rgb(0x8C5600);

    private static readonly Lazy<Mesh> Shared = new(Build);

    /// <summary>Diameter 1, height 1.</summary>
    public static Mesh Mesh => Shared.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        for (var s = 0; s <= Sides; s++)
        {
            var dir = Direction(s);
            b.AddVertex(dir * 0.5f - Vector3.UnitY * 0.5f, dir, RimLow);
            b.AddVertex(dir * 0.5f + Vector3.UnitY * 0.5f, dir, Rim);
        }
        for (var s = 0; s < Sides; s++)
            b.AddQuad(s * 2, s * 2 + 2, s * 2 + 3, s * 2 + 1);
        var centre = b.AddVertex(new Vector3(0f, 0.5f, 0f), Vector3.UnitY, FaceCentre);
        var first = b.VertexCount;
        for (var s = 0; s <= Sides; s++)
            b.AddVertex(Direction(s) * 0.5f + Vector3.UnitY * 0.5f, Vector3.UnitY, FaceEdge);
        for (var s = 0; s < Sides; s++)
            b.AddTriangle(centre, first + s, first + s + 1);
        return b.Build("Coin");
    }

    private static Vector3 Direction(int side)
    {
        var theta = 2f * MathF.PI * side / Sides;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }
}
