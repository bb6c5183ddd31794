namespace Dorvik.Protocol;

public sealed partial class PlayerRecord
{
    /// <summary>The grade of each draw, which rises with the count of draws made.</summary>
    public int gacha_weapon_level = 1,
        gacha_weapon_count,
        gacha_armor_level = 1,
        gacha_armor_count;

    /// <summary>The highest growth package owned (1 to 10) and the highest free one taken (1 to 4); 0 for none.</summary>
    public int package,
        Free_package;

    /// <summary>1 for each of the special packages 1 to 4 that is owned.</summary>
    public int[] special_package = new int[6];

    /// <summary>VIP cards, in tenths of a card.</summary>
    public int m_vip_card;
    public int m_Month_Package_Buy_Count,
        _MaxCouponStage;

    /// <summary>What is left of the wait for the next free diamonds.</summary>
    public int FreeDiamondSeconds;

    /// <summary>What is left of the wait for the next advertisement reward.</summary>
    public int AdRewardMinutes;

    /// <summary>Today's claims of each advertisement reward, from 0. A load carries the first 16.</summary>
    public int[] Show_AD_Count = new int[20];

    /// <summary>Waste paper, in kg.</summary>
    public long Abolition;
    public long _JJang,
        _BossTicket,
        _DrgDungeonTicket,
        _DrgDungeonTicket_Pro;
    public int Tarot_Pig,
        HoneyReset,
        FlexTicket;
}
