namespace Mudworks;

/// <summary>The lucky wheel's segments and its weighted draw.</summary>
public sealed class SpinMgr : SceneSingleton<SpinMgr>
{
    public readonly List<SpinInfo> infoList = new();
    public int totalProbability;

    public void Init()
    {
        infoList.Clear();
        totalProbability = 0;
        foreach (var row in RefSpin.cacheMap.Values)
        {
            infoList.Add(new SpinInfo(row));
            totalProbability += row.Probability;
        }
    }

    /// <summary>Returns the drawn row's index; the last row when the weights fall short.</summary>
    public int GetSpinIndex()
    {
        int r = ToolMgr.Instance.RangeWithMax(1, totalProbability);
        int sum = 0;
        foreach (var info in infoList)
        {
            sum += info.refSpin.Probability;
            if (sum >= r)
                return info.refSpin.Index;
        }
        return infoList.Count > 0 ? infoList[^1].refSpin.Index : 0;
    }

    public SpinInfo? GetSpinInfo(int index)
    {
        foreach (var info in infoList)
        {
            if (info.refSpin.Index == index)
                return info;
        }
        return null;
    }

    /// <summary>Where segment i of n sits on the wheel, in degrees.</summary>
    public static float GetSegmentAngle(int i, int n) => (-360f / n) * i;

    /// <summary>The relative turn that stops the drawn segment at the top after three full turns.</summary>
    public static float GetSpinTurn(float segmentAngle, float currentZ) => -segmentAngle - currentZ + 1080f;
}
