namespace Dorvik.Game;

/// <summary>
/// The homework board: the dungeon teaches its features one step at a time. The feature that performs a step's action
/// marks it done, the player takes its reward, and the board moves on; after the last step it is gone for good.
/// </summary>
public sealed class Online_Dungeon_Mission_Script : GameScript
{
    public const string NotDone = "숙제를 완료해야 보상을 받으실 수 있습니다.";
    public const string Paid = "보상이 지급되었습니다.";
    public const string NoRoom = "인벤토리 여유 공간이 없어서 보상받을 수 없습니다.";

    private static readonly Color OpenStep = new(0.61f, 0.27f, 0.27f, 1),
        DoneStep = new(0.14f, 0.39f, 0.55f, 1);

    private readonly Online_Dungeon_Manager odm;
    private Routine? co_MissonComplete_Coroutine,
        co_MissonReward_Coroutine;

    public Online_Dungeon_Mission_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Mission_Board = odm.Hud.Add(new HomeworkBoard(Btn_Mission_Reward).Floating(Engine.Anchor.TopLeft, 24, -24));
    }

    /// <summary>Hidden once the homework is over, and during boss fights.</summary>
    public HomeworkBoard Mission_Board { get; }

    public Label text_Mission => Mission_Board.text_Mission;
    public FlatButton Btn_Reward => Mission_Board.Btn_Reward;
    public Label text_Reward => Btn_Reward.Label;

    /// <summary>The current step, from 1; past the last the homework is over.</summary>
    public ref int _Mission_Num => ref odm.Record.BeadMission_Num;

    /// <summary>The current step is done and its reward not yet taken.</summary>
    public ref bool _Mission_Clear => ref odm.Record.BeadMission_Clear;

    /// <summary>The action of a step has succeeded: only the current step, while open, is marked and reported.</summary>
    public void Complete(int step)
    {
        if (_Mission_Num != step || _Mission_Clear)
            return;
        _Mission_Clear = true;
        Show_Mission();
        Server_MissonComplete();
    }

    public void Show_Mission()
    {
        var step = BeadHomework.Find(_Mission_Num);
        if (step is null || Run.InBossDungeon)
        {
            Mission_Board.Active = false;
            return;
        }
        if (_Mission_Num == BeadHomework.Last)
            _Mission_Clear = true;
        text_Mission.Text = BeadHomework.TaskLine(_Mission_Num);
        text_Reward.Text = _Mission_Clear ? $"숙제 완료\n{step.RewardText}" : step.RewardText;
        Btn_Reward.Fill = _Mission_Clear ? DoneStep : OpenStep;
    }

    public void Server_MissonComplete()
    {
        var step = _Mission_Num;
        Restart(ref co_MissonComplete_Coroutine, () => MissonComplete(step));
    }

    /// <summary>The reward button, one tap a second.</summary>
    public void Btn_Mission_Reward()
    {
        if (!Busy.Press(1))
            return;
        odm.PlayClip(4);
        if (_Mission_Clear)
            Server_MissonReward();
        else
            alarm_msg(NotDone);
    }

    public void Server_MissonReward()
    {
        odm.loading(1);
        var step = _Mission_Num;
        Restart(ref co_MissonReward_Coroutine, () => MissonReward(step));
    }

    /// <summary>Only a lost connection or the account taken elsewhere matters; the reward asks the server anew.</summary>
    private async Routine MissonComplete(int step)
    {
        var reply = await Server.Send(BeadHomeworkRequests.MissonComplete.With(step));
        if (reply.Failed)
            odm.ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin))
            odm.OTHER_LOGIN();
    }

    private async Routine MissonReward(int number)
    {
        var reply = await Server.Send(BeadHomeworkRequests.MissonReward.With(number));
        odm.loading(0);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return;
        }
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (reply.Is(BeadHomeworkRequests.NoInventory))
        {
            alarm_msg(NoRoom);
            return;
        }
        if (!reply.Is(Words.Ok))
        {
            alarm_msg($"알 수 없는 에러 발생\n{reply.Text}");
            return;
        }

        Grant(BeadHomework.Find(number)!);
        alarm_msg(Paid);
        (_Mission_Clear, _Mission_Num) = (false, number + 1);
        Show_Mission();
    }

    /// <summary>What the server has booked, on the scene's copy of the record, and the boards that show it.</summary>
    private void Grant(BeadHomework step)
    {
        step.Pay(odm.Record);
        if (step.Grant == HomeworkGrant.Beads)
            odm.Print_Bead_Inventory();
        if (step.Grant == HomeworkGrant.Pouches)
            odm.ob_bag.Bag_reload();
        odm.ReloadGoodsBoard();
    }
}

/// <summary>The current homework step over the field, and its reward button, red while open and blue once done.</summary>
public sealed class HomeworkBoard : Chip
{
    public HomeworkBoard(Action claim)
    {
        Btn_Reward = new FlatButton("", claim, height: 84) { Label = { Active = true } }.Named("Btn_Reward");
        Btn_Reward.Label.Wrapped();
        this.Named("Mission_Board").Wide(580).Padded((18, 12));
        Add(new Column(gap: 10) { text_Mission, Btn_Reward });
    }

    public Label text_Mission { get; } = new Label("", Theme.Tiny).Named("text_Mission").Wrapped().AlignLeft();

    public FlatButton Btn_Reward { get; }
}
