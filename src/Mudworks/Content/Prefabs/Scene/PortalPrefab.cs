/*
 * Builds a portal template out of a camera, a static island with an arch, and a swirl with sparks.
 * Camera, island, swirl and sparks hang directly under the portal and each adds Place to its
 * position, while everything below them uses local offsets. Only the island is batched; the swirl
 * and sparks stay outside it and can change on their own.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The gate to the next world ("Portal_{index}"): a stone arch with a glowing swirl on a little island of the next
/// world's ground, far below the factories, seen by its own camera while the factory camera is off.
/// </summary>
internal static class PortalPrefab
{
    private static readonly Vector3 Place = new(0f, -200f, 0f);

    public static SceneObject Build(string name, WorldLook next)
    {
        var portal = SceneObject.CreateTemplate(name);
        var camera = Node(portal, "PortalCamera", Place + new Vector3(0f, 7f, -10f), new Vector3(30f, 0f, 0f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.BackgroundColor = ScenePalette.Rgb(0x6C5BD0);
        var ground = Batched(portal, "Island", Place);
        // The top's surface lies at y 0 (-0.3 + 0.6 / 2), the level on which path, pillars and
        // pines stand. The soil reaches up to -0.5, overlapping the top's underside at -0.6 so no
        // gap shows.
        Solid(ground, "Top", SceneMeshes.RoundDisc, next.Ground, new Vector3(0f, -0.3f, 0f), new Vector3(14f, 0.6f, 11f));
        Solid(ground, "Soil", SceneMeshes.RoundDisc, next.Soil, new Vector3(0f, -1.2f, 0f), new Vector3(13f, 1.4f, 10f));
        Solid(ground, "Path", SceneMeshes.Slab, ScenePalette.Path, new Vector3(0f, 0.03f, -2.5f), new Vector3(1.6f, 0.06f, 5f));
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            // The inner faces are at x -1.3 and 1.3, leaving an opening 2.6 wide and 3.2 high that
            // the swirl's glow fills.
            Solid(ground, "Pillar" + x, SceneMeshes.Block, ScenePalette.Stone, new Vector3(x, 1.6f, 0.5f), new Vector3(0.8f, 3.2f, 0.8f));
            Solid(ground, "Cap" + x, SceneMeshes.Block, ScenePalette.StoneDark, new Vector3(x, 3.3f, 0.5f), new Vector3(1f, 0.3f, 1f));
        }
        Solid(ground, "Lintel", SceneMeshes.Block, ScenePalette.StoneDark, new Vector3(0f, 3.55f, 0.5f), new Vector3(4.6f, 0.5f, 1f));
        for (var i = 0; i < 6; i++)
            Flora.Pine(ground, "Pine" + i, new Vector3(-5f + i * 2f, 0f, 3.5f - (i % 2) * 0.8f), 1.2f, solid: true);
        // The quarter turn about X stands the flat discs upright, so their Z scale becomes height.
        var swirl = Node(portal, "Swirl", Place + new Vector3(0f, 1.6f, 0.5f), new Vector3(90f, 0f, 0f));
        var glow = Part(swirl, "Glow", SceneMeshes.RoundDisc, ScenePalette.CrystalLight, Vector3.Zero, new Vector3(2.6f, 0.05f, 3.1f));
        glow.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        // After that turn local -Y points towards the camera, so -0.04 keeps the core in front of
        // the glow.
        var core = Part(swirl, "Core", SceneMeshes.RoundDisc, ScenePalette.Crystal, new Vector3(0f, -0.04f, 0f), new Vector3(1.6f, 0.05f, 2f));
        core.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var sparks = Node(portal, "Sparks", Place + new Vector3(0f, 1.6f, 0.3f), new Vector3(180f, 0f, 0f));
        var ps = Particles(sparks, new Vector4(1f, 0.95f, 1f, 0.9f), new FloatRange(0.8f, 1.4f), new FloatRange(0.8f, 1.6f), new FloatRange(0.1f, 0.22f),
            ParticleShape.Sphere, 1.2f, 50);
        // At 20 a second and at most 1.4 seconds of life, about 28 sparks are alive, under the cap
        // of 50.
        ps.RateOverTime = 20f;
        ps.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        ps.SimulationSpace = SimulationSpace.World;
        return portal;
    }
}
