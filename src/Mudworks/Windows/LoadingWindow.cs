namespace Mudworks;

/// <summary>The loading screen shown while the tables load.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
}
