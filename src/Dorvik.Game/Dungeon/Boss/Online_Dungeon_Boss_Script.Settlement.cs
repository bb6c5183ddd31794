using System.Globalization;

namespace Dorvik.Game;

// The settlements of a beaten boss, which show what the server granted, and the slab dungeon's sweeps from the lobby.
public sealed partial class Online_Dungeon_Boss_Script
{
    public const string Maintenance = "점검중입니다. 점검중일때는 티켓 소비가 되지 않습니다.";
    public const string IpLimit =
        "IP당 3개 계정만 이용 가능합니다.\n다계정 이용의 경우 IP 변경으로 4개 이상 참여시\n계정 제재가 될 수 있으므로\n주의 바랍니다.";
    public const string TicketLack = "티켓 갯수가 부족합니다.";
    public const string SweepLack = "소탕권이 부족 합니다.";
    public const string NotCleared = "클리어 하지 않은 스테이지는 소탕이 불가능 합니다.";
    private const string SlabMaintenance = "석판 던전 점검중 입니다.\n 자세한 사항은 카페 공지사항을 참고해 주세요.";

    /// <summary>The lines of the mixed boss dungeon's relics, by their place in its reply, before their counts.</summary>
    private static readonly string[] MixedLeads =
    [
        "한나의 달고나 x ",
        "해리의 봉고 x ",
        "백호의 홍시 x ",
        "천하장사의 소시지 x ",
        "벽조목 염주 x ",
    ];

    private Routine? co_BossClear_Coroutine;
    private Routine? co_PatternSweep_Coroutine;

    /// <summary>A sweep runs, or ended less than a second ago.</summary>
    public bool SweepTouch { get; private set; }

    /// <summary>The five relic counts of the last mixed settlement.</summary>
    public int[] MixedCounts { get; private set; } = new int[5];

    /// <summary>What a failed connection and the end of the game take; true if the reply was one of those.</summary>
    private bool Common(Reply reply)
    {
        odm.loading(2);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return true;
        }
        // Here the backup ends the game too: the fight can't be settled later.
        if (!reply.Is(Words.Sleep, Words.OtherLogin, Words.KeyError, Words.NotCode))
            return false;
        odm.OTHER_LOGIN();
        return true;
    }

    /// <summary>A refusal's message, after which boss mode closes by itself.</summary>
    private bool RefusedThenClose(string? message)
    {
        if (message is null)
            return false;
        odm.alarm_msg_long(message);
        Invoke(Btn_Close_Boss, 2);
        return true;
    }

    public async Routine Server_BossClear(float x, float y)
    {
        var reply = await Server.Send(
            BossRequests.BossClear.With(
                odm._Channel,
                Run._Dungeon,
                Run._Floor,
                _BossDalgona,
                odm._Boss_Flex,
                odm._Boss_Flex500
            )
        );
        if (Common(reply))
            return;
        if (
            RefusedThenClose(
                reply.Text switch
                {
                    Words.Error => Maintenance,
                    BossRequests.IpError => IpLimit,
                    _ => null,
                }
            )
        )
            return;

        var pieces = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        string picture;
        int count;
        switch (Run._Dungeon)
        {
            case 11:
                (count, _result_count_tail) = (Number(pieces, 0), Number(pieces, 1));
                picture = "ui/scissors_icon_golden";
                break;
            case 7:
                count = Number(pieces, 0);
                picture = "VEK/Dor_Star";
                break;
            case 14:
                if (pieces.Length < 5 || !pieces.Take(5).All(piece => int.TryParse(piece, out _)))
                    return;
                MixedCounts = [.. pieces.Take(5).Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];
                ThrowFigure(MixedPicture(MixedCounts), x, y, null);
                await Wait(1);
                Drg_boss_result_panel.ShowReward(MixedPicture(MixedCounts), MixedLines(MixedCounts), "보스던전 결과");
                return;
            default:
                count = int.TryParse(reply.Text, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
                picture = $"onlinedungeon/dt{BeadBossRewards.RelicOf(Run._Dungeon) switch { 0 => 10, var n => n }}";
                break;
        }
        if (count < 1)
            return;
        _result_count = count;
        ThrowFigure(picture, x, y, count);
        Invoke(ClearPopup, 1);
    }

    private static int Number(string[] pieces, int index) =>
        pieces.Length > index && int.TryParse(pieces[index], CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The reward jumps out where the boss fell, with its count; the mixed reward without one.</summary>
    private void ThrowFigure(string picture, float x, float y, int? count) =>
        odm.ob_dropitem.Show(1, picture, x, y, count is { } n ? $"x{GameUtil.num_show(n)}" : "");

    /// <summary>The mixed reward's picture: the rarest relic that came names it.</summary>
    public static string MixedPicture(int[] counts) =>
        counts[4] > 0 ? "onlinedungeon/dt1012151627"
        : counts[3] > 0 ? "onlinedungeon/dt10121516"
        : counts[2] > 0 ? "onlinedungeon/dt101215"
        : "onlinedungeon/dt1012";

    /// <summary>A line for each relic of the mixed reward: the first always, the others when they came.</summary>
    public static string MixedLines(int[] counts) =>
        string.Concat(counts.Select((count, i) => i == 0 || count > 0 ? $"{MixedLeads[i]}{count}\n" : ""));

    public async Routine Server_DrgDungeonBossClear()
    {
        var (select, stop) = odm.DrgFilterQuery();
        var reply = await Server.Send(DragonBeadRequests.DrgBossClear.With(Run._Dungeon, Run._Floor, select, stop));
        if (Common(reply))
            return;
        if (
            RefusedThenClose(
                reply.Text switch
                {
                    Words.Error => Maintenance,
                    DragonBeadRequests.IpError => IpLimit,
                    DragonBeadRequests.Lack => TicketLack,
                    DragonBeadRequests.MaxInven => "zi슬 인벤토리 공간이 부족합니다.",
                    _ => null,
                }
            )
        )
            return;
        var first = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        if (Online_Dungeon_Manager.DrgCodes(first) is not { } codes)
            return;
        Drg_boss_result_panel.ShowReward(
            "onlinedungeon/Drg_bead",
            Online_Dungeon_Manager.SweepLines(codes),
            "zi슬 던전 결과"
        );
    }

    public async Routine Server_PatternDungeonBossClear()
    {
        var reply = await Server.Send(
            PatternDungeonRequests.PatternBossClear.With(Run._Dungeon, odm.ob_lobby.Pattern_Bead_Stage)
        );
        if (Common(reply) || SlabRefusal(reply, TicketLack) || SlabPieces(reply) is null)
            return;
        odm.Pattern_DATA.ToDay_Challenge += 1;
        var lobby = odm.ob_lobby;
        lobby.Pattern_Bead_Stage += 1;
        Stage.Settings.Set("pattern_bead_stage", lobby.Pattern_Bead_Stage);
        Stage.Settings.Save();
    }

    /// <summary>The words that every slab request answers alike; the screen stays as it is after them.</summary>
    private bool SlabRefusal(Reply reply, string lack)
    {
        var message = reply.Text switch
        {
            Words.Error => Maintenance,
            PatternDungeonRequests.ServerDown => SlabMaintenance,
            DragonBeadRequests.IpError => IpLimit,
            PatternDungeonRequests.InitStage => NotCleared,
            PatternDungeonRequests.Lack => lack,
            _ => null,
        };
        if (message is not null)
            odm.alarm_msg_long(message);
        return message is not null;
    }

    /// <summary>"OK" and the pieces: they are booked and shown; anything else changes nothing.</summary>
    private BigInt? SlabPieces(Reply reply)
    {
        var pieces = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (
            pieces.Length < 2
            || pieces[0] != Words.Ok
            || !BigInt.TryParse(pieces[1], CultureInfo.InvariantCulture, out var count)
        )
            return null;
        Pattern_boss_result_panel.ShowReward(
            "VEK/Pattern_Pcs",
            $"석판 조각 x{pieces[1]}",
            Run._Dungeon_Enter ? "석판 던전 결과" : "석판 던전 소탕 결과"
        );
        odm.Pattern_DATA.Pattern_Pcs += count;
        return count;
    }

    /// <summary>Sweeps the slab floors below the player's once, for a ticket.</summary>
    public void Pattern_Dungeon_Sweep() => Sweep(1, PatternDungeonRequests.PatternBossSweep);

    /// <summary>Ten sweeps at once, for ten tickets.</summary>
    public void Pattern_Dungeon_Sweep2() => Sweep(SweepTicketOffers.SweepTen, PatternDungeonRequests.PatternBossSweep2);

    private void Sweep(int times, Operation operation)
    {
        odm.ClickSound();
        if (odm.Pattern_DATA.SweepCount < times)
            odm.alarm_msg_long(SweepLack);
        else if (odm.ob_lobby.Pattern_Bead_Stage == 1)
            odm.alarm_msg_long(NotCleared);
        else if (!SweepTouch)
        {
            SweepTouch = true;
            Restart(ref co_PatternSweep_Coroutine, () => Server_PatternDungeonBossSweep(times, operation));
        }
    }

    private async Routine Server_PatternDungeonBossSweep(int times, Operation operation)
    {
        var reply = await Server.Send(operation.With(Run._Dungeon, odm.ob_lobby.Pattern_Bead_Stage));
        Invoke(SweepTouchOff, 1);
        if (Common(reply) || SlabRefusal(reply, SweepLack) || SlabPieces(reply) is null)
            return;
        odm.Pattern_DATA.SweepCount -= times;
        odm.Pattern_ClearType = DrgDungeonClearType.Sweep;
        odm.ob_lobby.ShowPatternLobby();
    }

    public void SweepTouchOff() => SweepTouch = false;
}
