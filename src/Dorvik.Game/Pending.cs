namespace Dorvik.Game;

// Calls into what is not built yet. Whoever builds one deletes its entry.
public sealed partial class gamemanager
{
    /// <summary>Gives the hero's figure <see cref="PlaybackSpeed"/> and <see cref="hun_kind_speed"/>.</summary>
    void ShowAttackSpeeds() { }

    /// <summary>Writes <see cref="fever_gold"/> on the fever label and caps the coins at <see cref="CoinParticles"/>.</summary>
    void ShowEarnings() { }

    /// <summary>Fills both of the monster's gauges, and shows a tester its hit points.</summary>
    void ShowMonsterRefilled() { }

    /// <summary>Redraws the possession rows of the pet panel, while it is open.</summary>
    void ShowPetPossessionRows() { }

    /// <summary>Redraws the stat sheet of the home view.</summary>
    public void main_info_show() { }
}

// The main scene's frame: cover, messages, badges and menus.
[SceneName("main")]
public sealed partial class gamemanager
{
    protected override void OnStart()
    {
        first_equip = true;
        Start(Server_GetMyData());
        RestartAutosave();
    }

    /// <summary>A move is under way, so the loading indicator shows on the home view too.</summary>
    public bool _zuv_scene_move;

    /// <summary>Writes the text on the cover, which stays, and offers the restart button.</summary>
    private void ShowLoadProblem(string text) => alarm_msg(text);

    /// <summary>Removes the cover, and shows the ban board and a message with the reason's code.</summary>
    private void ShowBan(string code) => alarm_msg($"비정상 유저로 플레이하실 수 없습니다. 사유코드 : {code}");

    /// <summary>Shows the nickname, the ranking, the guild's badge and name, the currencies and the cover's caption.</summary>
    private void ShowLoadedRecord() { }

    /// <summary>Writes <c>Record.Ranking</c> on the home view.</summary>
    internal void ShowRanking() { }

    /// <summary>Removes the cover's loading frame, and fades the rest from 3 s on.</summary>
    private void FadeCover() { }

    private void LetTouchesThroughCover() { }

    private void RemoveCover() { }

    /// <summary>Plays the click, turns the loading indicator on a clear ground and shows the move's panel.</summary>
    private void ShowMove(string picture, string text) { }

    /// <summary>Sends the saves that leaving the open panel would send. No step follows.</summary>
    private void SendLeavingSaves() { }

    public void alarm_msg_continue(string msg) => alarm_msg(msg);

    public void alarm_msg_off() { }

    public void OTHER_LOGIN_HONEY() => OTHER_LOGIN();

    public void mission_check() { }

    public void alarm_check() { }

    public void treasure_alarm_check() { }

    /// <summary>1 opens the Drag board, unless it is open, and ends the run.</summary>
    public void give_up_ask(int gc) { }
}

// Stages and combat.
public sealed partial class gamemanager
{
    public void auto_attack() => Run.auto = !Run.auto;

    public void hunting_monster(int stage) => cr_mon_lv = stage;
}

// The girlfriend.
public sealed partial class gamemanager
{
    public int equipped_girlfriend = 1,
        pvp_girl_num = 1;

    /// <summary>Shows the girlfriend who was chosen last.</summary>
    public void first_girl_set() { }

    public void girlfriend_weapon_set() { }
}

// Gear and artifacts.
public sealed partial class gamemanager
{
    public void equip_weapon(int wc) => value_set();

    public void equip_armor(int ac) => value_set();

    /// <summary>After a load: dresses the preview hero in the stored costume, if "cos0" is 1 and it is worn.</summary>
    private void ShowCustomCostume() { }

    /// <summary>The next save, and a move, wait until this has ended.</summary>
    public async Routine Refund_Art(int n)
    {
        await NextStep();
        art_tc = 0;
    }
}

// Shop, packages and buffs.
public sealed partial class gamemanager
{
    public void package_hand_show() { }

    /// <summary>
    /// After a load. Normal game: shows "omona_btn4" unless special package 4 is owned, and sets Omona_Grade_text to
    /// "무기 뽑기 등급 {now}등급 >>> {after 10,000 more draws}등급", the numbers red, and a like line for "갑옷". Without a
    /// package the travel board says "뉴비 패키지 구매시 광고 없이 즉시 지급"; with one "auto_btn" is turned into view.
    /// </summary>
    private void ShowShopOffers() { }

    /// <summary>After a load: counts buff 5 down from its <see cref="buff_cooltime"/>, and shows its clock.</summary>
    private void ResumeFreeDiamondWait() { }

    /// <summary>After a load: starts buff_timer_recover for the buff.</summary>
    private void ResumeBuff(int buff) { }

    public void christmas_period_chk() { }
}

// Missions and chat.
public sealed partial class gamemanager
{
    /// <summary>Before a load, if the stored "ChatOn" is 0: folds both chat panels and clears chat_show.</summary>
    private void HideChatAtLoad() { }
}

public sealed partial class Main_Quest_Script
{
    public void Show_Mission() { }
}

// Pets and accessories.
public sealed partial class gamemanager
{
    public void lock_pet() { }
}

public sealed partial class AccManager
{
    public void Acc_Server_SaveData(int order) { }
}

// Passes and exchange shops.
public sealed partial class gamemanager
{
    /// <summary>After a load: opens the pass panel on the star pass.</summary>
    private void OpenStarPass() { }

    /// <summary>Lights badge 12 if the season pass has a reward to collect.</summary>
    private void ShowSeasonBadge() { }
}

public sealed partial class VEK_Manager
{
    public void P_AD_TimerTT() { }
}

// Presets and the Drag competition.
public sealed partial class gamemanager
{
    /// <summary>Seconds left of the Drag run.</summary>
    public int drag_tt = 1200;

    /// <summary>After a load: uncovers the presets of <see cref="OpenSlotCount"/>.</summary>
    private void ShowOpenPresets() { }

    /// <summary>At the end of a load that follows a change of preset: the message, and the preset buttons.</summary>
    private void FinishSlotChange() { }

    /// <summary>Sets the screen and the clocks up for a Drag run; also hides the attendance and pet-lock buttons.</summary>
    public void drag_set() { }
}
