namespace Mudworks;

/// <summary>
/// Drops every singleton (the bus included) and any other process-wide game state that registered itself,
/// so a fresh runtime starts a fresh game. The game never calls it; tests and hosts do.
/// </summary>
public static class GameReset
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a step to every future reset; call it once per piece of static state.</summary>
    public static void Register(Action reset) => Resets.Add(reset);

    public static void All()
    {
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
