namespace Mudworks;

/// <summary>The currency bar.</summary>
public sealed class TopDataWindow : BaseWindowWrapper<TopDataWindow>
{
}
