namespace Dorvik.Game;

/// <summary>The four modes of the competition.</summary>
public sealed class DragLobby : Window
{
    /// <summary>The armor that the hero wears on each mode's card.</summary>
    private static readonly int[] Armors = [1, 7, 14, 22];

    private static readonly Color[] Colors = [Theme.Good, Theme.Blue, Theme.Bad, Theme.Accent];

    private readonly Dictionary<DragMode, (Cover Lock, Button Enter)> covers = [];

    public DragLobby(gamemanager gm)
        : base("용림픽", gm.close_cr_panel)
    {
        Name = "drag_board";
        Tools.Add(new Button("랭킹", Tone.Plain, () => gm.webview_on(7), "menu/ranking").Named("rank_btn").High(80));
        AddHelp(() => gm.webview_on(6));
        Body.Holding(
            new Well
            {
                new Row(gap: 14, Align.Center)
                {
                    new Image("menu/competition", 56),
                    new Label(
                        $"1 스테이지부터 {DragMode.RunSeconds / 60}분 동안, 누가 더 멀리 갈까요? 하루 첫 참여는 무료!"
                    ),
                },
            },
            new Row(gap: 20)
                .Holding(DragMode.All.Select(mode => ModeCard(mode, () => gm.choice_drag_mode(mode.Number))))
                .Grow()
        );
    }

    /// <summary>The highest stage from which each mode's picture is uncovered: the last mode's lock stays until 101.</summary>
    private static readonly int[] UncoveredFrom = [21, 31, 41, 101];

    /// <summary>Lifts the locks that the highest stage has earned. A lifted lock never comes back.</summary>
    public void Uncover(int highestStage)
    {
        // The button of a locked mode still says why it is locked, but is no longer green, as if it would let one in.
        foreach (var (mode, (cover, enter)) in covers)
        {
            if (highestStage >= UncoveredFrom[mode.Number - 1])
                cover.Active = false;
            enter.Tone = highestStage > mode.StageToBeat ? Tone.Confirm : Tone.Plain;
        }
    }

    private Card ModeCard(DragMode mode, Action enter)
    {
        var color = Colors[mode.Number - 1];
        var portrait = new ItemIcon($"armor_thumbnail/tn{Armors[mode.Number - 1]}", 270) { Frame = color };
        var enterButton = new Button("입장", Tone.Confirm, enter);
        var card = new Card
        {
            new Column(gap: 14, Align.Center)
            {
                new Label(mode.Name, Theme.Title, color).Outlined(),
                portrait.Anchored(Engine.Anchor.Center),
                new Amount(Currency.Diamond, $"{mode.Diamonds:N0}개로 시작", Theme.Small),
                new Label($"{mode.StageToBeat} 스테이지 완료시 입장", Theme.Small, Theme.Muted),
                enterButton,
            },
        };
        covers[mode] = (portrait.Add(new Cover(locked: true, radius: 18)), enterButton);
        return card.Named($"drag_btn ({mode.Number})").Anchored(Engine.Anchor.Fill).Grow();
    }
}
