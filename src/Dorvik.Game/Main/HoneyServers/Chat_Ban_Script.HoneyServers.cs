/*
 * Asks the server how full the two honey worlds are, shows the reply on a board, and lets the
 * player in or turns him away. Open_Board_Hoeny_Select_Server(1) starts the request, which stores
 * the two labels and only then shows the board. The button handlers decide by those stored labels
 * and send no new request. A choice that passes is written to the run before gm opens the honey
 * world.
 */
namespace Dorvik.Game;

// The choice of a honey world.
public sealed partial class Chat_Ban_Script
{
    private const string ServerIsFull = "정원 초과로 이용하실 수 없습니다.";
    private const string ServerIsPlanned = "추가 예정입니다.";

    private Routine? askingHoneyStatus;

    /// <summary>The labels of the last reply.</summary>
    private string _Honey_Status1 = "",
        _Honey_Status2 = "";

    /// <summary>
    /// Goes through the lazy property below, so even a first read builds the board.
    /// </summary>
    public bool IsChoosingHoneyServer => Board_Hoeny_Select_Server.Active;

    private HoneyServerBoard Board_Hoeny_Select_Server =>
        field ??= gm.Layers.Popups.Put(
            new HoneyServerBoard(
                Btn_Honey_Select_Server1,
                Btn_Honey_Select_Server2,
                () => Open_Board_Hoeny_Select_Server(0)
            )
        );

    /// <summary>1 asks the server and then shows the board; any other value hides it.</summary>
    public void Open_Board_Hoeny_Select_Server(int n)
    {
        if (n == 1)
            Restart(ref askingHoneyStatus, Board_Hoeny_Select_Action);
        else
            Board_Hoeny_Select_Server.Active = false;
    }

    private async Routine Board_Hoeny_Select_Action()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(HoneyServerRequests.Get_Honey_Server_Status);
        if (Refused(reply, "UPGRADE", "최신 버전으로 업데이트가 필요합니다."))
        {
            Invoke(Go_Update, 1);
            return;
        }

        // Accept is tried only if the reply is not the error word; it splits the fields at "|"
        // into exactly two labels. On either failure the routine ends with the stored labels and
        // the board unchanged.
        if (
            Refused(reply, Words.Error, "꿀던전 점검중입니다. 자세한 내용은 카페 공지 확인 부탁드립니다.")
            || !Accept(
                reply,
                fields => fields.Split("|").Many(2, label => label.Text()),
                out var labels,
                "네트워크 오류"
            )
        )
            return;

        Board_Hoeny_Select_Server.txt_Status1.Text = _Honey_Status1 = labels[0];
        Board_Hoeny_Select_Server.txt_Status2.Text = _Honey_Status2 = labels[1];
        Board_Hoeny_Select_Server.ShowInFront();
    }

    private void Btn_Honey_Select_Server1()
    {
        if (_Honey_Status1 == HoneyServerRequests.Full)
            RefuseHoneyServer(ServerIsFull);
        else
            EnterHoneyServer(1);
    }

    private void Btn_Honey_Select_Server2()
    {
        // The order decides which message wins: full, then planned or iOS, then the rule that
        // world 2 stays shut while world 1 is smooth. That last refusal leaves the board open, so
        // world 1 can still be picked; testers skip it.
        if (_Honey_Status2 == HoneyServerRequests.Full)
            RefuseHoneyServer(ServerIsFull);
        else if (_Honey_Status2 == HoneyServerRequests.Planned || Run.Settings.Edition == Edition.Ios)
            RefuseHoneyServer(ServerIsPlanned);
        else if (_Honey_Status1 == HoneyServerRequests.Smooth && !gm.tester)
            alarm_msg("유저 분산을 최소화하기 위해 꿀던 1서버가 원활할때는 2서버 입장이 불가능합니다.");
        else
            EnterHoneyServer(2);
    }

    private void RefuseHoneyServer(string reason)
    {
        alarm_msg(reason);
        Open_Board_Hoeny_Select_Server(0);
    }

    private void EnterHoneyServer(int world)
    {
        Run._HONEY_SERVER2 = world;
        gm.go_honey_world();
    }

    private void Go_Update() => gm.OpenURL(Run.Settings.StorePage);
}

public sealed partial class GameRun
{
    /// <summary>The honey world that the player has chosen: 1 or 2.</summary>
    public int _HONEY_SERVER2 { get; set; } = 1;
}
