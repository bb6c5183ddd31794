namespace Dorvik.Game;

/// <summary>An ending that plays over the title or the main scene, on sound channels of its own.</summary>
public abstract class Cutscene : Node
{
    protected Cutscene() => (Anchor, CatchesPointer, Clips, Active) = (Engine.Anchor.Fill, true, true, false);

    public SoundSource bgm => field ??= new(Stage);

    public SoundSource effect => field ??= new(Stage);

    /// <summary>Sets up a black sheet of the whole stage, for fades.</summary>
    public static Plate Curtain() => new Plate(Color.Black) { CatchesPointer = false }.Anchored(Engine.Anchor.Fill);

    /// <summary>Sets up the button in the lower right corner that moves a story on.</summary>
    public static Button Onward(string name, string caption, Action press) =>
        new Button(caption, Tone.Buy, press).Named(name).Wide(220).Anchored(Engine.Anchor.BottomRight, 36);

    /// <summary>Sets up the button in the upper right corner that leaves a story.</summary>
    public static Button Leave(string name, string caption, Action press) =>
        new Button(caption, Tone.Plain, press).Named(name).Wide(200).Anchored(Engine.Anchor.TopRight, 36);

    protected void Silence()
    {
        bgm.Stop();
        effect.Stop();
    }
}

/// <summary>Asks a player who has switched sound off whether an ending may be heard.</summary>
public sealed class SoundQuestion : Dialog
{
    public SoundQuestion(Action<bool> answer)
        : base("소리 켜기")
    {
        Name = "sound_ask_panel";
        Body.Add(new Image("icon/sound", 140).Anchored(Engine.Anchor.Center));
        AddText("소리가 꺼져 있습니다.\n이야기를 보는 동안만 소리를 켤까요?");
        AddButtons(
            new Button("그대로 보기", Tone.Plain, () => answer(false)),
            new Button("소리 켜고 보기", Tone.Confirm, () => answer(true))
        );
    }
}
