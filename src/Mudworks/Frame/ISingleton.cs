namespace Mudworks;

/// <summary>Common base of the game's plain singletons.</summary>
public abstract class ISingleton
{
}
