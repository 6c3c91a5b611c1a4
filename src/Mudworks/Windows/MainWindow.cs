namespace Mudworks;

/// <summary>The main screen over the factory.</summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
}
