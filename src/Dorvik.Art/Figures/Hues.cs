/*
 * Holds the shared palette that drawing code imports with a static using and then names bare, as
 * Wings does with Coral and Ink.
 */
namespace Dorvik.Art;

/// <summary>The colours of the figures and their gear.</summary>
internal static class Hues
{
    /// <summary>
    /// Ink and White are taken from Paint itself, so code that uses either source draws with the
    /// same colour.
    /// </summary>
    public static readonly Paint Ink = Paint.Ink;
    public static readonly Paint White = Paint.White;
    /// <summary>
    /// The number converts implicitly to Paint. Some art families keep private paints under the
    /// same names with other values, such as Scales in WalkerArt, and a change here does not reach
    /// those.
    /// </summary>
    public static readonly Paint Scales = 0x5FD08A;
    public static readonly Paint Cream = 0xFFE9B0;
    public static readonly Paint Coral = 0xFF8A5C;
    public static readonly Paint Gold = 0xFFC83D;
    public static readonly Paint Lemon = 0xFFF06A;
    public static readonly Paint Orange = 0xFF9A2E;
    public static readonly Paint Red = 0xF2445A;
    public static readonly Paint Wine = 0xA82848;
    public static readonly Paint Pink = 0xFF8FC0;
    public static readonly Paint Violet = 0x9462E8;
    public static readonly Paint Navy = 0x39448F;
    public static readonly Paint Blue = 0x6F8CFF;
    public static readonly Paint Sky = 0x8FDDFF;
    public static readonly Paint Teal = 0x2FC4C0;
    public static readonly Paint Leaf = 0x2F9E58;
    public static readonly Paint Olive = 0x7F8F45;
    public static readonly Paint Wood = 0xC98A4B;
    public static readonly Paint Leather = 0x8A4B2D;
    public static readonly Paint Steel = 0xDFE8FF;
    public static readonly Paint Iron = 0x8E97B8;
    public static readonly Paint Coal = 0x453C5E;
}
