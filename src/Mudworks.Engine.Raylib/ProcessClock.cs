using System.Diagnostics;

namespace Mudworks.Engine.Raylib;

/// <summary>Time since the operating system started this process, runtime start-up included.</summary>
public static class ProcessClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static double Milliseconds => (DateTime.UtcNow - Started).TotalMilliseconds;

    /// <summary>Logs "first frame after N ms" and returns N.</summary>
    public static double LogFirstFrame()
    {
        var ms = Milliseconds;
        Log.Info("first frame after " + (int)ms + " ms");
        return ms;
    }
}
