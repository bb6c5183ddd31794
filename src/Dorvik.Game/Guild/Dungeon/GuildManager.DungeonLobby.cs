/*
 * Runs the lobby as a loop of request, reply and redraw. Btn_Open_Dungeon starts the repeating
 * state request, its reply fills the m_Dungeon fields, and Roby_Data_Refresh draws from them,
 * while Btn_Open_Floor chooses its action by the same fields. Requests that alter something go
 * through Change, which looks the reply up in a table of answers and runs a follow-up on OK.
 * Ending and re-opening wait for the confirm box, so SetUpDungeonLobby has to register their codes
 * before a floor button is used. CloseDungeonLobby ends the loop and forgets the day.
 */
namespace Dorvik.Game;

// The family dungeon's lobby: today's state every five seconds while it is open, the master's opening, ending and
// re-opening of the day's run, and the reward box.
public sealed partial class GuildManager
{
    /// <summary>
    /// Built on first access and kept, so even hiding the panel or asking whether it is active
    /// creates it.
    /// </summary>
    public DungeonLobbyPanel p_Dungeon_Roby => field ??= Layers.Panels.Put(new DungeonLobbyPanel(this));
    public DungeonBoxPopup p_Dungeon_Box => field ??= Layers.Popups.Put(new DungeonBoxPopup(this));

    /// <summary>
    /// 0 not opened, 1 open with nobody fighting, 2 a member fighting, 3 ended by force, 4 floor
    /// cleared, 5 closed with no re-opening offered.
    /// </summary>
    public int m_Dungeon_Status { get; private set; }
    /// <summary>
    /// The highest floor whose lock is lifted; it also sets where the list first scrolls.
    /// </summary>
    public int m_Dungeon_Open_Stage { get; private set; }
    public string m_Dungeon_NowNick { get; private set; } = "";
    public int m_Dungeon_NowStage { get; private set; }
    public int m_Dungeon_NowMob { get; private set; }
    public BigFloat m_Dungeon_NowMobHP { get; private set; }

    /// <summary>The server's day that the open lobby has seen; 0 for none yet.</summary>
    public int m_Dungeon_Today { get; private set; }

    /// <summary>The floor of a re-opening, and the family rubies that it costs.</summary>
    public int tmp_save_floor { get; private set; } = 1;
    /// <summary>
    /// Set from the count reply just before box 6 opens, and taken off the family's rubies in
    /// Reopened.
    /// </summary>
    public int tmp_save_value { get; private set; }

    /// <summary>Whether the floor list has been brought to the open floor once in this scene.</summary>
    private bool _t_First_Scroll_Set;

    /// <summary>
    /// One handle for each operation, so a repeated press replaces only its own earlier request and
    /// leaves the others running.
    /// </summary>
    private Routine? co_Roby_Coroutine,
        co_Open_Floor_Coroutine,
        co_Force_End_Coroutine,
        co_Dojun_Count_Coroutine,
        co_Reopen_Coroutine,
        co_Get_Box_Coroutine,
        co_Get_Box_Play_Coroutine;

    private const string DungeonHelp =
        "\n<color=#bcff75>★ 패밀리 던전 ★</color>\n\n패밀리 던전은 여러층이 있으며 1층 클리어시 2층이 오픈됩니다.\n\n층이 올라갈수록 보상의 내용이 좋아집니다.\n\n층수는 계속해서 업데이트로 오픈될 예정입니다.\n\n\u200b\n패밀리 던전은 총 1700마리의 몹이 차례대로 있으며\n한 유저당 58회의 공격을 하게 되며 예를 들어\n패밀리원이 원샷 원킬로 58마리의 몹을 잡을 경우\n다음 패밀리원은 이어서 59번째 몹부터 사냥을 시작하게 됩니다.\n\u200b\n패밀리원이 1500번째 몹의 체력을 50 % 감소시켰다면 다음 패밀리원이 도전시\n1500번째 몹의 50 % 체력부터 다시 사냥을 이어서 하게 됩니다.\n\n몹 사냥시 100마리째마다 랜덤 보상이 드랍되며 \n보상은 패밀리원 전체가 모두 받으실 수 있습니다.\n\n예를 들어 100번째 몹을 잡고 다이아 100개가 드랍되었다면 \n패밀리원 모두가 다이아 100개씩 받게 됩니다.\n\n1700번째 몹을 잡게 되면 다음 층수가 오픈됩니다.\n\n매일 0시에 던전이 초기화되며 하루 1회 던전을 참여할 수 있습니다.\n\n";

    /// <summary>The status texts and the floor captions, by status 0 to 5.</summary>
    private static readonly string[] FloorCaptions = ["도 전", "도전종료", "도전종료", "재도전", "재도전", "완 료"];

    // What the lobby's changes answer, and the toast of each answer; "OK" then runs the change's follow-up.
    private static readonly Dictionary<string, string> OpenAnswers = new()
    {
        [GuildRequests.NoPermission] = "권한이 없습니다.",
        [GuildRequests.FloorError] = "층수 오류",
        [GuildRequests.Already] = "이미 오픈되었습니다.",
        [GuildRequests.Ok] = "던전이 오픈되었습니다.",
    };

    /// <summary>
    /// A word outside this table goes to ForceEndFailed, which blocks the guarded buttons and
    /// reloads the scene; the other tables have no such fallback.
    /// </summary>
    private static readonly Dictionary<string, string> ForceEndAnswers = new()
    {
        [GuildRequests.NoPermission] = "권한 오류 / 짱,부짱만 던전 종료가 가능합니다.",
        [GuildRequests.StatusError] = "이미 종료되었거나 다른 유저가 참여중입니다.",
        [Words.KeyError] = "비정상 오류 #2481",
        [GuildRequests.Ok] = "던전 도전이 종료되었습니다.",
    };

    /// <summary>
    /// Copies OpenAnswers while the class initialises. Static fields are set in the order they are
    /// written, so this one must stay below OpenAnswers or the copy would be made from null.
    /// </summary>
    private static readonly Dictionary<string, string> ReopenAnswers = new(OpenAnswers)
    {
        [GuildRequests.NoMore] = "하루에 1회만 추가 오픈이 가능합니다.",
        [GuildRequests.NoRuby] = "패밀리루비가 부족합니다.",
    };

    private static readonly Dictionary<string, string> ClaimAnswers = new()
    {
        [GuildRequests.NoItem] =
            "지급 받을 아이템이 없습니다.\n진행중인 보상은 던전이 종료되어야 지급받을 수 있습니다.",
        [GuildRequests.Ok] = "아이템 지급이 완료되었습니다.",
    };

    /// <summary>Sends a change of the lobby and tells its answer; an answer of none of its words runs <paramref name="other"/>.</summary>
    private async Routine Change(Request request, Dictionary<string, string> answers, Action ok, Action? other = null)
    {
        var reply = await Server.Send(request);
        // Taken down before any check, so each way out below leaves the indicator off.
        loading(2);
        if (CommonFailure(reply))
            return;
        // Without a fallback, an unknown word ends here with no toast.
        if (!answers.TryGetValue(reply.Text, out var told))
        {
            other?.Invoke();
            return;
        }
        alarm_msg(told);
        // A refusal only shows its toast; the lobby then catches up with the next repeated state
        // request.
        if (reply.Is(GuildRequests.Ok))
            ok();
    }

    private void ForceEndFailed() => Unexpected("알 수 없는 에러 발생 #2493");

    /// <summary>The re-opening's rubies leave the family's count at once; the server's own comes with the next refresh.</summary>
    private void Reopened()
    {
        m_Guild_Ruby -= tmp_save_value;
        Show_Guild_Goods();
        // This reply carries the run's state and does not write m_Guild_Ruby, so the subtraction
        // above stands after it.
        Roby_Data_Refresh_Server();
    }

    /// <summary>
    /// The box is closed, not redrawn; Btn_Dengeon_Box_Open asks for its contents anew.
    /// </summary>
    private void Claimed()
    {
        TopData_Refresh_Server();
        p_Dungeon_Box.Active = false;
    }

    /// <summary>
    /// Meant to run once: OnBack and OnBox overwrite a row of the same number, but a second
    /// subscription would make CloseDungeonLobby run twice. Codes 5 and 6 must match those passed
    /// to Box below, and 7 is the popup's place in the back key's order, where lower numbers are
    /// tried first.
    /// </summary>
    private void SetUpDungeonLobby()
    {
        AllPanelsClosing += CloseDungeonLobby;
        OnBack(7, () => p_Dungeon_Box.Active, Btn_Dengeon_Box_Close);
        OnBox(
            5,
            () =>
                Start(
                    Change(
                        GuildRequests.DUNGEON_FORCE_END.With(),
                        ForceEndAnswers,
                        Roby_Data_Refresh_Server,
                        ForceEndFailed
                    ),
                    ref co_Force_End_Coroutine
                )
        );
        // The floor is read when the confirm button is pressed, not when this is registered, so it
        // is the one that Btn_Open_Floor stored last.
        OnBox(
            6,
            () =>
                Start(
                    Change(GuildRequests.DUNGEON_REOPEN.With(tmp_save_floor), ReopenAnswers, Reopened),
                    ref co_Reopen_Coroutine
                )
        );
    }

    /// <summary>Stops the running request of an operation and starts its new one, with the indicator up.</summary>
    private void Start(Routine routine, ref Routine? handle)
    {
        // A stopped routine no longer reaches its own loading(2), so the indicator raised next is
        // left for the new one to clear.
        handle?.Stop();
        loading(1);
        handle = Start(routine);
    }

    private void CloseDungeonLobby()
    {
        // Lets the next opening take the server's day afresh; a day kept from before midnight
        // would throw the player straight back to the board.
        m_Dungeon_Today = 0;
        CancelInvoke(Roby_Data_Refresh_Server);
        // The request under way has to stop as well as the timer: its late reply would set
        // m_Dungeon_Today again and redraw a closed lobby.
        co_Roby_Coroutine?.Stop();
        p_Dungeon_Roby.Active = false;
        p_Dungeon_Box.Active = false;
    }

    /// <summary>Bottom button 4: the lobby, for members approved; it asks for today's state every five seconds.</summary>
    public void Btn_Open_Dungeon()
    {
        if (!ClickGuard())
            return;
        if (m_Guild_My_Num == 0)
        {
            alarm_msg("패밀리 미가입 상태입니다.");
            return;
        }
        // Ranks 1 to 3 may enter; of these, only 1 and 2 may open, end or re-open a run.
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("패밀리 미승인 상태라 입장할 수 없습니다.");
            return;
        }
        // Closing comes before showing and before the timer, because AllPanelsClosing runs
        // CloseDungeonLobby, which hides the lobby and cancels the repeat.
        CloseAllPanel();
        p_Dungeon_Roby.ShowInFront();
        Button_Color(4);
        loading(1);
        // The first request goes out now, since the timer first fires after five seconds.
        Restart(ref co_Roby_Coroutine, DUNGEON_ROBY_GET_DATA_Coroutine);
        InvokeRepeating(Roby_Data_Refresh_Server, 5, 5);
    }

    /// <summary>Asks for today's state afresh; a request still running is dropped.</summary>
    public void Roby_Data_Refresh_Server() => Restart(ref co_Roby_Coroutine, DUNGEON_ROBY_GET_DATA_Coroutine);

    private async Routine DUNGEON_ROBY_GET_DATA_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.DUNGEON_ROBY_GET_DATA.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        // These replies shut the lobby out altogether: like Unexpected, they block the guarded
        // buttons and reload the scene a second later.
        if (reply.Is(GuildRequests.DungeonNeedUpdate, Words.Sleep, Words.Sleep2))
        {
            alarm_msg(
                reply.Text switch
                {
                    GuildRequests.DungeonNeedUpdate => "최신버전으로 업데이트가 필요합니다.",
                    Words.Sleep => "23시 50분 ~ 0시 2분까지는 패밀리 던전을 이용하실 수 없습니다.",
                    _ => "새벽 5시 55분 ~ 6시 20분까지는 패밀리 던전을 이용하실 수 없습니다.",
                }
            );
            m_Click_Blocked_Force = true;
            Invoke(Delay_Go_Scene, 1);
            return;
        }
        // Fields by position: 0 status, 1 open floor, 2 nickname, 3 floor and 4 mob reached, 5
        // that mob's health, 6 the day, and from 11 the rows of text. The split drops empty
        // fields, so positions hold only when each field has at least one character. The numbers
        // are parsed before any is stored, so a malformed reply leaves the last state whole.
        var f = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        // A shorter reply is none of the lobby's: it is left unread rather than read past its end.
        if (
            f.Length < GuildRequests.LobbyFields
            || !int.TryParse(f[0], out var status)
            || !int.TryParse(f[1], out var open)
            || !int.TryParse(f[3], out var stage)
            || !int.TryParse(f[4], out var mob)
            || !BigFloat.TryParse(f[5], out var hp)
            || !int.TryParse(f[6], out var today)
        )
            return;
        (m_Dungeon_Status, m_Dungeon_Open_Stage, m_Dungeon_NowNick) = (status, open, f[2]);
        (m_Dungeon_NowStage, m_Dungeon_NowMob, m_Dungeon_NowMobHP) = (stage, mob, hp);
        // The first reply after opening sets the day and later ones are compared with it: with 14
        // stored, a reply of 14 goes on to the redraw, while 15 sends the player to the board.
        if (m_Dungeon_Today == 0)
            m_Dungeon_Today = today;
        else if (m_Dungeon_Today != today)
        {
            alarm_msg("하루가 지나서 던전 재실행이 필요합니다.");
            ShowFamilyBoard();
            return;
        }
        foreach (var (i, row) in p_Dungeon_Roby.Rows.Index())
        {
            // The length check above is the only bound on this index, so LobbyFields must cover 11
            // plus the number of rows. A row without text arrives as blanks and is hidden below.
            var text = f[11 + i];
            row.Text = text.Contains("미참여 상태") ? $"<color=#aaaaaa>{text}</color>" : text;
            row.Active = text.Trim() != "";
        }
        Roby_Data_Refresh();
    }

    /// <summary>The family's own board again, the lobby closed: the board's button, past its guard.</summary>
    private void ShowFamilyBoard()
    {
        // The exit button has just taken the guard itself, and a state reply can land within 0.2 s
        // of some other press. The forced block is not lifted here.
        ClearClickBlock();
        Open_CreateFamily();
    }

    /// <summary>
    /// Draws from the stored fields and sends nothing; a status outside 0 to 5 leaves the former
    /// text and captions standing.
    /// </summary>
    public void Roby_Data_Refresh()
    {
        if (DungeonStatusText() is { } text)
            p_Dungeon_Roby.Status.Text = text;
        Set_Floor_Btn_Text();
    }

    /// <summary>
    /// With status 1, floor 3 and mob 120, the text begins "3-120".
    /// </summary>
    private string? DungeonStatusText() =>
        m_Dungeon_Status switch
        {
            0 => "던전이 오픈되지 않았습니다. 도전층을 선택해주세요.",
            1 => $"{m_Dungeon_NowStage}-{m_Dungeon_NowMob} 단계 진행중",
            2 => $"{m_Dungeon_NowNick}님께서 {m_Dungeon_NowStage}-{m_Dungeon_NowMob} 단계 도전중입니다.",
            3 => "오늘의 패밀리 던전이 마감되었습니다.(강제 종료)",
            4 => "오늘의 패밀리 던전이 마감되었습니다.(층수 클리어)",
            5 => "오늘의 패밀리 던전이 마감되었습니다.",
            _ => null,
        };

    /// <summary>The captions of the status, the locks up to the open floor, and the first scroll to it.</summary>
    public void Set_Floor_Btn_Text()
    {
        var floors = p_Dungeon_Roby.Floors;
        // Keeps the index inside the six captions.
        if (m_Dungeon_Status is >= 0 and < 6)
        {
            foreach (var floor in floors)
                floor.Caption.Text = FloorCaptions[m_Dungeon_Status];
        }
        // Here k is a floor's number, so its index is k - 1: an open floor of 4 unlocks indexes 1
        // to 3. Floor 1 is not touched, and locks are only lifted, not put back.
        for (var k = 2; k <= floors.Length && k <= m_Dungeon_Open_Stage; k++)
            floors[k - 1].Lock.Active = false;
        // Scrolling once keeps the five-second redraw from pulling the list away under the
        // player's finger. Below floor 30 the flag stays unset, so a later reply that reaches 30
        // still scrolls.
        if (m_Dungeon_Open_Stage >= 30 && !_t_First_Scroll_Set)
        {
            _t_First_Scroll_Set = true;
            p_Dungeon_Roby.FloorList.Offset = m_Dungeon_Open_Stage * DungeonLobbyPanel.FloorStep;
        }
    }

    /// <summary>A floor's button: open it, end today's run, or open the day's second run, by today's state.</summary>
    public void Btn_Open_Floor(int n)
    {
        if (!ClickGuard())
            return;
        var leader = m_Guild_My_Master <= 2;
        // The status can be some seconds old, so the server has the last word: a run opened
        // meanwhile is answered with Already. Status 5 has no case, and the press does nothing.
        switch (m_Dungeon_Status)
        {
            case 0 when !leader:
                alarm_msg("패밀리짱/부짱만 던전 오픈이 가능합니다.");
                break;
            case 0:
                Start(
                    Change(GuildRequests.DUNGEON_OPEN_FLOOR.With(n), OpenAnswers, Roby_Data_Refresh_Server),
                    ref co_Open_Floor_Coroutine
                );
                break;
            case 1 when !leader:
                alarm_msg("패밀리짱/부짱만 던전 취소가 가능합니다.");
                break;
            // Nothing is sent yet; the action registered for code 5 sends the request once the
            // left button is pressed.
            case 1:
                Box(
                    "던전 도전을 종료하시겠습니까?\n지금까지 획득된 보상은 지급받을 수 있습니다.",
                    "도전종료",
                    "닫기",
                    5
                );
                break;
            case 2:
                alarm_msg("패밀리원이 도전중이라 취소가 불가능합니다.\n잠시 후 다시 시도해주시기 바랍니다.");
                break;
            case 3 or 4 when !leader:
                alarm_msg("패밀리짱/부짱만 던전 재도전 오픈이 가능합니다.");
                break;
            case 3 or 4:
                // Re-opening takes three steps: this floor is stored, the count is asked for, and
                // box 6 then sends the floor if the player agrees.
                tmp_save_floor = n;
                co_Dojun_Count_Coroutine?.Stop();
                co_Dojun_Count_Coroutine = Start(DUNGEON_GET_DOJUN_COUNT_Coroutine());
                break;
        }
    }

    private async Routine DUNGEON_GET_DOJUN_COUNT_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.DUNGEON_GET_DOJUN_COUNT.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(GuildRequests.NoPermission))
        {
            alarm_msg("권한 오류 / 짱,부짱만 던전 재도전이 가능합니다.");
            return;
        }
        if (!int.TryParse(reply.Text, out var count))
            return;
        // Counts of 0 and 1 go on to the confirm box.
        if (count >= 2)
        {
            alarm_msg("하루에 1회만 추가 오픈이 가능합니다.");
            return;
        }
        // Kept for the local subtraction only; the re-opening request carries just the floor.
        tmp_save_value = BalanceManager.Get_Need_Dungeon_Open_Ruby(count);
        Box("던전 재도전시 200개의 패밀리루비가 필요합니다.\n재도전 하시겠습니까?", "재도전", "닫기", 6);
    }

    public void Btn_Dengeon_Box_Open()
    {
        if (!ClickGuard())
            return;
        p_Dungeon_Box.ShowInFront();
        Start(DUNGEON_GET_BOX_Coroutine(), ref co_Get_Box_Coroutine);
    }

    private async Routine DUNGEON_GET_BOX_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.DUNGEON_GET_BOX.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        // Records are parted by | and the codes within one by #. Of A|B|C, A fills the upper
        // totals, and B and C are added together in the lower ones.
        var records = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        ShowBoxTotals(p_Dungeon_Box.Upper, records.Take(1));
        ShowBoxTotals(p_Dungeon_Box.Lower, records.Skip(1));
    }

    /// <summary>Adds up the records' codes by kind and writes each total with its kind's unit.</summary>
    private static void ShowBoxTotals(Label[] totals, IEnumerable<string> records)
    {
        var sums = new long[FamilyDungeon.Kinds.Count];
        foreach (var field in records.SelectMany(record => record.Split('#', StringSplitOptions.RemoveEmptyEntries)))
        {
            // The kind is checked before the code's head is used as an index: head 1 adds to
            // sums[0], while unknown codes and text that is no number are skipped.
            if (int.TryParse(field, out var code) && FamilyDungeon.KindOf(code) is not null)
                sums[Item_Head_GET(code) - 1] += Item_Tail_GET(code);
        }
        // Kinds with a sum of zero are written too, which clears the totals of an earlier opening;
        // each label array needs at least one label per kind.
        foreach (var (i, kind) in FamilyDungeon.Kinds.Index())
            totals[i].Text = $"{sums[i]}{kind.Unit}";
    }

    public static int Item_Head_GET(int n) => FamilyDungeon.Head(n);

    public static int Item_Tail_GET(int n) => FamilyDungeon.Tail(n);

    public void Btn_DUNGEON_GET_BOX_PLAY()
    {
        if (!ClickGuard())
            return;
        Start(Change(GuildRequests.DUNGEON_GET_BOX_PLAY.With(), ClaimAnswers, Claimed), ref co_Get_Box_Play_Coroutine);
    }

    /// <summary>
    /// Takes no click guard, so the back key, which uses it too, closes the popup even right after
    /// a press.
    /// </summary>
    public void Btn_Dengeon_Box_Close() => p_Dungeon_Box.Active = false;

    public void Btn_Dungeon_Help()
    {
        if (!ClickGuard())
            return;
        Popup_Scroll(DungeonHelp);
    }

    /// <summary>Leaves the lobby for the family's own board.</summary>
    public void Btn_Dengeon_Roby_Exit()
    {
        if (!ClickGuard())
            return;
        // CloseDungeonLobby does not cover the fight panel, so it is hidden here.
        p_Dungeon_Fight.Active = false;
        ShowFamilyBoard();
    }
}
