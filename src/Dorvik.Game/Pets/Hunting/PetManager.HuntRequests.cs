using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Game;

// What the hunt and the bait ask of the pet script. The server keeps the bait; the client follows what it grants.
public sealed partial class PetManager
{
    /// <summary>A start is waiting for its reply. The VIP room's purchase takes the same lock.</summary>
    public bool m_Pet_Key_Lock;

    private Routine? co_Mob_Hunting_Start_Next_Coroutine,
        co_Get_DDuk_Coroutine,
        co_Get_DDuk_Timer_Coroutine,
        co_Buy_DDuk_Coroutine;

    private readonly Routine?[] co_Buy_DDuk_Pack_Coroutine = new Routine?[HuntRequests.PackBait.Length];

    public int Pet_Get_Free_DDuk() => m_Pet_Free_DDuk;

    public int Pet_Get_Pay_DDuk() => m_Pet_Pay_DDuk;

    /// <summary>Whether the stock covers what a hunt throws, and at least one bait.</summary>
    public bool HasBaitForHunt() => (long)m_Pet_Free_DDuk + m_Pet_Pay_DDuk >= Math.Max(pm2.m_DDuk_Count, 1);

    /// <param name="n">1 for a hunt from the pet board, 2 for a restart from the result.</param>
    public void Mob_Hunting_Start(int n)
    {
        if (m_Pet_Key_Lock)
        {
            Invoke(Lock_Reset_Key, 1);
            return;
        }
        m_Pet_Key_Lock = true;
        Restart(ref co_Mob_Hunting_Start_Next_Coroutine, () => StartHunting(n));
    }

    public void Lock_Reset_Key() => m_Pet_Key_Lock = false;

    private async Routine StartHunting(int n)
    {
        var thrown = pm2.m_DDuk_Count;
        var checkCode = thrown > pm2.Get_Max_DDuk_Count() ? 1 : 0;
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(HuntRequests.StartHunting.With(thrown, checkCode));

        if (reply.Failed || reply.Is(Words.OtherLogin) || reply.Is(HuntRequests.NoBait))
        {
            m_Pet_Key_Lock = false;
            gm.HuntDidNotStart();
            if (reply.Failed)
                gm.Pet_ServerLoad_Fail();
            else if (reply.Is(Words.OtherLogin))
                gm.Pet_ServerLoad_OtherLogin();
            else
                gm.Pet_ServerLoad_BobError();
            return;
        }

        BeginHunt();
        if (m_Pet_Free_DDuk < Math.Max(thrown, 1))
        {
            m_Pet_Key_Lock = false;
            gm.HuntDidNotStart();
            gm.Pet_ServerLoad_BobError();
            return;
        }

        m_Pet_Free_DDuk -= thrown;
        (m_Pet_Hunting_Play, pet_mode_artsp_check) = (true, 0);
        if (n == 1)
            gm.Pet_Mob_Hunting_Start();
        else
            gm.Pet_Mob_Hunting_Start2();
    }

    public void Get_DDuk() => Restart(ref co_Get_DDuk_Coroutine, ClaimFreeBait);

    public void Get_DDuk_Timer() => Restart(ref co_Get_DDuk_Timer_Coroutine, AskFreeBaitTimer);

    private async Routine ClaimFreeBait()
    {
        var reply = await Server.Send(HuntRequests.GetFreeDDuk.With());
        if (reply.Is(HuntRequests.AlreadyClaimed))
        {
            gm.Pet_ServerLoad_Get_DDuk_ALREADY();
            return;
        }
        if (!AcceptBaitReply(reply, f => (Ranking: f.Text(), Amount: f.Int()), out var granted))
            return;

        m_Pet_Free_DDuk += granted.Amount;
        gm.sm.Season.m_Season_Misson_Today_DDukCount++;
        gm.Get_DDuk_END(granted.Ranking, granted.Amount);
    }

    private async Routine AskFreeBaitTimer()
    {
        var reply = await Server.Send(HuntRequests.DDukTimer.With());
        if (AcceptBaitReply(reply, f => f.Int(), out var seconds))
            gm.Get_DDuk_Timer_END(seconds);
    }

    /// <summary>As <see cref="AcceptPetReply"/>, but a reply that makes no sense is let pass in silence.</summary>
    private bool AcceptBaitReply<T>(Reply reply, Func<FieldReader, T> parse, [MaybeNullWhen(false)] out T data)
    {
        data = default;
        return reply.Failed || reply.Is(Words.OtherLogin)
            ? AcceptPetReply(reply, parse, out data)
            : reply.TryParse(parse, out data);
    }

    /// <param name="pack">From 1, for 100, 1,000, 10,000 and 100,000 bait.</param>
    public void Buy_DDuk(int pack) => Restart(ref co_Buy_DDuk_Pack_Coroutine[pack - 1], () => BuyBaitPack(pack));

    private async Routine BuyBaitPack(int pack)
    {
        var reply = await Server.Send(HuntRequests.BuyDDukPack[pack - 1].With());
        if (!AcceptPetReply(reply, _ => true, out _))
            return;

        var bait = HuntRequests.PackBait[pack - 1];
        m_Pet_Free_DDuk += bait;
        gm.Buy_DDuk_END(bait);
    }

    /// <param name="units">Thousands of bait.</param>
    public void Buy_DDuk_Units(int units) => Restart(ref co_Buy_DDuk_Coroutine, () => BuyBaitUnits(units));

    private async Routine BuyBaitUnits(int units)
    {
        var reply = await Server.Send(HuntRequests.BuyDDuk.With(units));
        if (!AcceptPetReply(reply, f => f.Expect(Words.Ok), out _))
            return;

        // What was asked for, whatever the slider shows by now.
        var bait = units * HuntRequests.DiamondsPerUnit;
        m_Pet_Free_DDuk += bait;
        gm.Buy_DDuk_Units_END(bait);
    }
}
