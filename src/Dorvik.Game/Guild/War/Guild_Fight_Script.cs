using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The family war inside the family scene: its lobby with the week's phase, the player's two buff sets, every member's
/// buff and the family buff, the buff board, and the help. The line-up board and the refine board are its parts.
/// </summary>
public sealed partial class Guild_Fight_Script : GameScript
{
    public Guild_Fight_Script(GuildManager gm)
        : base(gm)
    {
        this.gm = gm;
        fi_jerun = new Guild_Fight_Jerun(this);
        Lobby = gm.Layers.Panels.Put(new WarLobbyPanel(this));
        Fight_Buff_Board = gm.Layers.Popups.Put(new WarBuffBoard(this));
        Order = new Guild_Fight_Order_Script(gm, this);
    }

    public GuildManager gm { get; }
    public Guild_Fight_Jerun fi_jerun { get; }
    public Guild_Fight_Order_Script Order { get; }
    public WarLobbyPanel Lobby { get; }
    public WarBuffBoard Fight_Buff_Board { get; }

    /// <summary>The player's war buff changed since the last lobby load: the next load reports the family buff.</summary>
    public bool _Buff_Change { get; set; }

    /// <summary>The week's phase of the last lobby load: 1 sign-up, 2 line-up, 3 battle.</summary>
    public int _WEEKEND { get; private set; } = 1;

    public string WeekMent { get; private set; } = "";

    /// <summary>The family buff of the last lobby load.</summary>
    public double FamilyBuff { get; private set; } = 1;

    private Routine? co_Lobby_Coroutine;

    private static readonly Dictionary<string, string> LobbyRefusals = new()
    {
        [GuildFightRequests.NotOpen] = "업데이트 예정입니다.",
        [GuildFightRequests.NoMember] = "패밀리원이 최소 10명 이상 있어야 이용이 가능합니다.",
        [GuildFightRequests.NoGuild] = "패밀리 가입이 되어 있지 않습니다.",
        [Words.Sleep2] = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.",
        [Words.Sleep] = "23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.",
    };

    /// <summary>The enter button's caption by phase.</summary>
    private static readonly Dictionary<int, string> EnterCaptions = new()
    {
        [1] = "대전 신청",
        [2] = "인원 배치",
        [3] = "대전 시작",
    };

    public void SetUp()
    {
        gm.AllPanelsClosing += () =>
            Lobby.Active = Fight_Buff_Board.Active = Order.Fight_Order_Table_Parent.Active = false;
        gm.OnBack(12, () => Fight_Buff_Board.Active, () => Btn_Fight_Buff_Board(2));
        SetUpBattle();
        fi_tier.SetUp();
    }

    /// <summary>The family's name with its war tier, as the family data tells them.</summary>
    public void ShowTier(string name, int tier) => Lobby.Fight_Family_Name_Txt.Text = $"{name} ({tier}티어)";

    /// <summary>Loads the lobby afresh; a lobby load or a buff report still running is dropped.</summary>
    public void GetGuildData() => Restart(ref co_Lobby_Coroutine, GetGuildData_Coroutine);

    /// <summary>Reports the family buff, on the lobby load's slot.</summary>
    public void SaveServerBuff(string buff) => Restart(ref co_Lobby_Coroutine, () => SaveServerBuff_Coroutine(buff));

    private async Routine SaveServerBuff_Coroutine(string buff) =>
        await Server.Send(GuildFightRequests.SaveServerBuff.With(buff));

    private async Routine GetGuildData_Coroutine()
    {
        var reply = await Server.Send(GuildFightRequests.GetGuildData.With());
        gm.loading(2);
        if (reply.Failed)
            _Buff_Change = false;
        if (gm.CommonFailure(reply))
            return;
        if (LobbyRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg(refusal);
            gm.Invoke(gm.Delay_Go_Scene, 1);
            return;
        }
        Lobby.ShowInFront();
        var pieces = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.FirstOrDefault() == GuildFightRequests.NoGuild)
        {
            LeftWithBuffs(pieces);
            return;
        }
        // A reply too short for the lobby's five heading pieces is none of the lobby's.
        if (pieces.Length < 5 || !int.TryParse(pieces[2], out var applied) || !int.TryParse(pieces[3], out var phase))
        {
            gm.Unexpected("알 수 없는 에러 발생 #3101");
            return;
        }
        (fi_jerun._Sel_Jerun_Num, _WEEKEND, WeekMent) = (applied, phase, pieces[4]);
        Lobby.WeekMent.Text = WeekMent;
        if (EnterCaptions.TryGetValue(phase, out var caption))
            Lobby.txt_EnterBtn.Text = caption;
        fi_jerun.Slot_Color();
        fi_jerun._Other_Jerun_Total1 = fi_jerun.ShowSet(fi_jerun.Jerun_Text1, Codes(pieces[0]));
        fi_jerun._Other_Jerun_Total2 = fi_jerun.ShowSet(fi_jerun.Jerun_Text2, Codes(pieces[1]));
        ShowMembers(pieces.Skip(5).Take(Lobby.o_Item.Length));
        if (_Buff_Change)
        {
            _Buff_Change = false;
            SaveServerBuff(BuffReport(FamilyBuff));
        }
    }

    /// <summary>A player who left his family still has his two sets: a notice tells them, and closing it reloads.</summary>
    private void LeftWithBuffs(string[] pieces)
    {
        gm._Reload_Scene = true;
        _Buff_Change = false;
        var a = SetProduct(Codes(pieces.ElementAtOrDefault(1) ?? ""));
        var b = SetProduct(Codes(pieces.ElementAtOrDefault(2) ?? ""));
        gm.Popup(
            "패밀리 가입이 되어있지 않습니다.\n\n"
                + $"패밀리 버프A : {a.ToString("N2", CultureInfo.InvariantCulture)}배\n"
                + $"패밀리 버프B : {b.ToString("N2", CultureInfo.InvariantCulture)}배\n"
        );
    }

    /// <summary>Every member's row, and the family buff as the product of the sets they applied.</summary>
    private void ShowMembers(IEnumerable<string> rows)
    {
        foreach (var row in Lobby.o_Item)
            row.Active = false;
        var family = 1.0;
        foreach (var (r, piece) in rows.Index())
        {
            var f = piece.Split('*', StringSplitOptions.RemoveEmptyEntries);
            var item = Lobby.o_Item[r];
            item.Active = true;
            item.name.Text = f.ElementAtOrDefault(0) ?? " ";
            var set = f.ElementAtOrDefault(5) switch
            {
                "1" => f.ElementAtOrDefault(3),
                "2" => f.ElementAtOrDefault(4),
                _ => null,
            };
            var buff = set is null ? 1 : SetProduct(Codes(set));
            item.pcs.Text = $"대전 버프 {buff.ToString("N2", CultureInfo.InvariantCulture)}배";
            item.item_icon.Picture = $"armor_thumbnail/tn{f.ElementAtOrDefault(2)}";
            item.item_icon2.Picture = $"weapon/w{f.ElementAtOrDefault(1)}";
            family *= buff;
        }
        FamilyBuff = family;
        Lobby.Family_Name_Buff_Txt.Text = $"대전버프 {GameUtil.num_showD(family)}배";
    }

    /// <summary>
    /// The report of a family buff: a whole number without separators, a half rounded up as the lobby shows it and the
    /// server keeps it (the number format alone would round a half to the even number).
    /// </summary>
    public static string BuffReport(double buff) =>
        Math.Round(buff, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture).Replace(",", "");

    /// <summary>A set's five codes; a piece that is no number is a blank.</summary>
    public static int[] Codes(string piece) =>
        [
            .. piece
                .Split('#', StringSplitOptions.RemoveEmptyEntries)
                .Select(code => int.TryParse(code, out var value) ? value : 0),
        ];

    /// <summary>The product of a set: its codes of a grade, each in single precision; blanks add nothing.</summary>
    public static double SetProduct(IEnumerable<int> codes) => JerunBuff.WarProduct(codes);

    /// <summary>1 shows the buff board; any other closes it, reloading the lobby when the buff changed meanwhile.</summary>
    public void Btn_Fight_Buff_Board(int n)
    {
        if (gm.effect.Enabled)
            gm.effect.Play("clip/click", 0.6f);
        if (n == 1)
        {
            Fight_Buff_Board.Active = true;
            return;
        }
        if (fi_jerun.m_Click_Blocked2)
            return;
        if (_Buff_Change)
        {
            gm.loading(1);
            GetGuildData();
        }
        Fight_Buff_Board.Active = false;
    }

    /// <summary>The lobby's enter button: the line-up board, or in the battle's hours the battle.</summary>
    public void Btn_Fight_Enter() => Order.Btn_Fight_Order_Table_Parent(1);

    public void Btn_Help()
    {
        if (!gm.ClickGuard())
            return;
        gm.Popup_Scroll(WarHelp.Text);
    }

    public void Btn_Fight_Lobby_Exit()
    {
        if (!gm.ClickGuard())
            return;
        gm.ClearClickBlock();
        gm.Open_CreateFamily();
    }
}
