using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The environment ("Env") shared by every factory: the warm sun from the upper left with a sky-coloured ambient,
/// and clouds drifting far below the floating islands.
/// </summary>
internal static class EnvPrefab
{
    public static SceneObject Build()
    {
        var env = SceneObject.CreateTemplate("Env");
        var sun = Node(env, "Sun", Vector3.Zero, new Vector3(52f, 58f, 0f));
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Vector3(1f, 0.95f, 0.84f);
        light.Intensity = 0.6f;
        light.SkyColor = new Vector3(0.46f, 0.5f, 0.6f);
        light.GroundColor = new Vector3(0.36f, 0.31f, 0.26f);
        var clouds = Node(env, "Clouds");
        var random = new System.Random(5);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(-34f + (i % 7) * 13f + (float)random.NextDouble() * 5f, -22f - (float)random.NextDouble() * 5f, -24f + (i / 7) * 44f + (float)random.NextDouble() * 8f);
            var cloud = Node(clouds, "Cloud" + i, at);
            Cloud(cloud, "Puff", SceneMeshes.Pebble, ScenePalette.Cloud, Vector3.Zero, new Vector3(7f, 1.6f, 4.5f));
            Cloud(cloud, "PuffL", SceneMeshes.Pebble, ScenePalette.Cloud, new Vector3(-2.6f, -0.4f, 0.3f), new Vector3(4.6f, 1.2f, 3.4f));
            Cloud(cloud, "PuffR", SceneMeshes.Pebble, ScenePalette.Cloud, new Vector3(2.8f, -0.3f, -0.2f), new Vector3(5f, 1.3f, 3.6f));
        }
        return env;
    }

    // Unlit, so they read as soft white shapes far below rather than as lit rocks.
    private static void Cloud(SceneObject parent, string name, Mesh mesh, Vector4 color, Vector3 position, Vector3 scale) =>
        Part(parent, name, mesh, color, position, scale).GetComponent<MeshRenderer>()!.Material.Unlit = true;
}
