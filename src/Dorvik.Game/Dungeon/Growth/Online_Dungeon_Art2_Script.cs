namespace Dorvik.Game;

/// <summary>
/// The second track of the relics, on the growth panel's second page: it opens on a relic whose first level has reached
/// its cap, costs the same pieces at a price that grows with the level, and multiplies the powers by a big factor.
/// </summary>
public sealed class Online_Dungeon_Art2_Script : GameScript
{
    public const string AtCap = "최대 레벨 입니다.\n 다음 레벨 확장은 업데이트 예정입니다.";
    public const string CannotAfford = "합성에 필요한 유물이 부족합니다.";
    public const string PiecesGone = "보유 유물 갯수가 부족합니다.";

    /// <summary>How many levels the third button offers at most.</summary>
    private const int MostLevels = 200_000;

    /// <summary>The window's argument that fills it and closes it again.</summary>
    private const int Closing = 999;

    private readonly Online_Dungeon_Manager odm;

    private Routine? Art2Up_coroutine;

    public Online_Dungeon_Art2_Script(Online_Dungeon_Manager odm)
        : base(odm) => this.odm = odm;

    /// <summary>The second level of each relic, by relic from 1.</summary>
    public int[] _BeadArt => odm.Record._BeadArt2;

    private long[] Pieces => odm.ob_art._BeadArt_Count;

    private int[] _BeadArtLog => odm.ob_art._BeadArtLog;

    public IReadOnlyList<Relic2Row> Rows => odm.ob_upgrade.Upgrade_Panel2.Relic2Rows;

    public SecondTrackWindow Up_Window => field ??= odm.Layers.Popups.Put(new SecondTrackWindow(this));

    /// <summary>A second level changed that no save has taken yet.</summary>
    public bool _server_save { get; set; }

    /// <summary>The upgrade that the window offers: its price in pieces (0 for none), its levels and its relic.</summary>
    public long Up_NeedArt { get; private set; }

    public int Up_Count { get; private set; }

    public int Art_Type { get; private set; }

    public static BigFloat Art2_Dam(int Level) => BalanceManager.Art2_Dam(Level);

    public static long Art2Up_Need(int Level, int Count, int MaxLevel) =>
        SecondRelicTrack.Art2Up_Need(Level, Count, MaxLevel);

    public void reload()
    {
        for (var n = 1; n <= Relics.Count; n++)
        {
            var (row, level, cap) = (Rows[n - 1], _BeadArt[n], Relics.Cap2(n));
            row.text_Level.Text = $"Lv. {level}";
            row.text_Count.Text = $"x{Pieces[n]}";
            row.text_Max_Level.Text = $"MAX : {cap}";
            row.text_Spec.Text = $"{Relics.EffectLabels[n]}\n{GameUtil.num_showD(Art2_Dam(level))}배";
            row.ShowButtons(level >= cap);
        }
    }

    /// <summary>A relic's row stays locked until its first level reaches the cap; the lock takes every touch on it.</summary>
    public void MaxCheck()
    {
        for (var n = 1; n <= Relics.Count; n++)
            Rows[n - 1]._BeadArt_Lock.Active = odm.ob_art._BeadArt[n] < Relics.Cap(n);
    }

    public void New_ArtUpgrade(int Artnum) => Offer(1, Artnum);

    public void New_ArtUpgrade_100(int Artnum) => Offer(2, Artnum);

    public void New_ArtUpgrade_All(int Artnum) => Offer(3, Artnum);

    private void Offer(int type, int relic)
    {
        Art_Type = relic;
        if (_BeadArt[relic] >= Relics.Cap2(relic))
        {
            alarm_msg(AtCap);
            return;
        }
        Up_Count = MaxUpCountCheck(type, relic);
        Show_UpGradeWindow(relic);
    }

    /// <summary>
    /// The levels of an upgrade of the kind (1 one level, 2 up to a hundred, 3 up to 200,000), and its price in
    /// <see cref="Up_NeedArt"/>: for one level the price only when it is affordable, for the others as many levels as
    /// the pieces pay for.
    /// </summary>
    public int MaxUpCountCheck(int Type, int Art)
    {
        var (pieces, level, cap) = (Pieces[Art], _BeadArt[Art], Relics.Cap2(Art));
        if (Type == 1)
        {
            var cost = Art2Up_Need(level, 1, cap);
            Up_NeedArt = pieces >= cost ? cost : 0;
            return 1;
        }
        if (Type is not (2 or 3))
            return 0;
        var most = Type == 2 ? 100 : MostLevels;
        var (count, price) = (0, 0L);
        while (count < most && level + count < cap)
        {
            var next = SecondRelicTrack.LevelCost(level + count);
            if (price + next > pieces)
                break;
            price += next;
            count++;
        }
        Up_NeedArt = price;
        return count;
    }

    public void Show_UpGradeWindow(int num)
    {
        if (Up_NeedArt == 0)
        {
            alarm_msg_long(CannotAfford);
            (Up_NeedArt, Up_Count, Art_Type) = (0, 0, 0);
            return;
        }
        var window = Up_Window;
        var (level, relic) = (_BeadArt[Art_Type], Art_Type);
        window.ShowInFront();
        window.Up_Window_Lv_Text.Text =
            $"Lv.{level} -> Lv.{level + Up_Count}\n\n"
            + $"{GameUtil.num_showD(Art2_Dam(level))}배 -> {GameUtil.num_showD(Art2_Dam(level + Up_Count))}배";
        window.Up_Window_ArtImg.Picture = Relics.Picture(relic);
        window.Up_Window_ArtCount_Text.Text = $"{Up_NeedArt}개 소모({Pieces[relic]})";
        if (num == Closing)
            Close_Window();
    }

    public void Close_Window()
    {
        (Up_NeedArt, Up_Count, Art_Type) = (0, 0, 0);
        Up_Window.Active = false;
    }

    /// <summary>The window's confirmation: the pieces go, the levels come, and the powers count them.</summary>
    public void Art2_Up()
    {
        var relic = Art_Type;
        if (Pieces[relic] < Up_NeedArt)
        {
            alarm_msg_long(PiecesGone);
            return;
        }
        Pieces[relic] -= Up_NeedArt;
        _BeadArt[relic] += Up_Count;
        _BeadArtLog[relic] += Up_Count;
        alarm_msg_long($"유물 레벨이 {Up_Count} 올랐습니다.");
        _server_save = true;
        odm.ob_art.reload();
        odm.ob_power.Power_Reload();
        Show_UpGradeWindow(Closing);
    }

    /// <summary>Sends both levels and the pieces of every relic.</summary>
    public void Up_Art2Save() => Restart(ref Art2Up_coroutine, Art2Save);

    private async Routine Art2Save()
    {
        var art = odm.ob_art;
        var (log, merges) = art.SentLogs(RelicRequests.SaveArt2Data);
        var request = RelicRequests.SaveArt2Data.With([
            odm._Channel,
            Run._Dungeon,
            Run._Floor,
            .. Enumerable
                .Range(1, Relics.Count)
                .SelectMany(n => new object[] { art._BeadArt[n], Pieces[n], _BeadArt[n] }),
            merges,
            Online_Dungeon_Art_Script.LogText(log) is { Length: > 0 } text ? text : " ",
        ]);
        if (await art.SendSave(request, log, merges))
            _server_save = false;
    }
}
