/*
 * Encodes alignment as row * 3 + column, which Label decodes, so order matters.
 */
namespace Mudworks.Engine;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    /// <summary>
    /// 5 / 3 = row 1, 5 % 3 = column 2.
    /// </summary>
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
