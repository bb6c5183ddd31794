namespace Dorvik.Game;

// The scene's start, the family data load once, and the top refresh every ten seconds.
public sealed partial class GuildManager
{
    /// <summary>The top bar's labels: the type powers of 해리포타 to 번개타, then the bonuses of the family content,
    /// the dungeon and the war.</summary>
    public static readonly AttackKind[] TopKinds =
    [
        AttackKind.Hpt,
        AttackKind.Qqt,
        AttackKind.Ent,
        AttackKind.Won,
        AttackKind.Bun,
    ];

    private Routine? co_GetGuildData_Coroutine,
        co_TOPDATA_REFRESH_Coroutine;

    protected override void OnStart()
    {
        Stage.FrameRate = 40;
        var stored = Stage.Settings;
        effect.Enabled = stored.GetInt("effect") != 1;
        loading(1);
        Restart(ref co_GetGuildData_Coroutine, GetGuildData_Coroutine);
        Board.StartIdleMonsters();
        InvokeRepeating(TopData_Refresh_Server, 0, 10);
        if (stored.GetInt("dungeon_sound") is not (1 or 2))
            stored.Set("dungeon_sound", 1);
        SetDungeonSound(stored.GetInt("dungeon_sound"));
        tester = Run.Settings.FamilyPrivilegedIds.Contains(gid);
        Board.Test_Text.Active = tester;
    }

    /// <summary>Starts the top refresh afresh: every ten seconds, and at once after the features that change goods.</summary>
    public void TopData_Refresh_Server() => Restart(ref co_TOPDATA_REFRESH_Coroutine, TOPDATA_REFRESH_Coroutine);

    private async Routine GetGuildData_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.MY_DATA.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        FillHero();
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.FirstOrDefault() == GuildRequests.NoGuild)
        {
            Data = new GuildDataRecord { Family = 0, Grade = 0 };
            m_Guild_Dia = fields.Length > 1 && int.TryParse(fields[1], out var dia) ? dia : 0;
            m_Guild_Cube = fields.Length > 2 && long.TryParse(fields[2], out var cubes) ? cubes : 0;
            m_Guild_Bit = fields.Length > 3 && long.TryParse(fields[3], out var bits) ? bits : 0;
            Show_Guild_Goods();
            Open_FamilyList();
            return;
        }
        // A record that does not read is taken as a lost reply, rather than as fields shifted by one.
        if (!reply.TryParse(f => GuildDataRecord.Read(f.Whole), out var data))
        {
            ServerLoad_Fail();
            return;
        }
        Apply(data);
        // Back from the dungeon's exit or the war's result: that lobby again. The board that has just opened holds the
        // click guard, which the lobby's own button would meet.
        if (Stage.Settings.GetInt("dungeon_go") == 1)
        {
            Stage.Settings.Set("dungeon_go", 0);
            ClearClickBlock();
            Btn_Open_Dungeon();
        }
        else if (Stage.Settings.GetInt("Guild_Fight") == 1)
        {
            Stage.Settings.Set("Guild_Fight", 0);
            ClearClickBlock();
            Btn_Open_Guild_Group_Fight();
        }
    }

    /// <summary>Takes in the family and shows it.</summary>
    private void Apply(GuildDataRecord data)
    {
        Data = data;
        countJustLoaded = true;
        Board.ShowFamily(this);
        gf.ShowTier(data.Name, data.WarTier);
        Board.guild_Member_List_Alarm.Active = data.Grade is 1 or 2 && data.Applicants == 1;
        if (m_Guild_My_Num < 1)
            Open_FamilyList();
        else
            Open_CreateFamily();
        Button_Color_Left_SixButton(1);
        Board.SetTopBonus(5, DdakjiBonus(data.ContentLevel, 0.1f) + "%");
        Board.SetTopBonus(6, DdakjiBonus(data.DungeonLevel, 100) + "%");
        if (data.AutoOpen == 1)
            AutoOpenShown(true);
        FlexTicketsLoaded(data.FlexTickets, data.FlexMinutes);
        Show_Guild_Goods();
    }

    /// <summary>The hero of the hand-over, in type powers; the two strongest kinds need their gear.</summary>
    public void FillHero()
    {
        var hero = SceneHandOver.Read(Stage.Settings);
        (m_Honey_weapon_code, m_Honey_armor_code) = (hero.weapon_code, hero.armor_code);
        foreach (var kind in AttackKinds.All.Where(kind => kind >= AttackKind.Prc))
        {
            HeroPower[kind] = GuildPowers.TypePower(kind, hero.Powers[kind]);
            HeroChance[kind] = kind == AttackKind.Prc ? 10 : hero.Chances[kind];
            if (!GuildPowers.GearAllows(kind, hero.weapon_code, hero.armor_code))
                HeroChance[kind] = 0;
        }
        foreach (var (i, kind) in TopKinds.Index())
            Board.SetTopPower(i, GameUtil.num_showD(HeroPower[kind]));
    }

    private async Routine TOPDATA_REFRESH_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.TOPDATA_REFRESH.With());
        if (CommonFailure(reply) || reply.Is(GuildRequests.NoGuild))
            return;
        if (reply.Is(Words.Sleep, Words.Sleep2))
        {
            alarm_msg(
                reply.Is(Words.Sleep)
                    ? "23시 55분~0시 5분까지는 패밀리 결산으로\n이용하실 수 없습니다."
                    : "새벽 5시 55분 ~ 6시 20분까지는 서버 백업으로\n이용하실 수 없습니다."
            );
            Invoke(ServerLoad_Fail2, 2);
            return;
        }
        if (!reply.TryParse(f => GuildTopRecord.Read(f.Whole), out var top))
            return;
        (m_Guild_Ruby, m_Guild_Lv, m_Guild_Exp, m_Guild_Family_Bit) = (top.Ruby, top.Level, top.Exp, top.FamilyBits);
        Board.SetTopBonus(5, DdakjiBonus(top.ContentLevel, 0.1f) + "%");
        Board.SetTopBonus(7, $"{(top.WarLevel - 1) * 10}%");
        Board.SetTopBonus(6, $"{(top.DungeonLevel - 1) * 100}%");
        Board.ShowNews(top.News);
        Board.ShowLevel(this);
        Show_Guild_Goods();
        RecountOnNews(top.News);
    }

    /// <summary>The news that the last top refresh showed; none before the first of the scene's load.</summary>
    private (string Text, string When)[]? shownNews;

    /// <summary>
    /// The refresh carries no count of members, but a join, a leave or an expulsion comes with news: when the news
    /// change, the board asks for the count again, so that it never disagrees with the line above it.
    /// </summary>
    private void RecountOnNews((string Text, string When)[] news)
    {
        if (shownNews is not null && !shownNews.SequenceEqual(news))
            Restart(ref co_RecountMembers, () => RecountMembers(quietly: true));
        shownNews = news;
    }

    /// <summary>A news is tinted by what it tells: a ranger or a white-tiger ddakji, or the family shop.</summary>
    public static string TintNews(string text)
    {
        if (text.Contains("레인저딱지 "))
            text = $"<color=#ff5555>{text}</color>";
        if (text.Contains("백호딱지 "))
            text = $"<color=#75a6ff>{text}</color>";
        if (text.Contains("패밀리상점 "))
            text = $"<color=#fce98e>{text}</color>";
        return text;
    }

    /// <summary>The goods line: the player's diamonds, bits and cubes and the family's rubies and bits.</summary>
    public void Show_Guild_Goods()
    {
        Board.ShowGoods(this);
        GoodsShown?.Invoke();
    }

    /// <summary>What a feature redraws with the goods line (the bit list's status, say).</summary>
    public event Action? GoodsShown;

    public void Btn_Sound_OnOff() => SetDungeonSound(Stage.Settings.GetInt("dungeon_sound") == 1 ? 2 : 1, store: true);

    private void SetDungeonSound(int sound, bool store = false)
    {
        if (store)
            Stage.Settings.Set("dungeon_sound", sound);
        m_Dungeon_Sound = sound;
        Board.btn_sound_img.Icon.Picture = sound == 1 ? "ddakji/on" : "ddakji/off";
    }
}
