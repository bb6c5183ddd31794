namespace Dorvik.Game;

/// <summary>What lies over the field: the stick, the stage board and the buttons.</summary>
public sealed class FieldHud : Node
{
    public FieldHud()
    {
        Name = "field_hud";
        this.Anchored(Engine.Anchor.Fill);
        panel_Stage_Info = new Chip { text_Stage_Info }
            .Named("panel_Stage_Info")
            .Padded((34, 14));
        Add(panel_Stage_Info.Floating(Engine.Anchor.Top, 0, -24).Hidden());
        Add(JoyStickUI.Hidden());
        Add(Main_Button_board.Floating(Engine.Anchor.Right, -28, 0).Hidden());
    }

    /// <summary>The stick's panel, shown while the field is in view.</summary>
    public Node JoyStickUI { get; } = new Node().Named("JoyStickUI").Anchored(Engine.Anchor.Fill);

    public Chip panel_Stage_Info { get; }

    /// <summary>The channel, the dungeon and the floor.</summary>
    public Label text_Stage_Info { get; } = new Label("", Theme.Heading).Outlined().Named("text_Stage_Info");

    /// <summary>The field's buttons, in a column at the right.</summary>
    public Column Main_Button_board { get; } = new Column(gap: 14, Align.End).Named("Main_Button_board");
}
