/*
 * Supplies the window kit's shared colours as RGBA vectors with channels from 0 to 1. The fields
 * are set once, mostly through Rgb, and the builders either assign them to images and labels or
 * draw them into sprites. Shade derives lighter and darker variants, such as button tints.
 */
using System.Numerics;

namespace Mudworks;

/// <summary>The windows' palette.</summary>
public static class UiColors
{
    /// <summary>
    /// Drawn into panel and pill sprites that are cached by kind and size alone, so it must stay
    /// fixed at run time.
    /// </summary>
    public static readonly Vector4 Cream = Rgb(0xFFF6E5);
    public static readonly Vector4 CreamShade = Rgb(0xF6E3C4);
    public static readonly Vector4 WellFace = Rgb(0xFFFBF3);
    public static readonly Vector4 Border = Rgb(0xC98B4B);
    public static readonly Vector4 BorderDark = Rgb(0x8A5A2B);
    public static readonly Vector4 TextDark = Rgb(0x3B2A1A);
    public static readonly Vector4 TextMuted = Rgb(0x7A5C3E);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Outline = Rgb(0x2A1B0E);
    /// <summary>
    /// Tint derives hover and pressed shades from this, but Disabled is assigned separately.
    /// </summary>
    public static readonly Vector4 Primary = Rgb(0x58C3FF);
    public static readonly Vector4 PrimaryHover = Rgb(0x86D5FF);
    public static readonly Vector4 PrimaryPressed = Rgb(0x3BA4E0);
    public static readonly Vector4 Disabled = Rgb(0x0080C8);
    public static readonly Vector4 Greyed = Rgb(0x9AA3AD);
    public static readonly Vector4 Green = Rgb(0x6CCB5F);
    public static readonly Vector4 Orange = Rgb(0xFFA53A);
    public static readonly Vector4 Red = Rgb(0xE8433A);
    public static readonly Vector4 Gold = Rgb(0xFFC93C);
    public static readonly Vector4 Ribbon = Rgb(0xE8643C);
    public static readonly Vector4 RibbonDark = Rgb(0xA83F22);
    public static readonly Vector4 Dim = new(0.08f, 0.05f, 0.02f, 0.55f);
    public static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>
    /// Shifts and masks extract each byte, ignoring bits above the low 24: 0x58C3FF gives 88, 195
    /// and 255, or about (0.345, 0.765, 1).
    /// </summary>
    public static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>A colour made lighter (amount &gt; 0) or darker (amount &lt; 0), alpha kept.</summary>
    public static Vector4 Shade(Vector4 color, float amount) => amount >= 0f
        ? new Vector4(color.X + (1f - color.X) * amount, color.Y + (1f - color.Y) * amount, color.Z + (1f - color.Z) * amount, color.W)
        : new Vector4(color.X * (1f + amount), color.Y * (1f + amount), color.Z * (1f + amount), color.W);
}
