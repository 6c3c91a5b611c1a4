/*
 * Holds the named colours that the scene's models, portals and panels share, each made once by Rgb
 * when the class is initialised. Builders pass them to materials, icon paints and labels, and call
 * Rgb themselves for one-off tints. Changing a value here recolours everything that uses the name.
 */
using System.Numerics;

namespace Mudworks;

/// <summary>The diorama's colours. Shared exact values let equal parts draw together in one instanced call.</summary>
internal static class ScenePalette
{
    public static readonly Vector4 Sky = Rgb(0x8ED1FC);
    public static readonly Vector4 Meadow = Rgb(0x7BC96F);
    public static readonly Vector4 MeadowDark = Rgb(0x63B25A);
    public static readonly Vector4 Path = Rgb(0xE8D3A2);
    public static readonly Vector4 PathEdge = Rgb(0xD2B982);
    public static readonly Vector4 Clay = Rgb(0x9B6B43);
    public static readonly Vector4 ClayLight = Rgb(0xB9875A);
    public static readonly Vector4 ClayDark = Rgb(0x74492B);
    /// <summary>
    /// Also used for sign titles and the star's face, not just coins.
    /// </summary>
    public static readonly Vector4 Gold = Rgb(0xFFC93C);
    public static readonly Vector4 GoldRim = Rgb(0xE09A00);
    public static readonly Vector4 Diamond = Rgb(0x5CE1E6);
    public static readonly Vector4 Wood = Rgb(0x8B5A2B);
    public static readonly Vector4 WoodLight = Rgb(0xB07A43);
    public static readonly Vector4 Leaves = Rgb(0x3FA34D);
    public static readonly Vector4 LeavesLight = Rgb(0x5DBB5A);
    public static readonly Vector4 Pine = Rgb(0x2F8A4A);
    public static readonly Vector4 Apple = Rgb(0xE8433A);
    public static readonly Vector4 Water = Rgb(0x3FA7D6);
    public static readonly Vector4 WaterLight = Rgb(0x7CC8EA);
    public static readonly Vector4 Stone = Rgb(0x9AA3AD);
    public static readonly Vector4 StoneDark = Rgb(0x767F8A);
    public static readonly Vector4 Crystal = Rgb(0xB57BFF);
    public static readonly Vector4 CrystalLight = Rgb(0xD8B8FF);
    public static readonly Vector4 Straw = Rgb(0xE6C86E);
    /// <summary>
    /// A warm off-white; code that wants a sprite left untinted passes Vector4.One instead.
    /// </summary>
    public static readonly Vector4 White = Rgb(0xFFFDF6);
    public static readonly Vector4 Red = Rgb(0xD9483B);
    public static readonly Vector4 Flower = Rgb(0xFF8FB1);
    public static readonly Vector4 FlowerYellow = Rgb(0xFFE066);
    public static readonly Vector4 Dark = Rgb(0x3B2A1A);
    public static readonly Vector4 Panel = Rgb(0xFFF6E5);
    public static readonly Vector4 PanelBorder = Rgb(0xC98B4B);
    public static readonly Vector4 ButtonBlue = Rgb(0x58C3FF);
    /// <summary>
    /// Equal to Dark but a separate field, so a change to one leaves the other as it is.
    /// </summary>
    public static readonly Vector4 TextDark = Rgb(0x3B2A1A);
    public static readonly Vector4 Cloud = Rgb(0xF4FAFF);

    /// <summary>
    /// Shifts and masks out each byte, then divides by 255: 0xFFC93C gives about (1, 0.79, 0.24,
    /// 1). Bits above the lowest 24 are ignored, so alpha is 1 whatever is passed.
    /// </summary>
    public static Vector4 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1f);
}
