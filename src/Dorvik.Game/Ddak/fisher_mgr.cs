namespace Dorvik.Game;

/// <summary>
/// The fisher in the boat and his moves: casting with bait ("throw_dduk"), casting a bare hook ("throw_rod") and
/// pulling up the catch ("hit"). Each shows its picture, plays its sound and effect at its moment through the scene,
/// and ends with him waiting at his rod again.
/// </summary>
public sealed class fisher_mgr(ddak_manager dm, Image figure)
{
    public const string Waiting = "ddakji/fisher_idle";
    public const string Casting = "ddakji/fisher_throw";
    public const string Catching = "ddakji/fisher_catch";

    // The scene's effect sounds and particle systems by number.
    private const int Whoosh = 1;
    private const int Reel = 2;
    private const int Coins = 6;
    private const int BaitSpray = 2;

    /// <summary>How long a cast and a catch are shown before he waits again, in seconds.</summary>
    private const double CastTime = 0.8,
        CatchTime = 2.5;

    public Image figure { get; } = figure;

    /// <summary>Plays a move; any other name leaves him as he is.</summary>
    public void Play(string state)
    {
        switch (state)
        {
            case "throw_dduk":
                Show(Casting, CastTime, (0.1, () => fisher_sound(Whoosh)), (0.35, () => fisher_pt(BaitSpray)));
                break;
            case "throw_rod":
                Show(Casting, CastTime, (0.1, () => fisher_sound(Whoosh)));
                break;
            case "hit":
                Show(Catching, CatchTime, (0, () => fisher_sound(Reel)), (0.5, () => fisher_sound(Coins)));
                break;
        }
    }

    /// <summary>Back to waiting at once, with the events of a move still pending dropped.</summary>
    public void Rest()
    {
        figure.CancelInvoke();
        figure.Picture = Waiting;
    }

    public void fisher_sound(int fc) => dm.play_clip(fc);

    public void fisher_pt(int fc) => dm.play_pt(fc);

    private void Show(string picture, double length, params (double At, Action Event)[] events)
    {
        figure.CancelInvoke();
        figure.Picture = picture;
        foreach (var (at, action) in events)
            figure.Invoke(action, at);
        figure.Invoke(() => figure.Picture = Waiting, length);
    }
}
