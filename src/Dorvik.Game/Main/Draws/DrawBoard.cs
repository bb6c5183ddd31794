/*
 * Builds the draw menu once, with one DrawStall per DrawKind, and passes each press on to the
 * gamemanager. Prices, locks and grades are not set here but each time the menu is shown.
 */
namespace Dorvik.Game;

/// <summary>The draw menu: a stall for each kind of item.</summary>
public sealed class DrawBoard : Window
{
    public DrawBoard(gamemanager gm)
        : base("뽑기", gm.close_cr_panel)
    {
        Name = "gacha_board";
        sp_pack_banner = Lead.Add(
            new Button("어머나팩 특가!", Tone.Danger, gm.show_special_pack, "menu/package")
                .Named("sp_pack_banner")
                .High(80)
                .Hidden()
        );
        StagePass_btn = Tools.Add(
            new Button("스테이지 패스", Tone.Plain, () => gm.vek_m.Open_StagePassPanel(0), "menu/stage_pass").High(80)
        );
        Tools.Add(new Button("확률 보기", Tone.Craft, () => gm.menu_link(Mode.DrawHelpPage), "icon/help").High(80));
        // The indexer uses the kind's number as the position in this list, so the DrawKind values
        // must run from 0 without gaps. The help buttons below need the list filled first.
        Stalls = [.. Enum.GetValues<DrawKind>().Select(kind => new DrawStall(kind, gm.gacha_item))];
        this[DrawKind.Treasure].AddHelp(gm.Show_gacha_TR_help_);
        this[DrawKind.Tile].AddHelp(gm.Show_gacha_TR_help_2);
        Body.Add(new Row(gap: 16).Holding(Stalls.Select(stall => stall.Anchored(Engine.Anchor.Fill).Grow())).Grow());
    }

    public Button sp_pack_banner { get; }
    public Button StagePass_btn { get; }
    public IReadOnlyList<DrawStall> Stalls { get; }

    public DrawStall this[DrawKind kind] => Stalls[(int)kind];
}
