using Dorvik.Balance;

namespace Dorvik.Game;

// The card collection: the panel of the cards held and the entries of each stat type, fifty to a page, and the
// registration of one, which the server alone books.
public sealed partial class TongManager
{
    public const string RegisteredText = "등록 되었습니다.";
    public const string LackCardsText = "카드가 부족합니다.";
    public const string BackupText = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    /// <summary>How long a registration keeps every row from sending another, in seconds.</summary>
    private const double RegisterLock = 1;

    public TongCollectionPanel Collect =>
        field ??= Layers.Panels.Put(new TongCollectionPanel(this).Named("CollectionPanel"));

    /// <summary>The page shown, from 1.</summary>
    public int Coll_CurPage { get; private set; } = 1;

    /// <summary>The tab shown.</summary>
    public StatTypes StatType { get; private set; }

    /// <summary>Set for a second after a registration is sent.</summary>
    public bool CollRegistrt { get; private set; }

    private Routine? Register_Coroutine;

    /// <summary>Opens the panel if told to, on the first tab and page from the top, and lights the tabs' marks.</summary>
    public void SetCollectionPanel(bool init)
    {
        if (IsPlay)
        {
            alarm_msg_long(InPlay);
            return;
        }
        if (init)
            Collect.ShowInFront();
        SetMyCard();
        foreach (var tab in Collect.StatTypeBtn)
            tab.Shade = TongCollectionPanel.TabIdle;
        foreach (var page in Collect.PageBtn)
            page.Active = false;
        (Coll_CurPage, StatType) = (1, StatTypes.N_Att);
        StatTypeBtnTouch((int)StatTypes.N_Att);
        ShowAlarms();
    }

    public void ExitCollection() => Collect.Active = false;

    public void StatTypeBtnTouch(int num)
    {
        foreach (var tab in Collect.StatTypeBtn)
            tab.Shade = TongCollectionPanel.TabIdle;
        StatType = (StatTypes)num;
        Collect.StatTypeBtn[num].Shade = TongCollectionPanel.TabChosen;
        var pages = CollectionBalance.EntryCount(StatType) / TongCollectionPanel.Rows;
        foreach (var (index, page) in Collect.PageBtn.Index())
            page.Active = index < pages;
        PageTouch(1);
        Collect.CollectionItem_Content.ScrollToStart();
    }

    /// <summary>Shows a page from its top; a registration redraws the page without moving it.</summary>
    public void PageTouch(int num)
    {
        Coll_CurPage = num;
        Collect.MarkPage(num);
        SetCollectSetting(StatType, Coll_CurPage);
        Collect.CollectionItem_Content.ScrollToStart();
    }

    /// <summary>Fills the rows with a page of a stat type's entries, the registered ones last.</summary>
    public void SetCollectSetting(StatTypes statTypes, int PageNum)
    {
        var first = TongCollectionPanel.Rows * (PageNum - 1) + 1;
        foreach (var (i, row) in Collect.CollectionItem.Index())
        {
            row.Active = true;
            (row.CollectIndex, row.StatType) = (first + i, statTypes);
            row.SetIndex(i);
            row.SetCollection(Collection, My_Card);
        }
        Set_Relocation();
    }

    /// <summary>Moves the rows of registered entries to the end, in the order of the rows.</summary>
    public void Set_Relocation()
    {
        var marks = Collection[StatType].Coll;
        foreach (var row in Collect.CollectionItem)
            if (row.Active && row.CollectIndex <= marks.Length && marks[row.CollectIndex - 1])
                row.SetIndex(^1);
    }

    /// <summary>The counters and the tabs' marks anew, after a registration.</summary>
    public void Renew()
    {
        SetMyCard();
        ShowAlarms();
    }

    private void SetMyCard()
    {
        foreach (var (index, counter) in Collect.TotalCard.Index())
            counter.Count.Text = "x" + GameUtil.num_show(My_Card.GetCard(index));
    }

    /// <summary>A tab's mark shows while some entry of its stat type, on any page, can be registered now.</summary>
    private void ShowAlarms()
    {
        foreach (var stat in Collection.Stats)
        {
            var can = false;
            for (var entry = 0; entry < stat.Coll.Length && !can; entry++)
                can = stat.CollCheck(entry, My_Card);
            Collect.StatTypeAlarm[(int)stat.Type].Active = can;
        }
    }

    /// <summary>A row's register button: sends its entry, unless a registration went out less than a second ago.</summary>
    public void Register_Btn(CollectionItem row)
    {
        if (CollRegistrt)
            return;
        var (type, index) = (row.StatType, row.CollectIndex);
        var (kinds, amounts) = (Listed(row.Coll_CardNum), Listed(row.Coll_CardAmount));
        Restart(ref Register_Coroutine, () => Set_CollRegister(type, index, kinds, amounts));

        static string Listed(List<int> values) => string.Concat(values.Select(value => $"{value}|"));
    }

    private void CollRegistrt_Release() => CollRegistrt = false;

    /// <summary>Nothing changes before the reply: the server spends the cards and marks the entry.</summary>
    private async Routine Set_CollRegister(StatTypes type, int index, string kinds, string amounts)
    {
        CollRegistrt = true;
        Invoke(CollRegistrt_Release, RegisterLock);
        loading(1);
        var request = TongRequests.Set_CollRegister.With(kinds, amounts, TongRequests.StatWords[(int)type], index);
        var reply = await Server.Send(request);
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.NotCode, Words.OtherLogin, Words.KeyError))
        {
            OTHER_LOGIN();
            return;
        }
        loading(2);
        if (reply.Is(Words.Sleep))
            alarm_msg_long(BackupText);
        else if (reply.Is(TongRequests.MultiError, TongRequests.CountError))
            alarm_msg_long(NoReward);
        else if (reply.Is(TongRequests.LackCards))
            alarm_msg_long(LackCardsText);
        else if (reply.TryParse(fields => CollectionRegisterState.Read(fields.Whole), out var state))
            Registered(state);
    }

    private void Registered(CollectionRegisterState state)
    {
        for (var kind = 0; kind < state.Cards.Length; kind++)
            My_Card.SetCard(kind, state.Cards[kind]);
        Mark(state.Marks);
        Renew();
        SetCollectSetting(StatType, Coll_CurPage);
        alarm_msg_long(RegisteredText);
    }
}
