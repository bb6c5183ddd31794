/*
 * Runs the refine of a buff set, the check before a solo world fight, and the filling of the
 * ranking and reward boards. A refine sets gm.m_Click_Blocked_Force, sends the request, books the
 * roll on the local purse and set, and then plays the texts, which clears the flag and may start
 * the next refine. That same flag turns away world checks, rankings and rewards while a refine
 * runs. The two boards share AskBoard, which returns null once a reply needs nothing more from its
 * caller.
 */
using System.Globalization;
using System.Numerics;

namespace Dorvik.Game;

// The refine of one buff set with its roll animation, the world check, and the rankings and reward tables.
public sealed partial class World_Boss_Server
{
    /// <summary>
    /// Each kind of call has its own handle, so restarting one does not touch the others. The world
    /// check's handle also serves the family's check.
    /// </summary>
    private Routine? co_Server_Jerun_Coroutine,
        co_World_Check_Coroutine,
        co_Game_Get_Rank_Coroutine,
        co_Game_Get_Reward_Coroutine;

    /// <summary>1 when the latest roll was taken into its set and the board has not shown it since.</summary>
    public int _NewOption { get; private set; }

    /// <summary>The taking flag of the latest refine reply.</summary>
    public int tmp_New { get; private set; }

    /// <summary>A refine button: a roll of the set on the board.</summary>
    public void Server_Jerun(int unused)
    {
        if (gm.m_Click_Blocked_Force)
            return;
        // The last roll was taken, so the board is reopened to show it as the current options and
        // to empty the new column. This must come before the flag is set, because Btn_Buff_Option
        // returns early while clicks are blocked.
        if (_NewOption == 1)
        {
            gm.Btn_Buff_Option(gm._Sel_Jerun);
            _NewOption = 0;
        }
        gm.m_Click_Blocked_Force = true;
        // The set number is read once here, so the price and the roll are booked on the set that
        // was asked for. It must be 1 to 7, since Jerun indexes with set - 1.
        var set = gm._Sel_Jerun;
        Restart(ref co_Server_Jerun_Coroutine, () => Jerun(set));
    }

    private async Routine Jerun(int set)
    {
        gm.loading(1);
        var reply = await Server.Send(WorldBossRequests.Jerun[set - 1].With());
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        if (reply.Is(WorldBossRequests.Sleep))
        {
            gm.m_Click_Blocked_Force = false;
            SayMaintenance();
            return;
        }
        if (reply.Is(WorldBossRequests.NoItem))
        {
            gm.m_Click_Blocked_Force = false;
            gm.alarm_msg("필요 재화가 부족합니다.");
            return;
        }
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        var codes = new int[WorldBossRequests.OptionsPerSet];
        // The whole roll is checked before anything is booked: a reply with too few codes, or one
        // that is no number, leaves purse and sets untouched and frees the clicks.
        if (fields.Length < codes.Length || !fields.Take(codes.Length).All(f => int.TryParse(f, out _)))
        {
            gm.m_Click_Blocked_Force = false;
            return;
        }
        for (var i = 0; i < codes.Length; i++)
            codes[i] = int.Parse(fields[i], CultureInfo.InvariantCulture);
        // The local purse follows the price of this set without asking the server for the new
        // balances.
        gm._World_Cube -= WorldBossPrices.RefineCubes(set);
        gm._World_Dia -= WorldBossPrices.RefineDia(set);
        gm._World_Bit -= WorldBossPrices.RefineBits(set);
        var board = gm.Buff_Run_Board;
        for (var i = 0; i < codes.Length; i++)
            board.Txt_NewBuff[i].Text = World_Boss_Script.PrintJerun(codes[i]);
        // The taking flag is the field right after the codes: with six codes it is fields[6], and
        // only "1" counts as taken. A missing flag means not taken.
        tmp_New = fields.Length > codes.Length && fields[codes.Length] == "1" ? 1 : 0;
        if (tmp_New == 1)
        {
            _NewOption = 1;
            // The set's array is replaced, not filled, and Reload_Buff comes after it so that it
            // works from the new codes.
            gm._Buff[set - 1] = codes;
        }
        gm.Reload_Buff();
        // The last label of the column is kept for the product, so the column needs one label more
        // than a set has codes.
        board.Txt_NewBuff[^1].Text = World_Boss_Script.RollText(JerunBuff.WorldProduct(codes));
        await Play_Jerun_Text(board.Txt_NewBuff, 0);
    }

    /// <summary>The roll's texts pop one after another; then the automatic refine may go on.</summary>
    public async Routine Play_Jerun_Text(Label[] texts, double delay)
    {
        gm.m_Click_Blocked_Force = true;
        // All texts shrink to nothing first, so that none of the new roll is readable before its
        // turn.
        foreach (var text in texts)
            text.Scale = Vector2.Zero;
        if (delay > 0)
            await Wait(delay);
        foreach (var text in texts)
        {
            text.Scale = new Vector2(4);
            if (gm.effect.Enabled)
                gm.effect.Play(World_Boss_Script.JerunSound, 0.5f);
            text.ScaleTo(1, 0.02).Eased(Engine.Ease.InCubic);
            await Wait(0.02);
            // Sets the final size outright, wherever the tween stands after the wait.
            text.Scale = Vector2.One;
        }
        // The flag must be cleared before the automatic refine, as Server_Jerun does nothing while
        // it is set. A taken roll leaves _NewOption at 1 and so ends the automatic run.
        gm.m_Click_Blocked_Force = false;
        if (_NewOption == 0 && gm._Auto_Enter)
            Server_Jerun(0);
    }

    /// <summary>Whether the player may fight in world n, or must move there.</summary>
    public void Btn_World_Check(int n)
    {
        if (gm.m_Click_Blocked_Force)
            return;
        Restart(ref co_World_Check_Coroutine, () => World_Check(n));
    }

    private async Routine World_Check(int n)
    {
        gm.loading(1);
        var reply = await Server.Send(WorldBossRequests.World_Check.With(n));
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        if (reply.Is(WorldBossRequests.Sleep))
            SayMaintenance();
        else if (reply.Is(WorldBossRequests.TimeError))
            gm.alarm_msg(
                "월드던전이 마무리되었습니다.\n매일밤 23시~24시 사이에 랜덤 마감됩니다.\n다음날 새벽 4시 이후부터 다시 도전 가능합니다."
            );
        else if (reply.Is(WorldBossRequests.TimeError2))
            gm.alarm_msg("월드던전이 마무리되었습니다.\n새벽 4시 이후부터 다시 도전 가능합니다.");
        else if (reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries) is [_, var moves])
        {
            // Exactly two fields mean a move: with "2" as the second, _Other_Count becomes 2 and
            // the box shows the price of Move(2). The count must be set before AskMove, which
            // reads it through MovePrice.
            gm._Other_Count = int.TryParse(moves, CultureInfo.InvariantCulture, out var count) ? count : 0;
            gm.AskMove();
        }
        else
            gm.GoFight();
    }

    public void Server_Game_Get_Rank(int n)
    {
        if (gm.m_Click_Blocked_Force)
            return;
        Restart(ref co_Game_Get_Rank_Coroutine, () => Game_Get_Rank(n));
    }

    /// <summary>The ranking and reward boards keep what they showed when a reply is lost.</summary>
    private async Routine<Reply?> AskBoard(Request request)
    {
        var reply = await Server.Send(request);
        if (reply.Failed)
            return null;
        if (reply.Is(Words.OtherLogin))
        {
            gm.OTHER_LOGIN();
            return null;
        }
        if (reply.Is(WorldBossRequests.Sleep))
        {
            SayMaintenance();
            return null;
        }
        return reply;
    }

    private async Routine Game_Get_Rank(int n)
    {
        if (await AskBoard(gm.Mode.Rank.With(n)) is not { } reply)
            return;
        // Rows are hidden only once a usable reply is here, so a lost reply keeps the old list and
        // a short one leaves no stale rows below it.
        var rows = gm.Ranking.Rows;
        foreach (var row in rows)
            row.Active = false;
        foreach (
            var (r, line) in reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries).Take(rows.Length).Index()
        )
        {
            var fields = line.Split('#', StringSplitOptions.RemoveEmptyEntries);
            var row = rows[r];
            row.Active = true;
            var name = fields.Length > 0 ? fields[0] : "";
            // The first line stands without a number and the next ones count from 1: lines "a",
            // "b", "c" read "a", "1.b", "2.c".
            row.Nickname.Text = r == 0 ? name : $"{r}.{name}";
            var score = fields.Length > 1 ? fields[1] : "0";
            row.Score.Text = score == "0" || !BigInt.TryParse(score, out var big) ? "" : GameUtil.num_show(big);
            var badge = fields.Length > 2 && int.TryParse(fields[2], CultureInfo.InvariantCulture, out var b) ? b : 0;
            row.Badge.Active = badge != 0;
            // Badge 0 hides the picture, 141 is drawn as itself, and 142 falls back to badge1.
            if (badge != 0)
                row.Badge.Picture = $"guild_badge/badge{(badge > gamemanager.MAX_BADGE ? 1 : badge)}";
        }
    }

    public void Server_Game_Get_Reward(int n)
    {
        if (gm.m_Click_Blocked_Force)
            return;
        Restart(ref co_Game_Get_Reward_Coroutine, () => Game_Get_Reward(n));
    }

    private async Routine Game_Get_Reward(int n)
    {
        if (await AskBoard(gm.Mode.Reward.With(n)) is not { } reply)
            return;
        var amounts = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (r, row) in gm.Rewards.Rows.Index())
        {
            // The icon is set for each row, even where the reply has no amount and the text is
            // left empty.
            row.Icon.Picture = gm.Mode.Picture(n);
            row.Amount.Text =
                r >= amounts.Length ? ""
                : gm.Mode.Family ? World_Boss_Script.FamilyRewardText(n, r, amounts[r])
                : World_Boss_Script.RewardText(n, amounts[r]);
        }
    }
}
