namespace Dorvik.Game;

// The main game's free diamonds for a video and its free bait, claimed from the field, each with a countdown on its
// button; and the interstitial videos that some panels offer as they close, which this platform doesn't show.
public sealed partial class Online_Dungeon_Manager
{
    public const string Free = SceneFreeRewards.Free;

    /// <summary>An interstitial is due as the next panel closes.</summary>
    public bool _Ad_Show { get; set; }

    /// <summary>The platform has no interstitials: none is ever loaded.</summary>
    public bool Interstitial_ready { get; private set; }

    public SceneFreeRewards FreeRewards =>
        field ??= new(this, () => FreeDiaButton, () => FreeDdukButton, effect)
        {
            Package = () => package,
            SoundsWanted = () => _Sound,
            DiamondsPaid = diamonds =>
            {
                left_dia_ad--;
                _my_Dia += diamonds;
                ReloadGoodsBoard();
            },
            VideoNumber = taken => left_dia_ad = VideoRequests.VideosPerDay + 1 - taken,
            MostBaitTicks = 1200,
        };

    /// <summary>Seconds until the next free diamonds.</summary>
    public int dia_cooltime
    {
        get => FreeRewards.dia_cooltime;
        set => FreeRewards.dia_cooltime = value;
    }

    /// <summary>Seconds until the next free bait, as the server told them.</summary>
    public int dduk_cooltime => FreeRewards.dduk_cooltime;

    /// <summary>Free-diamond videos left today, as last reported.</summary>
    public int left_dia_ad { get; private set; }

    public bool reward_ready => FreeRewards.reward_ready;

    public Button FreeDiaButton => ob_party.Panel_Btn_FreeDia;

    public Button FreeDdukButton => ob_party.Panel_Btn_FreeDduk;

    /// <summary>The countdowns, on their buttons.</summary>
    public Label dia_time => FreeDiaButton.Label;

    public Label dduk_time => FreeDdukButton.Label;

    /// <summary>Both countdowns start with the scene.</summary>
    private void SetUpFreeRewards()
    {
        FreeRewards.buff_timer_routine(1);
        FreeRewards.buff_timer_routine(2);
    }

    /// <summary>The field's buttons of the free diamonds and the free bait.</summary>
    public void Btn_FreeDia() => get_free_dia();

    public void Btn_FreeDduk() => get_free_dduk();

    public void get_free_dia() => FreeRewards.get_free_dia();

    public void get_free_dduk() => FreeRewards.get_free_dduk();

    /// <summary>Seconds as the main scene writes them: "00", "59", "1:00", "61:01".</summary>
    public static string time_show(int tc) => gamemanager.time_show(tc);

    /// <summary>Would show a due interstitial; there are none, so it stays due.</summary>
    public void ShowAD()
    {
        if (_AD_Package != 0 || !_Ad_Show)
            return;
        Interstitial_ready = false;
    }
}
