namespace Dorvik.Workbench;

/// <summary>The competition, from its lobby to the result of a run.</summary>
public sealed class DragTour : Tour
{
    protected override SamplePlayer Player => Players.Mid with { Stage = 50 };

    protected override void Walk()
    {
        Game.Tap("놀이").Tap("용림픽");
        Screen("lobby");
        Game.Tap("drag_board/help_btn");
        Screen("help");
        Game.Back().Tap("drag_btn (1)/입장");
        Screen("question");
        Game.Tap("ask_drag_panel/확인").Wait(12);
        Screen("run");
        Game.Tap("rank_bg");
        Screen("ranking");
        Game.Back().Tap("포기");
        Screen("result");
        Game.Tap("다시 도전");
        Screen("retry");
    }
}

/// <summary>The one mode that is played with pets.</summary>
public sealed class DragPetsTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("놀이").Tap("용림픽").Tap("drag_btn (4)/입장").Tap("ask_drag_panel/확인").Wait(12);
        Screen("run");
        Game.Tap("펫던전");
        Screen("pets");
    }
}
