using System.Numerics;

namespace Mudworks;

/// <summary>The ground colours and the props at the island's rim that make each world its own place.</summary>
internal sealed record WorldLook(int World, Vector4 Ground, Vector4 GroundDark, Vector4 Soil, Vector4 Lot)
{
    public static readonly WorldLook Valley = new(1, ScenePalette.Meadow, ScenePalette.MeadowDark, ScenePalette.Rgb(0x8A5C3A), ScenePalette.Rgb(0xC9A477));
    public static readonly WorldLook Farm = new(2, ScenePalette.Rgb(0xA9D46A), ScenePalette.Rgb(0x93C058), ScenePalette.Rgb(0x9A6A3E), ScenePalette.Rgb(0xD2AE72));
    public static readonly WorldLook Canyon = new(3, ScenePalette.Rgb(0xE7B67A), ScenePalette.Rgb(0xD49E62), ScenePalette.Rgb(0xB0603C), ScenePalette.Rgb(0xC98D5A));

    /// <summary>The look of a factory template "Factory_{world}_{n}"; unknown names get the valley.</summary>
    public static WorldLook ForMap(string mapName)
    {
        var parts = mapName.Split('_');
        return parts.Length >= 2 && int.TryParse(parts[1], out var world) ? ForWorld(world) : Valley;
    }

    /// <summary>World 1, 2 or 3 (counted from 1, as in the template names).</summary>
    public static WorldLook ForWorld(int world) => world switch
    {
        2 => Farm,
        3 => Canyon,
        _ => Valley,
    };
}
