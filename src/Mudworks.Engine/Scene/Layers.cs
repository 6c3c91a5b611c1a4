namespace Mudworks.Engine;

/// <summary>Object layers by name; cameras draw the layers their culling mask holds.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>3D models shown inside a window are moved here, for the UI camera to draw.</summary>
    public const int UI = 5;

    /// <summary>The layer's number, or -1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        _ => -1,
    };
}
