namespace Dorvik.Game;

/// <summary>
/// The relics of the growth panel's first page: each relic's level, raised one, a hundred or all pieces at a time, and
/// the save that sends every level and piece. The crafting of the fan and the battery is in the other part.
/// </summary>
public sealed partial class Online_Dungeon_Art_Script : GameScript
{
    public const string AtCap = "더 이상 합성할 수 없습니다.\n추후 업그레이드로 수치가 상향될 예정입니다.";
    public const string NearCap = "MAX렙에 근접하여 100개씩 합성할 수 없습니다.";
    public const string NoPieces = "유물이 부족합니다.";
    public const string MaxLabel = "M A X";

    /// <summary>Above this level the effect is written in units rather than with three decimals.</summary>
    private const int DecimalLevels = 990;

    /// <summary>How many steps one press repeats at most, and how far apart.</summary>
    public const int MostSteps = 3000;

    public const double StepPace = 0.01;

    private readonly Online_Dungeon_Manager odm;

    private Routine? co_ArtSave_Coroutine;

    public Online_Dungeon_Art_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        hold = new HeldRepeat(this);
    }

    private readonly HeldRepeat hold;

    public Online_Dungeon_Data bm => odm.bm;

    /// <summary>The level of each relic, by relic from 1.</summary>
    public int[] _BeadArt => odm.Record._BeadArt;

    /// <summary>The pieces of each relic, which both tracks spend.</summary>
    public long[] _BeadArt_Count => odm.Record._BeadArt_Count;

    /// <summary>The levels that each relic gained, on either track, since the last save that was taken.</summary>
    public int[] _BeadArtLog { get; } = new int[30];

    /// <summary>The relic board: the rows of the growth panel's first page.</summary>
    public IReadOnlyList<RelicRow> Rows => odm.ob_upgrade.Upgrade_Panel.RelicRows;

    /// <summary>A relic changed since the panel opened: the panel saves when it closes.</summary>
    public bool _server_save { get; set; }

    public bool merging_jar => hold.merging_jar;

    /// <summary>A level changed that the powers do not count yet.</summary>
    public bool _ChangeArtData { get; private set; }

    /// <summary>The steps that the press under way has repeated.</summary>
    public int _Fast_Touch_Count { get; private set; }

    private Online_Dungeon_Power_Script Powers => odm.ob_power;

    /// <summary>Redraws the relic board, then the second track's.</summary>
    public void reload()
    {
        for (var n = 1; n <= Relics.Count; n++)
        {
            var (row, level, pieces, cap) = (Rows[n - 1], _BeadArt[n], _BeadArt_Count[n], Relics.Cap(n));
            row.text_Level.Text = $"Lv. {level}";
            row.text_Count.Text = $"x{pieces}";
            row.text_Max_Level.Text = $"MAX : {cap}";
            row.Btn_Art_Upgrade.Interactable = pieces > 0;
            row.Btn_Art_Upgrade50.Interactable = pieces > 99;
            row.text_Spec.Text = $"{Relics.EffectLabels[n]}\n{EffectText(n, level)}배";
            row.ShowButtons(level >= cap);
        }
        odm.ob_art2.reload();
    }

    private string EffectText(int n, int level)
    {
        if (level > DecimalLevels)
            return n == 13 ? bm.GetArtValueText1000(level) : bm.GetArtValueText(level);
        return (n == 13 ? bm.GetArtValue1000(level) : bm.GetArtValue(level)).ToString("N3");
    }

    /// <summary>One level for one piece. Without a piece it does nothing.</summary>
    public void Btn_ArtUpgrade(int n)
    {
        odm.PlayClip(4);
        if (_BeadArt_Count[n] <= 0)
            return;
        if (RefusedAtCap(n))
            return;
        Raise(n, 1);
        _BeadArt_Count[n]--;
        Raised();
    }

    /// <summary>A hundred levels for a hundred pieces, unless they would reach the cap; it takes 101 pieces to start.</summary>
    public void Btn_ArtUpgrade100(int n)
    {
        odm.PlayClip(4);
        if (RefusedAtCap(n))
        {
            CountChanges();
            return;
        }
        if (_BeadArt[n] > Relics.Cap(n) - 101)
        {
            alarm_msg(NearCap);
            CountChanges();
            return;
        }
        if (_BeadArt_Count[n] < 101)
            return;
        Raise(n, 100);
        _BeadArt_Count[n] -= 100;
        Raised();
    }

    /// <summary>Every piece, a level each, up to the cap.</summary>
    public void Btn_ArtUpgrade2000(int n)
    {
        odm.PlayClip(4);
        if (RefusedAtCap(n))
        {
            CountChanges();
            return;
        }
        if (_BeadArt_Count[n] <= 0)
        {
            alarm_msg(NoPieces);
            return;
        }
        var levels = (int)Math.Min(_BeadArt_Count[n], Relics.Cap(n) - _BeadArt[n]);
        Raise(n, levels);
        _BeadArt_Count[n] -= levels;
        Raised();
    }

    /// <summary>
    /// A refusal ends what the hold has to count: the levels that it raised before count in the powers now, or the
    /// release would find nothing left to count.
    /// </summary>
    private void CountChanges()
    {
        if (_ChangeArtData)
            Powers.Power_Reload();
        _ChangeArtData = false;
    }

    private bool RefusedAtCap(int n)
    {
        if (_BeadArt[n] < Relics.Cap(n))
            return false;
        alarm_msg(AtCap);
        Rows[n - 1].ShowButtons(atCap: true);
        return true;
    }

    private void Raise(int n, int levels)
    {
        _server_save = _ChangeArtData = true;
        _BeadArt[n] += levels;
        _BeadArtLog[n] += levels;
        CountMerges(levels);
    }

    /// <summary>Merges count towards today's missions, up to what is left of them.</summary>
    private void CountMerges(long merges)
    {
        var (missions, mission) = (odm.Record.MissionData, DailyMission.RelicMerge);
        var clears = Math.Min(missions.Headroom(mission), merges);
        missions.Pending(mission) += clears;
        missions.Unsent(mission) += clears;
    }

    /// <summary>
    /// A tap counts in the powers at once; a hold does when it ends. The tap that ends a hold counts too, so that its
    /// own level is not left out.
    /// </summary>
    private void Raised()
    {
        reload();
        if (!merging_jar)
        {
            Powers.Power_Reload();
            _ChangeArtData = false;
        }
        odm.Homework_Clear(10);
    }

    public void merge_jar_c(int code) => StartHold(() => Btn_ArtUpgrade(code));

    public void merge_jar100_c(int code) => StartHold(() => Btn_ArtUpgrade100(code));

    public void merge_jar2000_c(int code) => StartHold(() => Btn_ArtUpgrade2000(code));

    private void StartHold(Action step)
    {
        _Fast_Touch_Count = 0;
        hold.Start(
            () =>
            {
                _Fast_Touch_Count++;
                step();
                return true;
            },
            MostSteps,
            StepPace
        );
    }

    /// <summary>The release of a held button: the levels that it raised count in the powers now.</summary>
    public void Btn_ArtUpgrade_End()
    {
        if (!_ChangeArtData)
            return;
        if (_Fast_Touch_Count > 0)
            Powers.Power_Reload();
        _ChangeArtData = false;
    }

    /// <summary>Ties a row's three buttons to their taps and holds.</summary>
    public void Bind(RelicRow row, int n)
    {
        row.Btn_Art_Upgrade.Clicked += () => Btn_ArtUpgrade(n);
        row.Btn_Art_Upgrade50.Clicked += () => Btn_ArtUpgrade100(n);
        row.Btn_Art_Upgrade2000.Clicked += () => Btn_ArtUpgrade2000(n);
        button_c_bead.Hold(row.Btn_Art_Upgrade, hold, n, merge_jar_c, Btn_ArtUpgrade_End);
        button_c_bead.Hold(row.Btn_Art_Upgrade50, hold, n, merge_jar100_c, Btn_ArtUpgrade_End);
        button_c_bead.Hold(row.Btn_Art_Upgrade2000, hold, n, merge_jar2000_c, Btn_ArtUpgrade_End);
    }

    /// <summary>Sends every level and piece; a relic whose piece was just found is named, and the server books it.</summary>
    public void SaveServer(int t_FarmingNum) => Restart(ref co_ArtSave_Coroutine, () => ArtSave(t_FarmingNum));

    private async Routine ArtSave(int t_FarmingNum)
    {
        var (log, merges) = SentLogs(RelicRequests.SaveArtData);
        var request = RelicRequests.SaveArtData.With([
            odm._Channel,
            Run._Dungeon,
            Run._Floor,
            t_FarmingNum,
            .. Enumerable.Range(1, Relics.Count).SelectMany(n => new object[] { _BeadArt[n], _BeadArt_Count[n] }),
            merges,
            "ArtLog : " + LogText(log),
        ]);
        await SendSave(request, log, merges);
    }

    /// <summary>
    /// What the save of each track under way carries of the logs. The two tracks' saves can be under way at once (both
    /// go when the panel closes), and a gain must ride on one of them only, or both replies would clear it.
    /// </summary>
    private readonly Dictionary<Operation, (int[] Log, long Merges)> carried = [];

    /// <summary>
    /// The logs as the save of the operation carries them: what is not under way in the other track's save. What a
    /// taken save carried is cleared, not what came after it; a save that is restarted hands its share to the new one.
    /// </summary>
    public (int[] Log, long Merges) SentLogs(Operation save)
    {
        var (log, merges) = (_BeadArtLog.ToArray(), odm.Record.MissionData.Unsent(DailyMission.RelicMerge));
        foreach (var (other, (otherLog, otherMerges)) in carried.Where(entry => entry.Key != save))
        {
            for (var n = 1; n < log.Length; n++)
                log[n] -= otherLog[n];
            merges -= otherMerges;
        }
        carried[save] = (log, merges);
        return (log, merges);
    }

    public static string LogText(int[] log) =>
        string.Concat(Enumerable.Range(1, Relics.Count).Where(n => log[n] > 0).Select(n => $"{n}_{log[n]}#"));

    /// <summary>Sends a relic save. Both tracks' saves take their replies alike: any but the common ones is taken.</summary>
    public async Routine<bool> SendSave(Request request, int[] log, long merges)
    {
        var random = Stage.Random;
        request.Set("Rand1", random.Next(1, 10_000_000)).Set("Rand2", random.Next(1, 10_000_000));
        var reply = await Server.Send(request);
        if (carried.TryGetValue(request.Operation, out var share) && share.Log == log)
            carried.Remove(request.Operation);
        odm.loading(0);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return false;
        }
        if (reply.Is(Words.Sleep, Words.OtherLogin, Words.KeyError, Words.NotCode))
        {
            odm.OTHER_LOGIN();
            return false;
        }
        odm.Record.MissionData.Unsent(DailyMission.RelicMerge) -= merges;
        for (var n = 1; n < _BeadArtLog.Length; n++)
            _BeadArtLog[n] -= log[n];
        return true;
    }
}
