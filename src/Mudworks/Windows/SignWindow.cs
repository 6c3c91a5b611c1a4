namespace Mudworks;

/// <summary>The daily sign-in screen, dormant: the sign-in feature is never started, so nothing opens it.</summary>
public sealed class SignWindow : BaseWindowWrapper<SignWindow>
{
}
