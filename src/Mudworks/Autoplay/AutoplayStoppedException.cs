namespace Mudworks;

/// <summary>The automated player met something a player could not go on from, such as a path that is not there.</summary>
public sealed class AutoplayStoppedException(string message) : Exception(message);
