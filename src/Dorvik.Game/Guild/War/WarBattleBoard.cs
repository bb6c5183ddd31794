namespace Dorvik.Game;

/// <summary>
/// The battle of the family war: the two families face each other on five lines, the player's on the left; ten
/// fighters a line stand in their slots and the front ones meet in the middle. Below, each side's roster by line, the
/// start and close buttons, and the banners of the result.
/// </summary>
public sealed class WarBattleBoard : Node
{
    /// <summary>The height of each line, far to near, and the fighters' size on it.</summary>
    public static readonly float[] LineY = [250, 140, 30, -80, -190];
    private static readonly float[] LineScale = [0.55f, 0.6f, 0.65f, 0.7f, 0.75f];

    /// <summary>How far each side's front stands from the middle.</summary>
    private const float Gap = 80;

    public WarBattleBoard(Guild_Fight_Script gf)
    {
        (Name, Anchor) = ("Guild_Fight_UI", Engine.Anchor.Fill);
        var backdrop = new Image("buildings/bg1").Named("fight_backdrop").Anchored(Engine.Anchor.Fill);
        var dim = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.35f), 0)).Anchored(Engine.Anchor.Fill);
        var field = new Node { CatchesPointer = false }
            .Named("fight_field")
            .At(0, 50);
        CharGroupA = [.. Enumerable.Range(0, GuildFightRequests.Places).Select(_ => Figure())];
        CharGroupB = [.. Enumerable.Range(0, GuildFightRequests.Places).Select(_ => Figure())];
        // Each side's line holds its ten slots; the opponent's is mirrored, so that its front faces the player's.
        for (var line = GuildFightRequests.Lines - 1; line >= 0; line--)
        {
            var front = Guild_Fight_Script.SlotX(line * GuildFightRequests.PerLine + GuildFightRequests.PerLine - 1);
            var a = new Node { CatchesPointer = false }
                .Named($"CharGroupA line {line}")
                .At(-front * LineScale[line] - Gap, LineY[line])
                .Scaled(LineScale[line]);
            var b = new Node { CatchesPointer = false }
                .Named($"CharGroupB line {line}")
                .At(front * LineScale[line] + Gap, LineY[line])
                .Scaled(LineScale[line]);
            b.Rotation = new Vector3(0, 180, 0);
            for (var slot = 0; slot < GuildFightRequests.PerLine; slot++)
            {
                a.Add(CharGroupA[line * GuildFightRequests.PerLine + slot].At(0, 0));
                b.Add(CharGroupB[line * GuildFightRequests.PerLine + slot].At(0, 0));
            }
            field.Add(a);
            field.Add(b);
        }
        order_user_nick =
        [
            .. Enumerable
                .Range(0, 2 * GuildFightRequests.Lines)
                .Select(_ =>
                    Enumerable
                        .Range(0, GuildFightRequests.PerLine)
                        .Select(_ => new Label(" ", 20).Named("nick"))
                        .ToArray()
                ),
        ];
        var rosters = new Row(gap: 40)
        {
            Roster(0, Theme.Accent).Grow(),
            Roster(GuildFightRequests.Lines, Theme.Bad).Grow(),
        }.Anchored(Engine.Anchor.BottomEdge, (40, 30));
        var heading = new Row(gap: 24, Align.Center)
        {
            Fight_My_Badge,
            Fight_My_Name,
            new Spacer(),
            new Label("VS", Theme.Title, Theme.Accent).Outlined(),
            new Spacer(),
            Fight_Other_Name,
            Fight_Other_Badge,
        }.Anchored(Engine.Anchor.TopEdge, (60, 30));
        btn_Fight_Start = new Button("대전 시작", Tone.Confirm, gf.Btn_Fight_Start).Named("btn_Fight_Start");
        btn_Fight_Close = new Button("나가기", Tone.Plain, gf.Btn_Fight_End).Named("btn_Fight_Close");
        btn_Fight_Close2 = new Button("나가기", Tone.Plain, gf.Btn_Fight_End2).Named("btn_Fight_Close2");
        btn_Fight_Close2.Active = false;
        var buttons = new Row(gap: 24) { btn_Fight_Start, btn_Fight_Close, btn_Fight_Close2 };
        result_txtA_Win = Banner("result_txtA_Win", Theme.Accent);
        result_txtA_Lose = Banner("result_txtA_Lose", Theme.Bad);
        result_txtB_Win = Banner("result_txtB_Win", Theme.Accent);
        result_txtB_Lose = Banner("result_txtB_Lose", Theme.Bad);
        this.Holding(
            backdrop,
            dim,
            heading,
            field,
            new Node { buttons }.At(0, -225),
            result_txtA_Win.At(-480, 405),
            result_txtA_Lose.At(-480, 405),
            result_txtB_Win.At(480, 405),
            result_txtB_Lose.At(480, 405),
            rosters
        );
        Active = false;
    }

    public HoneyFigure[] CharGroupA { get; }
    public HoneyFigure[] CharGroupB { get; }

    /// <summary>Children 0 to 4 are the player's lines, 5 to 9 the opponent's; ten labels each.</summary>
    public Label[][] order_user_nick { get; }

    public Image Fight_My_Badge { get; } = new Image("guild_badge/badge1", 90).Named("Fight_My_Badge");
    public Image Fight_Other_Badge { get; } = new Image("guild_badge/badge1", 90).Named("Fight_Other_Badge");
    public Label Fight_My_Name { get; } = new Label(" ", 40, Theme.Accent).Outlined().Named("Fight_My_Name");
    public Label Fight_Other_Name { get; } = new Label(" ", 40, Theme.Bad).Outlined().Named("Fight_Other_Name");
    public Button btn_Fight_Start { get; }
    public Button btn_Fight_Close { get; }
    public Button btn_Fight_Close2 { get; }
    public Label result_txtA_Win { get; }
    public Label result_txtA_Lose { get; }
    public Label result_txtB_Win { get; }
    public Label result_txtB_Lose { get; }

    private static HoneyFigure Figure() => new(front: true);

    private static Label Banner(string name, Color tone)
    {
        var banner = new Label(" ", Theme.Title, tone).Outlined().Named(name);
        banner.Active = false;
        return banner;
    }

    /// <summary>A side's names, a row a line: the player's from the rear, the opponent's mirrored from the front.</summary>
    private Plate Roster(int first, Color tone)
    {
        var column = new Column(gap: 0);
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            // Ten names a line, in two rows of five.
            var labels = order_user_nick[first + line];
            var rows = new Column(gap: 0);
            for (var half = 0; half < 2; half++)
            {
                var row = new Row(gap: 6, Align.Center);
                foreach (var label in labels.Skip(half * 5).Take(5))
                    row.Add(label.Grow());
                rows.Add(row);
            }
            column.Add(new Row(gap: 8, Align.Center) { new Label($"{line + 1}", 22, tone).Outlined(), rows.Grow() });
        }
        return new Plate(Theme.WellPlate) { column.Anchored(Engine.Anchor.Fill, (10, 6)) };
    }
}
