using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// "Start a new game" from the settings: the game quits as on a window close (saving everything), and the program,
/// seeing the request, moves the save aside exactly as <c>--reset</c> does and starts the new game over a fresh save.
/// </summary>
public static class NewGameRequest
{
    /// <summary>Asked for and not yet taken by the program; the program survives the game's own resets, so this does too.</summary>
    public static bool Pending { get; private set; }

    public static void Request()
    {
        Log.Info("New game requested: the save is moved aside after this frame.");
        Pending = true;
        Runtime.Current.RequestQuit();
    }

    /// <summary>True once per request; the program calls it after its loop ends.</summary>
    public static bool Take()
    {
        var pending = Pending;
        Pending = false;
        return pending;
    }
}
