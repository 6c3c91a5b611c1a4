using Mudworks.Engine;
using Xunit.Abstractions;

namespace Mudworks.Tests.Scene;

/// <summary>
/// A full factory as the benchmark draws it (six floors at the top level, five workers each, coin piles) stays
/// within the renderer's budget of draw calls and triangles, measured on the frame's draw list.
/// </summary>
public sealed class SceneBudgetTests(ITestOutputHelper output)
{
    private const int MaxDrawCalls = 150;
    private const int MaxTriangles = 40_000;

    [Fact]
    public void A_full_factory_at_its_start_view_stays_within_the_draw_call_and_triangle_budget()
    {
        using var game = DevelopedFactory.Start();
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;
        foreach (var point in view.GoldCtrl.Points)
        {
            for (var i = 0; i < FullFactorySave.COINS_PER_POINT; i++)
                view.PutGold(point);
        }
        game.RunSeconds(1f);
        Assert.Equal(6 * FullFactorySave.WORKERS, view.FloorViews.Values.Sum(f => f.WorkerViews.Count));

        var list = new DrawList();
        list.Build(Runtime.Current);
        var (calls, triangles) = Count(list);
        output.WriteLine($"3D draw calls {calls}, triangles {triangles}");

        Assert.InRange(calls, 1, MaxDrawCalls);
        Assert.InRange(triangles, 1, MaxTriangles);
    }

    private static (int Calls, int Triangles) Count(DrawList list)
    {
        var calls = 0;
        var triangles = 0;
        for (var p = 0; p < list.PassCount; p++)
        {
            var pass = list.GetPass(p);
            calls += pass.DrawCallCount;
            for (var b = pass.BatchStart; b < pass.BatchStart + pass.BatchCount; b++)
                triangles += list.Batches[b].Mesh.TriangleCount * list.Batches[b].InstanceCount;
            triangles += pass.BillboardCount * 2;
        }
        return (calls, triangles);
    }
}
