using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

// The engine: ddakji go in batch by batch while a cell is held, and the power they buy goes into the boat once the
// server has taken the new counts.
public sealed partial class ddak_manager
{
    public const string TooFewDdakji = "딱지가 부족합니다";
    public const string EngineAtTop = "더 이상 강화할 수 없습니다";
    public const string EngineDone = "엔진강화 완료";
    public const string KeyErrorMessage = "키에러";
    public const string EngineRefused = "엔진강화에 실패하였습니다";

    /// <summary>From this power on, with what is pending, the engine takes no more.</summary>
    public const long EngineCap = 2_000_000_000;

    private const double HoldPause = 0.5;
    private const double EngineGap = 0.02;

    /// <summary>The batches one step adds, by how many batches the press has added: the held press speeds up.</summary>
    private static readonly (int UpTo, int Batches)[] EngineSteps =
    [
        (10, 1),
        (100, 5),
        (200, 50),
        (300, 500),
        (400, 1_000),
        (500, 2_500),
        (1_000, 5_000),
        (10_000, 10_000),
        (100_000, 100_000),
        (int.MaxValue, 1_000_000),
    ];

    public EnginePanel eng_panel { get; private set; } = null!;

    /// <summary>Ddakji put into the engine and not applied yet, by stars.</summary>
    public long[] input_ddak_pcs_r { get; } = new long[DdakCells.Stars + 1];
    public long[] input_ddak_pcs_b { get; } = new long[DdakCells.Stars + 1];
    public int[] input_ddak_pcs_s { get; } = new int[DdakCells.Stars + 1];

    /// <summary>The power that the pending ddakji will add, and its copy as of the last step, which the cap reads.</summary>
    public long expected_hp { get; private set; }
    public long tmp_expected_hp { get; private set; }

    /// <summary>By cell code: whether its repeat runs, and how many batches the present press has added.</summary>
    public bool[] upgrading_eng_bool { get; } = new bool[31];
    public int[] upgrading_eng_count { get; } = new int[31];

    private void SetUpEngine()
    {
        eng_panel = Layers.Panels.Put(new EnginePanel(this));
        eng_thumb_inpart = eng_panel.eng_thumb_inpart;
        OnPanel(1, open_engine_upgrade, () => ClosePanel(eng_panel));
    }

    private void ClosePanel(Node panel)
    {
        panel.Active = false;
        SetMode(0);
    }

    public void open_engine_upgrade()
    {
        play_clip(0);
        SetMode(1);
        eng_panel.ShowInFront();
        eng_panel.ddak_for_eng_val.Text =
            ddak_for_eng < DDakDataRecord.MostEngineTreasure
                ? $"{ddak_for_eng}개\n<size=28><color=#FBFF00FF> (특산유물 -{((treasure_engine_lv - 1) * 0.5f).ToString("G7", CultureInfo.InvariantCulture)}%)</color></size>"
                : $"{ddak_for_eng}개\n<size=28><color=#FBFF00FF> (특산유물로 감소 가능)</color></size>";
        reset_eng_upgrade();
    }

    /// <summary>Drops what is pending and shows the counts held.</summary>
    public void reset_eng_upgrade()
    {
        Array.Clear(input_ddak_pcs_r);
        Array.Clear(input_ddak_pcs_b);
        Array.Clear(input_ddak_pcs_s);
        foreach (var cell in eng_panel.eng_ddak_board.Cells)
        {
            cell.Text = $"{Owned(cell.Code)}";
            cell.Grey = Owned(cell.Code) < ddak_for_eng;
        }
        (expected_hp, tmp_expected_hp) = (0, 0);
        eng_panel.expected_hp_text.Text = "0";
        Lobby.hp_text.Text = BoatPowerText(boat_hp);
        eng_panel.hp_val.Text = $"{boat_hp}";
        var picture = EnginePicture(boat_hp);
        Lobby.Sea.engine.Picture = Lobby.eng_thumb.Picture = eng_panel.eng_thumb_inpart.Picture = picture;
    }

    /// <summary>Ddakji held of a cell.</summary>
    public long Owned(int code) => Read(ddak_pcs_r, ddak_pcs_b, ddak_pcs_s, code);

    /// <summary>Ddakji of a cell put into the engine.</summary>
    public long Pending(int code) => Read(input_ddak_pcs_r, input_ddak_pcs_b, input_ddak_pcs_s, code);

    private void AddPending(int code, long count) =>
        Add(input_ddak_pcs_r, input_ddak_pcs_b, input_ddak_pcs_s, code, count);

    /// <summary>Takes ddakji of a cell off what is held; a negative count adds.</summary>
    private void TakeOwned(int code, long count) => Add(ddak_pcs_r, ddak_pcs_b, ddak_pcs_s, code, -count);

    /// <summary>A cell's count among counts by colour and stars.</summary>
    private static long Read(long[] red, long[] blue, int[] special, int code) =>
        DdakCells.Colour(code) switch
        {
            DdakCells.Red => red[DdakCells.Star(code)],
            DdakCells.Blue => blue[DdakCells.Star(code)],
            _ => special[DdakCells.Star(code)],
        };

    private static void Add(long[] red, long[] blue, int[] special, int code, long count)
    {
        var star = DdakCells.Star(code);
        switch (DdakCells.Colour(code))
        {
            case DdakCells.Red:
                red[star] += count;
                break;
            case DdakCells.Blue:
                blue[star] += count;
                break;
            default:
                special[star] += (int)count;
                break;
        }
    }

    /// <summary>The batches of one step, by the cell and the batches its press has added.</summary>
    public static int EngineStep(int code, int held)
    {
        var (colour, star) = (DdakCells.Colour(code), DdakCells.Star(code));
        if (colour == DdakCells.Special && star >= 5)
            return 1;
        var batches = EngineSteps.First(step => held <= step.UpTo).Batches;
        return colour == DdakCells.Special ? Math.Min(batches, 5_000)
            : star == DdakCells.Stars ? Math.Min(batches, 10_000)
            : batches;
    }

    /// <summary>One step of a press on a cell: as many batches as its hold has earned, or what is left.</summary>
    public void upgrade_eng(int dc)
    {
        if (boat_hp + tmp_expected_hp >= EngineCap)
        {
            alarm_msg(EngineAtTop);
            return;
        }
        var batches = EngineStep(dc, upgrading_eng_count[dc]);
        var available = Owned(dc) - Pending(dc);
        if (available >= (long)batches * ddak_for_eng)
            upgrading_eng_count[dc] += batches;
        else if (available >= ddak_for_eng)
            batches = (int)(available / ddak_for_eng);
        else
        {
            alarm_msg(TooFewDdakji);
            return;
        }
        AddPending(dc, (long)batches * ddak_for_eng);
        eng_panel.eng_ddak_board[dc].Text = $"{Owned(dc) - Pending(dc)}";
        expected_hp += (long)batches * BalanceManager.ddak_eng_hp_val(DdakCells.Star(dc));
        eng_panel.expected_hp_text.Text = $"{expected_hp}";
        tmp_expected_hp = expected_hp;
        play_clip(0);
        if (!upgrading_eng_bool[dc])
            Start(upgrade_eng_routine(dc));
        upgrading_eng_bool[dc] = true;
    }

    /// <summary>The repeat of a held cell, which ends with the press or the panel.</summary>
    private async Routine upgrade_eng_routine(int tc)
    {
        if (ddak_mode != 1)
            return;
        await Wait(HoldPause);
        await this.Repeat(
            () =>
            {
                if (!upgrading_eng_bool[tc] || ddak_mode != 1)
                    return false;
                upgrade_eng(tc);
                return true;
            },
            EngineGap,
            EngineGap
        );
    }

    public void upgrade_eng_stop(int dc)
    {
        upgrading_eng_bool[dc] = false;
        upgrading_eng_count[dc] = 0;
    }

    /// <summary>Sends the counts less what is pending, and the power with it; the server's yes puts the power in.</summary>
    public void apply_eng_upgrade()
    {
        if (expected_hp == 0 || Busy.IsHeld)
            return;
        Start(Server_SaveDDakData());
    }

    private async Routine Server_SaveDDakData()
    {
        // The special counts sent below are already lowered by the dragon-entry levels, which the server books first.
        if (HasUnsavedEntries && !await SaveEntries(0))
            return;
        var pending = DdakCells.All.Select(Pending).ToArray();
        var power = boat_hp + expected_hp;
        Reply reply;
        using (Busy.Hold())
            reply = await Server.Send(
                DDakRequests.SaveDDakData.With(DdakCells.All.Select(code => Owned(code) - Pending(code)), power)
            );
        if (reply.Failed)
        {
            alarm_msg(ServerFailed);
            ReloadRecord();
            return;
        }
        if (CommonFailure(reply))
            return;
        if (!reply.Is(Words.Ok))
        {
            alarm_msg(reply.Is(Words.KeyError) ? KeyErrorMessage : EngineRefused);
            return;
        }

        foreach (var (code, count) in DdakCells.All.Zip(pending))
            TakeOwned(code, count);
        boat_hp = power;
        play_clip(1);
        alarm_msg(EngineDone);
        eng_panel.cover.KillTweens();
        eng_panel.cover.Opacity = 0.3f;
        eng_panel.cover.FadeTo(0, 1);
        reset_eng_upgrade();
        lobby_set();
        isle_thumb_set();
    }
}
