using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// A factory ("Factory_{world}_{n}"): the island with its scenery, the god, the coin yard "gold" and its
/// "PutGoldRoot", the camera points, the six floor anchors and sign places, the unlock sign, the collect label and
/// the padlock stakes on the plots still out of reach.
/// </summary>
internal static class FactoryPrefab
{
    public static SceneObject Build(string mapName)
    {
        var factory = SceneObject.CreateTemplate(mapName);
        var look = WorldLook.ForMap(mapName);
        IslandPrefab.Build(factory, look, Variant(mapName));
        UnlockSignPrefab.Build(factory);
        CollectLabelPrefab.Build(factory);
        GodPrefab.Build(factory);
        LockMarkPrefab.Build(factory);
        DropPoints(factory);
        Node(factory, "PutGoldRoot");
        Node(factory, "GodCameraPos", FactoryLayout.GodCamera);
        var cameraPoints = Node(factory, "CameraPos");
        var floors = Node(factory, "Floors");
        var signPlaces = Node(factory, "FactoryUIPosRoot");
        for (var i = 0; i < FactoryLayout.Plots.Length; i++)
        {
            Node(cameraPoints, "Pos" + (i + 1), FactoryLayout.PlotCamera(i));
            Node(floors, "Floor" + (i + 1), FactoryLayout.Plots[i]);
            Node(signPlaces, "Pos" + (i + 1), FactoryLayout.Plots[i] + new Vector3(FactoryLayout.PathSide(i) * FactoryLayout.SignInset, 0.9f, 0.2f), new Vector3(FactoryLayout.CameraPitch, 0f, 0f));
        }
        return factory;
    }

    // The drop-off points are the direct children of "gold", in the order ties are settled.
    private static void DropPoints(SceneObject factory)
    {
        var gold = Node(factory, "gold");
        for (var i = 0; i < FactoryLayout.DropPoints.Length; i++)
            Node(gold, "Point" + (i + 1), FactoryLayout.DropPoints[i]);
    }

    private static int Variant(string mapName)
    {
        var parts = mapName.Split('_');
        return parts.Length >= 3 && int.TryParse(parts[2], out var n) ? n : 1;
    }
}
