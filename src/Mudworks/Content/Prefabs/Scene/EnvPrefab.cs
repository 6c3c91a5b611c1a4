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
        light.Intensity = 0.78f;
        light.SkyColor = new Vector3(0.62f, 0.72f, 0.86f);
        light.GroundColor = new Vector3(0.48f, 0.42f, 0.34f);
        var clouds = Batched(env, "Clouds");
        var random = new System.Random(5);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(-30f + (i % 7) * 11f + (float)random.NextDouble() * 5f, -9f - (float)random.NextDouble() * 4f, -22f + (i / 7) * 40f + (float)random.NextDouble() * 8f);
            var cloud = Node(clouds, "Cloud" + i, at);
            Solid(cloud, "Puff", SceneMeshes.Pebble, ScenePalette.Cloud, Vector3.Zero, new Vector3(6f, 2.2f, 4f));
            Solid(cloud, "PuffL", SceneMeshes.Pebble, ScenePalette.Cloud, new Vector3(-2.6f, -0.4f, 0.3f), new Vector3(4f, 1.6f, 3f));
            Solid(cloud, "PuffR", SceneMeshes.Pebble, ScenePalette.Cloud, new Vector3(2.8f, -0.3f, -0.2f), new Vector3(4.4f, 1.8f, 3.2f));
        }
        return env;
    }
}
