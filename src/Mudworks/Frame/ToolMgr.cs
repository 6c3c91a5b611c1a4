using System.Collections;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Formatting, delayed calls, ranges and small maths shared across the game.</summary>
public sealed class ToolMgr : Singleton<ToolMgr>
{
    public string ACNum(double num, bool getFloat, int unitCount) => AcNumMgr.ACNum(num, getFloat, unitCount);

    public string ACNumToRound(double num, int unitCount) => AcNumMgr.ACNumToRound(num, unitCount);

    public string GetNumToUnit(double num) => AcNumMgr.GetNumToUnit(num);

    public string GetUnit(int Units) => AcNumMgr.GetUnit(Units);

    /// <summary>"mm:ss"; minutes are not capped at 59.</summary>
    public string GetTimeDesc(float _second, bool containZero)
    {
        if (_second == 0 && !containZero)
            return "--:--";
        var total = (int)_second;
        var m = total / 60;
        var s = total - 60 * m;
        var mm = total < 600 ? "0" + m : m.ToString();
        var ss = s < 10 ? "0" + s : s.ToString();
        return string.Format("{0}:{1}", mm, ss);
    }

    /// <summary>Transparent black, with an error line, for text that is no colour.</summary>
    public Vector4 HexToColor(string hex)
    {
        if (HtmlColor.TryParse(hex, out var color))
            return color;
        Log.Error("Hex " + hex + " To Color Failed!");
        return Vector4.Zero;
    }

    public int Range(int min, int max) => Runtime.Current.Random.Range(min, max);

    public int RangeWithMax(int min, int max) => Range(min, max + 1);

    public static int Lerp(int a, int b, float t)
    {
        if (t <= 0)
            return a;
        if (t < 1)
            return a + (int)((b - a) * t);
        return b;
    }

    /// <summary>Rotates a point about a centre in the x–z plane (yAxis) or the x–y plane; the third coordinate is the centre's.</summary>
    public static Vector3 GetRotPos(Vector3 pos1, Vector3 centerPos, float angle, bool yAxis)
    {
        var theta = angle * 0.017453292f;
        var cos = MathF.Cos(theta);
        var sin = MathF.Sin(theta);
        var dx = pos1.X - centerPos.X;
        if (yAxis)
        {
            var dz = pos1.Z - centerPos.Z;
            return new Vector3(dx * cos - dz * sin + centerPos.X, centerPos.Y, dx * sin + dz * cos + centerPos.Z);
        }
        var dy = pos1.Y - centerPos.Y;
        return new Vector3(dx * cos - dy * sin + centerPos.X, dx * sin + dy * cos + centerPos.Y, centerPos.Z);
    }

    /// <summary>
    /// Runs the callback after a wait of game time, as a routine on <see cref="CoDelegator"/> that waits and then
    /// calls; the handle stops it. Its parts are reused, so a delayed call allocates nothing.
    /// </summary>
    public DelayedCallHandle DelayCallBack(Action? callBack, float delayTime) => CoDelegator.Instance.CallAfter(delayTime, callBack);

    public IEnumerator CoDelayCallBack(Action? callBack, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        callBack?.Invoke();
    }
}
