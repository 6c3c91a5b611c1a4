using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Low-poly shared meshes for the diorama. The renderer is bound by triangles, so every repeated part uses one of
/// these at a modest resolution and is coloured by its material.
/// </summary>
internal static class SceneMeshes
{
    private static readonly Lazy<Mesh> BallMesh = new(() => Meshes.CreateSphere(0.5f, 10, 7));
    private static readonly Lazy<Mesh> BlobMesh = new(() => Meshes.CreateSphere(0.5f, 8, 6));
    private static readonly Lazy<Mesh> PebbleMesh = new(() => Meshes.CreateSphere(0.5f, 7, 5));
    private static readonly Lazy<Mesh> BeadMesh = new(() => Meshes.CreateSphere(0.5f, 5, 3));
    private static readonly Lazy<Mesh> BlockMesh = new(() => Meshes.CreateRoundedBox(System.Numerics.Vector3.One, 0.18f, 1));
    private static readonly Lazy<Mesh> UnderlayerMesh = new(() => Meshes.CreateRoundedBox(System.Numerics.Vector3.One, 0.18f, 1, topMiddle: false));
    private static readonly Lazy<Mesh> SlabMesh = new(() => Meshes.CreateRoundedBox(System.Numerics.Vector3.One, 0.12f, 2));
    private static readonly Lazy<Mesh> PostMesh = new(() => Meshes.CreateCylinder(0.5f, 0.5f, 1f, 8, "Post"));
    private static readonly Lazy<Mesh> DiscMesh = new(() => Meshes.CreateCylinder(0.5f, 0.5f, 1f, 10, "Disc"));
    private static readonly Lazy<Mesh> RoundDiscMesh = new(() => Meshes.CreateCylinder(0.5f, 0.5f, 1f, 24, "RoundDisc"));
    private static readonly Lazy<Mesh> SpireMesh = new(() => Meshes.CreateCylinder(0.5f, 0f, 1f, 8, "Spire"));
    private static readonly Lazy<Mesh> ShardMesh = new(() => Meshes.CreateCylinder(0.5f, 0.12f, 1f, 5, "Shard"));
    private static readonly Lazy<Mesh> PillMesh = new(() => Meshes.CreateCapsule(0.5f, 2f, 8, 3));
    private static readonly Lazy<Mesh> RingMesh = new(() => Meshes.CreateTorus(0.5f, 0.12f, 16, 6));

    /// <summary>Diameter 1.</summary>
    public static Mesh Ball => BallMesh.Value;

    /// <summary>Diameter 1, between the ball and the pebble: tree crowns, of which a plot holds many.</summary>
    public static Mesh Blob => BlobMesh.Value;

    /// <summary>Diameter 1, coarser: small stones, flowers, leaves far away.</summary>
    public static Mesh Pebble => PebbleMesh.Value;

    /// <summary>Diameter 1, the coarsest: blossoms, eyes, small fruit.</summary>
    public static Mesh Bead => BeadMesh.Value;

    /// <summary>A plain 1×1×1 box, for flat pieces seen only from above (paths, furrows, planks).</summary>
    public static Mesh Tile => Meshes.Box;

    /// <summary>A 1×1×1 box with chunky rounded edges.</summary>
    public static Mesh Block => BlockMesh.Value;

    /// <summary>The <see cref="Block"/> with the flat middle of its top left open, for a layer under another.</summary>
    public static Mesh Underlayer => UnderlayerMesh.Value;

    /// <summary>A 1×1×1 box with softer edges, for large flat pieces (plots, ground).</summary>
    public static Mesh Slab => SlabMesh.Value;

    /// <summary>Diameter 1, height 1, eight sides.</summary>
    public static Mesh Post => PostMesh.Value;

    /// <summary>Diameter 1, height 1, ten sides: coins.</summary>
    public static Mesh Disc => DiscMesh.Value;

    /// <summary>Diameter 1, height 1, smooth rim: ponds, plazas, mounds.</summary>
    public static Mesh RoundDisc => RoundDiscMesh.Value;

    /// <summary>Base diameter 1, height 1, eight sides.</summary>
    public static Mesh Spire => SpireMesh.Value;

    /// <summary>A tapered five-sided prism: crystals and rock teeth.</summary>
    public static Mesh Shard => ShardMesh.Value;

    /// <summary>Diameter 1, height 2.</summary>
    public static Mesh Pill => PillMesh.Value;

    /// <summary>Ring radius 0.5, tube 0.12.</summary>
    public static Mesh Ring => RingMesh.Value;
}
