/*
 * Names the colours that the monster drawings share, as 0xRRGGBB values turned into Paint; Ink and
 * White come from Paint itself. MonsterArt also compares them, so a changed value can alter which
 * entry of MutantColors passes Differ, and with it the colours of a boss form.
 */
namespace Dorvik.Art;

internal static class MonsterColors
{
    public static readonly Paint Ink = Paint.Ink;
    public static readonly Paint White = Paint.White;
    public static readonly Paint Peach = 0xFFC9A0;
    public static readonly Paint Tan = 0xE5A672;
    public static readonly Paint Cocoa = 0xB57A52;
    public static readonly Paint Pale = 0xE4E0F5;
    public static readonly Paint Cream = 0xFFEFC6;
    public static readonly Paint Snow = 0xF4F7FF;
    /// <summary>
    /// Enraged mixes this into a boss's skin and it also opens MutantColors, so a change here
    /// reaches many pictures.
    /// </summary>
    public static readonly Paint Red = 0xF5485F;
    public static readonly Paint Wine = 0xA8305A;
    public static readonly Paint Pink = 0xFF9CC2;
    public static readonly Paint Orange = 0xFF9147;
    public static readonly Paint Gold = 0xFFC93C;
    public static readonly Paint Lemon = 0xF6EA66;
    public static readonly Paint Lime = 0xA9DC4C;
    public static readonly Paint Green = 0x4CBF6B;
    public static readonly Paint Moss = 0x6E9A4E;
    public static readonly Paint Mint = 0x7EE6C3;
    public static readonly Paint Teal = 0x2FB3B0;
    public static readonly Paint Sky = 0x7ACBFF;
    public static readonly Paint Blue = 0x4F7DF0;
    public static readonly Paint Navy = 0x3D4690;
    public static readonly Paint Violet = 0x8F62DE;
    public static readonly Paint Lilac = 0xC6A4F5;
    public static readonly Paint Brown = 0x96583A;
    public static readonly Paint Sand = 0xE2BC7C;
    /// <summary>
    /// Mechanical starts a machine's skin from this.
    /// </summary>
    public static readonly Paint Steel = 0xB4C0D6;
    public static readonly Paint Slate = 0x757C9E;
    public static readonly Paint Dusk = 0x6458A8;
    public static readonly Paint Coal = 0x453D5E;
}
