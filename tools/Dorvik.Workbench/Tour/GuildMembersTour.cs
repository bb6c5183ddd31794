namespace Dorvik.Workbench;

/// <summary>The family's member list and bit view, as its master sees them, with a confirm box of each list, and the settings of bit gifts.</summary>
public sealed class GuildMembersTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnServer(account => account.JoinFamily(2, grade: 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("멤버 목록").Wait(1);
        Screen("members");
        Game.Tap("member (3)/부짱임명");
        Screen("appoint");
        Game.Tap("Btn_Right_Box_Button");
        Game.Tap("패밀리 비뜨").Wait(1);
        Game.Tap("Btn_Present_1000").Wait(0.5);
        Screen("bits");
        Game.Tap("패밀리 정보").Tap("setting_btn").Tap("p_Bit_OnOff_Button");
        Screen("gift-settings");
    }
}

/// <summary>The member list as a plain member sees it, with the others' figures kept to the masters.</summary>
public sealed class GuildMemberViewTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnServer(account => account.JoinFamily(2, grade: 3));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("멤버 목록").Wait(1);
        Screen("members");
    }
}
