using System.Text;

namespace Dorvik.Game;

// Upgrades paid with spare copies, by tap or hold, the decomposition that pays them back, and the save that brings the
// whole collection to the server.
public sealed partial class Online_Dungeon_Doll_Script
{
    /// <summary>The highest level of an awakened doll.</summary>
    public const int COMBI_M_MAX_LV = AwakeDollBalance.COMBI_M_MAX_LV;

    /// <summary>How many upgrades one hold of the button makes at most.</summary>
    public const int HoldSteps = 3000;

    /// <summary>The pace of a held upgrade button, in seconds.</summary>
    public const double HoldPace = 0.01;

    /// <summary>The most levels that one press of the decomposition button takes down.</summary>
    public const int DecompositionSteps = 100;

    public const string MaxLevelReached = "최대렙에 도달하여 더 이상 강화가 불가능합니다.";

    public const string SaveRefusedMessage = "인형 정보가 저장되지 않았습니다. 서버의 인형 정보를 다시 불러옵니다.";

    /// <summary>Level changes since the last save, each entry with its blank.</summary>
    public StringBuilder _Upgrade_Log { get; } = new();

    private HeldRepeat UpgradeHold => field ??= new HeldRepeat(this);

    public bool merging_jar => UpgradeHold.merging_jar;

    private Routine? c_SaveData;

    /// <summary>The upgrade button: a tap upgrades once, a hold again and again.</summary>
    public void BindUpgrade(Button upgrade)
    {
        upgrade.Clicked += Btn_Doll_Upgrade;
        button_c_bead.Hold(upgrade, UpgradeHold, 0, merge_jar_c);
    }

    /// <summary>Half a second into a hold the upgrades repeat until the release, a refusal showing at every step.</summary>
    public void merge_jar_c(int code) =>
        UpgradeHold.Start(
            () =>
            {
                Btn_Doll_Upgrade();
                return true;
            },
            HoldSteps,
            HoldPace
        );

    /// <summary>One level up for the chosen doll, paid with its copies; the server learns it with the next save.</summary>
    public void Btn_Doll_Upgrade()
    {
        Sound(4);
        if (_Sel_Doll == -1)
        {
            odm.alarm_msg("강화할 인형을 선택해주세요.");
            return;
        }
        var (grade, kind) = (_Doll_Grade_Sel, _Sel_Doll);
        if (grade == GradeM)
        {
            var awake = odm.Awake_M_Doll;
            var level = awake.Awake_Doll_Level[kind];
            if (level >= COMBI_M_MAX_LV)
            {
                odm.alarm_msg("최대렙에 도달하여 더 이상 강화가 불가능합니다. MAX렙은 업데이트로 상향될 예정입니다.");
                return;
            }
            var need = AwakeDollBalance.NeedPcs(level);
            if (awake.Awake_Doll_Pcs[kind] < need)
            {
                odm.alarm_msg("보유한 인형이 부족 합니다.");
                return;
            }
            awake.Awake_Doll_Pcs[kind] -= need;
            awake.Awake_Doll_Level[kind] = level + 1;
            awake.SetDollPower();
            _Upgrade_Log.Append($"D_M_100_Lv[{kind}]+1 ");
        }
        else
        {
            var family = FamilyOf(grade);
            if (family < 0)
                return;
            var (levels, counts) = (_Doll_Lv[family], _Doll_Count[family]);
            if (levels[kind] >= DollUpgrades.HighestLevel(family))
            {
                odm.alarm_msg(MaxLevelReached);
                return;
            }
            var price = DollUpgrades.Price(family, levels[kind]);
            // An L doll keeps its last copy.
            if (family == FamilyL ? counts[kind] < 2 : counts[kind] < price)
            {
                odm.alarm_msg(
                    family == FamilyL
                        ? "마지막 1개의 인형은 강화가 불가능합니다. 2개 이상의 인형 보유가 필요합니다."
                        : "강화에 필요한 인형수량이 부족합니다."
                );
                return;
            }
            counts[kind] -= price;
            levels[kind]++;
            _Upgrade_Log.Append($"D{family * 100}_Lv[{kind}]+1 ");
        }
        _Change_Doll_Info = true;
        LevelsChanged();
    }

    /// <summary>Takes the chosen doll down towards level 1, up to a hundred levels a press, and saves at once.</summary>
    public void Btn_Doll_Back()
    {
        Sound(4);
        if (_Sel_Doll == -1)
        {
            odm.alarm_msg("분해할 인형을 선택해주세요. 강화레벨이 내려가고 보유인형 개수가 복원됩니다.");
            return;
        }
        var (grade, kind) = (_Doll_Grade_Sel, _Sel_Doll);
        if (grade == GradeM)
        {
            odm.alarm_msg("M등급 이상 인형은 분해가 불가능 합니다.");
            return;
        }
        var family = FamilyOf(grade);
        if (family < 0)
            return;
        var (levels, counts) = (_Doll_Lv[family], _Doll_Count[family]);
        if (levels[kind] <= 1)
        {
            odm.alarm_msg("강화레벨이 2 이상인 인형만 분해가 가능합니다.");
            return;
        }
        if (family == FamilyL && levels[kind] >= DollUpgrades.LMaxLevel)
        {
            odm.alarm_msg("강화레벨이 MAX인 인형은 분해가 불가능합니다.");
            return;
        }
        for (var step = 0; step < DecompositionSteps && levels[kind] >= 2; step++)
        {
            counts[kind] += DollUpgrades.Price(family, levels[kind] - 1);
            levels[kind]--;
            _Upgrade_Log.Append($"D0_Lv {grade}[{kind}]-1 ");
        }
        LevelsChanged();
        Server_SaveData();
    }

    private void LevelsChanged()
    {
        Show_Doll();
        Get_Doll_Power();
        Doll_Board.Jeron_Privacy.Text = Get_Doll_Power_Txt((_Doll_Grade_Sel - 1) * 100 + _Sel_Doll);
    }

    /// <summary>Sends the whole collection; a save still waiting is dropped, its reply not read.</summary>
    public void Server_SaveData()
    {
        odm.loading(1);
        Restart(ref c_SaveData, SaveData_Run);
    }

    /// <summary>The save of the collection as it stands. The log goes with it once: a retry would not carry it again.</summary>
    private Request SaveRequest()
    {
        var awake = odm.Awake_M_Doll;
        var save = new DollSave(_Doll_Lv, _Doll_Count, awake.Awake_Doll_Level, awake.Awake_Doll_Pcs, _slot)
        {
            UpgradeLog = _Upgrade_Log.ToString(),
        };
        _Upgrade_Log.Clear();
        // The record keeps the awakened dolls as the board has them, as it keeps the other families.
        awake.Awake_Doll_Level.CopyTo(Record.Awake_Doll_Level, 0);
        awake.Awake_Doll_Pcs.CopyTo(Record.Awake_Doll_Pcs, 0);
        return save.ToRequest()
            .Set("Rand1", Stage.Random.Next(1, 10_000_000))
            .Set("Rand2", Stage.Random.Next(1, 10_000_000));
    }

    private async Routine SaveData_Run()
    {
        var reply = await Server.Send(SaveRequest());
        odm.loading(0);
        if (reply.Failed)
            odm.ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin, Words.KeyError, Words.Sleep))
            odm.OTHER_LOGIN();
        else if (reply.Is(DollRequests.SaveRefused))
        {
            // The server kept none of it, and would refuse every later save as well: the board goes back to its data.
            odm.alarm_msg(SaveRefusedMessage);
            odm.ReloadDollData(Reloaded);
        }
    }

    /// <summary>The dolls are the server's again: what the board showed of the changes it refused goes.</summary>
    private void Reloaded()
    {
        _Change_Doll_Info = false;
        _Upgrade_Log.Clear();
        if (!IsOpen)
            return;
        Doll_Sel_Reset();
        Print_Jerun_Option_Reset();
        Doll_Board.Jeron_Privacy.Text = Get_Doll_Power_Txt(0);
        Show_Doll();
        Print_Doll_Slot();
        Print_Ticket();
        ClearRegistrations();
    }

    /// <summary>The window closes with changes not saved yet: they go without waiting for the reply.</summary>
    public void SaveOnClosing()
    {
        if (!_Change_Doll_Info)
            return;
        _Change_Doll_Info = false;
        Server.Post(SaveRequest());
    }

    /// <summary>The same as the player closes the window; the changes stay unsaved until the server has them.</summary>
    public GameScene.SentSave? SendBeforeClosing() =>
        _Change_Doll_Info
            ? GameScene.SentSave.Accepting(Server.Send(SaveRequest()), () => _Change_Doll_Info = false)
            : null;
}
