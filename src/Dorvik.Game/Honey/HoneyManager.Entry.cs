/*
 * Takes the player from the lobby into a room through three chains of requests to the room server.
 * Opening runs from make_honey_room to the create coroutine; joining runs from
 * participate_honey_room through a room check, which yields the floor, to the enter coroutine;
 * signing up again starts at reparticipate_honeyroom. The button handlers raise anti_double, and
 * the chain has to lower it when the request settles, or the next press is ignored. m_Honey_Room
 * feeds the stat form, so it must hold the room's floor before an enter request is built. Replies
 * are tried as success first, then as RoomStatus words, then as refusals.
 */
namespace Dorvik.Game;

// Into a room: one opened on the lobby's floor, one joined by its code, and the room's next fight signed up for again.
public sealed partial class HoneyManager
{
    public const string NoCode = "입력된 방 코드번호가 없습니다";
    public const string NoSuchRoom = "방이 존재하지 않습니다.";
    public const string NoTicket = "참여티켓 / 떡밥이 부족합니다.";
    public const string NoFreeSuperFlex = "슈퍼 플렉스 모드는 무료횟수가 남아있는 경우 이용이 불가능합니다.";
    public const string AlreadyStarted = "이미 게임이 진행중이라 참여가 불가능합니다.";
    public const string RoomFull = "인원이 가득차서 참여하실 수 없습니다.";

    private Routine? co_CheckRoom_HONEY_Coroutine;
    private Routine? co_HONEY_Create_Room_Coroutine;
    private Routine? co_ENTER_HONEY_Coroutine;
    private Routine? co_RE_ENTER_HONEY_Coroutine;

    /// <summary>The code as typed and read, which the join sends.</summary>
    private int typedCode;

    /// <summary>
    /// The paid and free buttons for opening and joining are switched off as one group, since a
    /// pending request of either kind rules out the other.
    /// </summary>
    private Button[] RoomButtons =>
        [Board.create_room_btn, Board.participate_btn, Board.create_room_btn_free, Board.participate_btn_free];

    public void make_honey_room()
    {
        if (m_Click_Blocked)
            return;
        (honey_stage_moving, merging_jar, str_doghoney_jar) = (false, false, false);
        if (!HasBait() || anti_double)
            return;
        // Raised before the request starts and lowered when the reply is in, so a second press
        // meanwhile returns at the check above.
        anti_double = true;
        Array.ForEach(RoomButtons, button => button.Interactable = false);
        Create_Room_Start();
    }

    private void Create_Room_Start()
    {
        // The flex modes open from floor 301 up: floor 300 with a mode on is refused here without
        // a request, and floor 301 goes on.
        if (m_Honey_Room <= 300 && AnyFlex)
        {
            alarm_msg(
                _FlexMode ? "플렉스 모드는 301층 이상부터 개설 가능합니다."
                : _SuperFlexMode ? "슈퍼플렉스 모드는 301층 이상부터 개설 가능합니다."
                : "울트라플렉스 모드는 301층 이상부터 개설 가능합니다."
            );
            // No request follows, so the flag that make_honey_room raised is lowered here.
            anti_double = false;
            honey_reload();
            return;
        }
        if (m_Click_Blocked)
            return;
        Left_Info_Clear();
        Restart(ref co_HONEY_Create_Room_Coroutine, HONEY_Create_Room_Coroutine);
    }

    private async Routine HONEY_Create_Room_Coroutine()
    {
        // Opening a room takes the amber or violet pictures without looking at the floor, while a
        // join chooses them by floor in LoadRoomPictures.
        LoadHighPyramids();
        if (_SuperFlexMode || _UltraFlexMode)
            SetDrops(5, 5);
        else
            SetDrops(3, 4);
        var reply = await Server.Send(
            WithForm(HoneyRequests.CreateRoom, m_Honey_Room, _FlexMode, _SuperFlexMode, _UltraFlexMode)
        );
        // A whole number above zero is the new room's code. Zero, a negative number or a word
        // falls through to the refusals below.
        if (!reply.Failed && int.TryParse(reply.Text, out var number) && number > 0)
        {
            (m_Honey_Leader, m_Honey_PriNum) = (true, number);
            // Prints the join code from m_Honey_PriNum, so the number has to be stored before this
            // call.
            make_honey_room_complete();
            anti_double = false;
            AutoOff();
            return;
        }

        anti_double = false;
        if (reply.Failed)
        {
            Honey_ServerLoad_Fail();
            honey_reload();
        }
        else if (RoomStatus(reply, error: 16))
            return;
        else if (
            !Refused(reply, EntryRefusals(HoneyRequests.Fail, "방 개설에 실패하였습니다. 다시 시도해보시기 바랍니다."))
        )
            Accept(reply, "", failure: "방 개설에 실패하였습니다. 다시 시도해보시기 바랍니다.");
        // A failed request has already reloaded the lobby at once; a refusal gets the delayed
        // reload instead. The status words returned above and get neither.
        if (!reply.Failed)
            delayed_honey_reload();
    }

    public void participate_honey_room()
    {
        honey_stage_moving = false;
        if (m_Click_Blocked || m_Click_Blocked2.IsHeld || anti_double)
            return;
        (merging_jar, str_doghoney_jar) = (false, false);
        // A code that is not a whole number is no code.
        if (!int.TryParse(Board.honey_enter_code.Text.Trim(), out typedCode) || typedCode < 0)
        {
            // Text such as "12a", an empty box or a negative number ends here, before bait is
            // checked or the buttons are switched off.
            alarm_msg(NoCode);
            return;
        }
        if (!HasBait())
            return;
        anti_double = true;
        Array.ForEach(RoomButtons, button => button.Interactable = false);
        ENTER_HONEY();
    }

    /// <summary>1111 to 9999 in one digit: the flex rooms' codes.</summary>
    private static bool IsRepdigit(int code) => code is >= 1111 and <= 9999 && code % 1111 == 0;

    /// <summary>The message that refuses a code in the modes that are on, or null.</summary>
    public string? CodeRefusal(int c)
    {
        // Codes fall into bands: below 100 and repdigits such as 2222 are flex, other codes up to
        // 9999 ordinary, 10001 to 99999 super flex, 100001 and up ultra flex. The first rule that
        // matches decides: 2222 without flex mode meets the first, 2223 with flex mode the second,
        // and 2223 with no mode on passes them all and returns null.
        var repdigit = IsRepdigit(c);
        if (!_FlexMode && (c < 100 || repdigit))
            return "해당 번호는 플렉스모드입니다.\n플렉스 모드 체크시에만 입장 가능합니다.";
        if (_FlexMode && c <= 9999 && !repdigit)
            return "해당 번호는 일반 모드입니다.\n플렉스 모드 체크 해제시에만 입장 가능합니다.";
        if (!_SuperFlexMode && c is >= 10001 and <= 99999)
            return "해당 번호는 슈퍼플렉스모드입니다.\n슈퍼플렉스 모드 체크시에만 입장 가능합니다.";
        if (_SuperFlexMode && c <= 9999)
            return "해당 번호는 일반 모드입니다.\n슈퍼플렉스 모드 체크 해제시에만 입장 가능합니다.";
        if (!_UltraFlexMode && c >= 100001)
            return "해당 번호는 울트라플렉스모드입니다.\n울트라플렉스 모드 체크시에만 입장 가능합니다.";
        if (_UltraFlexMode && c <= 9999)
            return "해당 번호는 일반 모드입니다.\n울트라플렉스 모드 체크 해제시에만 입장 가능합니다.";
        return null;
    }

    private void ENTER_HONEY()
    {
        if (CodeRefusal(typedCode) is { } refusal)
        {
            alarm_msg(refusal);
            // The refusal is decided from the code alone, so the flag is undone here and no
            // request goes out.
            anti_double = false;
            honey_reload();
            return;
        }
        Left_Info_Clear();
        // participate_honey_room turns presses away while this is held, apart from the anti_double
        // check.
        m_Click_Blocked2.Press(0.6);
        AutoOff();
        Restart(ref co_CheckRoom_HONEY_Coroutine, CheckRoom_HONEY_Coroutine);
    }

    private async Routine CheckRoom_HONEY_Coroutine()
    {
        var reply = await Server.Send(HoneyRequests.CheckRoom.With(typedCode).To(Run.HoneyRoomServer));
        // The reply to a check is the room's floor; anything outside 1 to MAX_STAGE counts as a
        // refusal.
        if (!reply.Failed && int.TryParse(reply.Text, out var floor) && floor is >= 1 and <= MAX_STAGE)
        {
            // The lobby's floor gives way to the room's, because EnterRequest sends m_Honey_Room
            // and the stat form is built for it. JoinFailed puts LobbyFloor back if the join falls
            // through.
            m_Honey_Room = floor;
            LoadRoomPictures(floor);
            Restart(ref co_ENTER_HONEY_Coroutine, ENTER_HONEY_Coroutine);
            return;
        }

        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else if (!Refused(reply, HoneyRequests.NoSuchRoom, NoSuchRoom))
            Accept(reply, "", failure: NoSuchRoom);
        JoinFailed();
    }

    /// <summary>A refused or failed join: the lobby's floor comes back, and the buttons a second later.</summary>
    private void JoinFailed()
    {
        m_Honey_Room = LobbyFloor;
        delayed_honey_reload();
        anti_double = false;
    }

    private async Routine ENTER_HONEY_Coroutine()
    {
        Left_Info_Clear();
        // Built from typedCode, after the room check has set the floor.
        var sent = EnterRequest(again: false);
        m_Honey_PriNum = typedCode;
        var reply = await Server.Send(sent);
        anti_double = false;
        if (!reply.Failed && reply.Is(Words.Ok))
        {
            m_Honey_Leader = false;
            participate_honey_room_complete();
            return;
        }

        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else if (RoomStatus(reply, error: 19))
        {
            // The status path skips JoinFailed and its delayed reload, so the floor is put back by
            // hand; the shut-out path below does the same.
            m_Honey_Room = LobbyFloor;
            return;
        }
        else if (reply.Is(HoneyRequests.ShutOut))
        {
            m_Honey_Room = LobbyFloor;
            Honey_Server_Complete(99);
            return;
        }
        else if (!Refused(reply, EntryRefusals(HoneyRequests.StartedEntry, AlreadyStarted)))
            Accept(reply, Words.Ok, failure: ServerFailed);
        JoinFailed();
    }

    /// <summary>The member signs up again for the room's next fight.</summary>
    public void reparticipate_honeyroom()
    {
        // PassesAutoLimit is asked last, after the two cheap flags have let the press through.
        if (m_Click_Blocked || anti_double || !PassesAutoLimit())
            return;
        RoomView.reparticipate_btn.Interactable = false;
        anti_double = true;
        RE_ENTER_HONEY();
        // The button comes back after 2 s whether or not the reply has arrived; until it has,
        // anti_double still holds off a second sign-up.
        Invoke(reparticipate_btn_able, 2);
    }

    /// <summary>
    /// The block is checked again at the start of the request, and a blocked start lowers
    /// anti_double, since no coroutine will run to do it.
    /// </summary>
    private void RE_ENTER_HONEY()
    {
        if (!m_Click_Blocked)
            Restart(ref co_RE_ENTER_HONEY_Coroutine, RE_ENTER_HONEY_Coroutine);
        else
            anti_double = false;
    }

    public void reparticipate_btn_able() => RoomView.reparticipate_btn.Interactable = true;

    private async Routine RE_ENTER_HONEY_Coroutine()
    {
        LoadHighPyramids();
        var reply = await Server.Send(EnterRequest(again: true));
        anti_double = false;
        if (!reply.Failed && reply.Is(Words.Ok))
        {
            m_Honey_Leader = false;
            Honey_Server_Complete(17);
            return;
        }
        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else if (RoomStatus(reply, error: 19))
            return;
        else if (reply.Is(HoneyRequests.ShutOut))
        {
            Honey_Server_Complete(99);
            return;
        }
        else if (!Refused(reply, EntryRefusals(HoneyRequests.StartedEntry, AlreadyStarted)))
            Accept(reply, Words.Ok, failure: ServerFailed);
        // The player is already in the room, so m_Honey_Room keeps its floor and no LobbyFloor is
        // restored, unlike after a failed join.
        honey_reload();
    }

    private Request EnterRequest(bool again)
    {
        // The values are sent by position, so their order is part of the request. Signing up again
        // names the room by m_Honey_PriNum followed by a 1, a first join by the typed code.
        object[] settings = [m_Honey_Room, bool_Honey_End, bool_Reset_Auto, m_Auto_Max_Count, _Auto_Enter];
        return again
            ? WithForm(HoneyRequests.ReEnter, [m_Honey_PriNum, 1, .. settings])
            : WithForm(HoneyRequests.Enter, [typedCode, .. settings]);
    }

    /// <summary>The stat form for the room's floor, on the chosen honey server.</summary>
    private Request WithForm(Operation operation, params object[] query) =>
        operation.With([.. query, .. Build_Honey_Stat_Form().Select(section => section.Text)]).To(Run.HoneyRoomServer);

    public List<(string Name, string Text)> Build_Honey_Stat_Form() =>
        HoneyStatForm.Build(Powers, Chances, m_Honey_weapon_code, m_Honey_armor_code, m_Honey_Room, Random);

    /// <summary>
    /// Opening and joining share the first three refusals; the last pair is the caller's own,
    /// HoneyRequests.Fail for opening and StartedEntry for joining.
    /// </summary>
    private static (string, string)[] EntryRefusals(string word, string message) =>
        [
            (HoneyRequests.NoTicket, NoTicket),
            (HoneyRequests.NoFreeSuperFlex, NoFreeSuperFlex),
            (HoneyRequests.Full, RoomFull),
            (word, message),
        ];

    /// <summary>The words that a room request passes on as a status: maintenance, backup and the server's fault.</summary>
    private bool RoomStatus(Reply reply, int error)
    {
        // Maintenance gives 13 and backup 20, while the error word takes the caller's code: 16
        // from opening, 19 from both kinds of joining. With 0 the reply is none of these and the
        // caller goes on to the refusals.
        var code =
            reply.Is(Words.Sleep) ? 13
            : reply.Is(Words.Sleep2) ? 20
            : reply.Is(Words.Error) ? error
            : 0;
        if (code == 0)
            return false;
        // Of the callers here, opening a room is the one that passes 16, so joins skip this step.
        if (code == 16)
            loading(0);
        Honey_Server_Complete(code);
        return true;
    }

    /// <summary>The leader's room opens on the open chat.</summary>
    private void make_honey_room_complete()
    {
        EnterRoomView();
        honey_stage_reset();
        RoomView.start_btn.Text = StartCaption(FreePlayCounts ? FreeLeftText : $"떡밥x{NextPrice}");
        ShowButton(RoomView.start_btn, true);
        RoomView.code.Text = $"참여코드 : {m_Honey_PriNum}";
        StartFigures();
        Start_RealData();
        honey_chat_on_off(1);
        honey_chat_set(0);
        RoomView.ShowsFlex = AnyFlex;
    }

    /// <summary>A joined room opens on its own chat; the start button stays hidden.</summary>
    private void participate_honey_room_complete()
    {
        // The number tells the room's look, more widely than the modes that may join it.
        RoomView.ShowsFlex = m_Honey_PriNum is < 100 or > 10000 || IsRepdigit(m_Honey_PriNum);
        EnterRoomView();
        m_Honey_Leader = false;
        honey_stage_reset();
        RoomView.reparticipate_btn.Text = RejoinCaption(FreePlayCounts ? FreeLeftText : $"떡밥x{NextPrice}");
        RoomView.code.Text = $"참여코드 : {m_Honey_PriNum}";
        StartFigures();
        Start_RealData();
        honey_chat_on_off(1);
        honey_chat_set(1);
    }

    /// <summary>
    /// Mode 1031 is read again when the music starts, to decide whether its loop is scheduled.
    /// </summary>
    private void EnterRoomView()
    {
        (m_NowDisplay, m_Honey_Mode) = (2, 1031);
        Board.Active = false;
        RoomView.Active = true;
    }

    private Routine? honey_char_action;

    /// <summary>The figures move, and 2 s later the room's music begins.</summary>
    private void StartFigures()
    {
        honey_char_idle_onoff(1);
        Restart(ref honey_char_action, honey_char_action_routine);
        Invoke(honey_stage_cover_raycast_off, 2);
    }

    private void honey_stage_cover_raycast_off()
    {
        // With music off neither the intro nor its loop is started.
        if (!bgm.Enabled)
            return;
        bgm.Stop();
        bgm.Play("sound/honey_1");
        if (m_Honey_Mode == 1031)
            Invoke(honey_intro_bgm_loop, 8);
    }

    /// <summary>The honey scene hides a control by flattening it.</summary>
    private static void ShowButton(Node button, bool shown) => button.Scale = new Vector2(1, shown ? 1 : 0);

    /// <summary>
    /// The exact comparison holds because ShowButton writes a scale of exactly 1 or 0.
    /// </summary>
    private static bool IsShown(Node button) => button.Scale.Y == 1;
}
