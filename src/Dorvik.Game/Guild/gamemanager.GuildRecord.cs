namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>The highest badge picture; a badge above it is drawn with the first.</summary>
    public const int MAX_BADGE = 141;

    public ref int m_Guild_My_Num => ref Record.m_Guild_My_Num;
    public int[] guild_treasure_lv => Record.guild_treasure_lv;
}
