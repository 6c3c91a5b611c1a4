using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// "LockMarks": on each plot a small wooden stake with a padlock sign, on the lot's path side. Its
/// <see cref="LockedLotMarks"/> shows one only while the plot before it is still empty too, so the next plot keeps its
/// unlock sign alone and a built plot none.
/// </summary>
internal static class LockMarkPrefab
{
    public static void Build(SceneObject factory)
    {
        var marks = Node(factory, "LockMarks");
        for (var i = 0; i < FactoryLayout.Plots.Length; i++)
        {
            var at = FactoryLayout.Plots[i] + new Vector3(FactoryLayout.PathSide(i) * 1.9f, 0f, -0.2f);
            var mark = Node(marks, "Lot" + (i + 1), at);
            Part(mark, "Stake", SceneMeshes.Tile, ScenePalette.Wood, new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 1f, 0.14f));
            // The board leans back towards the camera, so the padlock on it faces the player.
            var board = Node(mark, "Board", new Vector3(0f, 1f, -0.1f), new Vector3(35f, 0f, 0f));
            Part(board, "Plank", SceneMeshes.Tile, ScenePalette.WoodLight, Vector3.Zero, new Vector3(0.8f, 0.6f, 0.08f));
            Part(board, "Padlock", SceneMeshes.Tile, ScenePalette.Gold, new Vector3(0f, -0.07f, -0.06f), new Vector3(0.3f, 0.24f, 0.06f));
            Part(board, "Keyhole", SceneMeshes.Tile, ScenePalette.Dark, new Vector3(0f, -0.08f, -0.095f), new Vector3(0.05f, 0.1f, 0.02f));
            foreach (var side in new[] { -1f, 1f })
                Part(board, side < 0 ? "ShackleL" : "ShackleR", SceneMeshes.Tile, ScenePalette.StoneDark, new Vector3(side * 0.09f, 0.1f, -0.06f), new Vector3(0.045f, 0.14f, 0.045f));
            Part(board, "ShackleTop", SceneMeshes.Tile, ScenePalette.StoneDark, new Vector3(0f, 0.17f, -0.06f), new Vector3(0.225f, 0.045f, 0.045f));
            mark.SetActive(false);
        }
        marks.AddComponent<LockedLotMarks>();
    }
}
