/*
 * Lets the title screen replay endings. OfferEndings adds a button for each ending whose saved
 * mark is 1. The first two play as panels over the title: LeaveTitle hides the canvas and stops
 * the music, and the panel's callback brings both back. The third loads a scene of its own
 * instead.
 */
namespace Dorvik.Game;

// The title replays every ending that the player has reached.
public sealed partial class intromanager
{
    private ending_manager ending_panel => field ??= Ui.Add(new ending_manager(dorvik_birth_off));

    /// <summary>
    /// Built on the first replay and kept for later ones, so restart_motion has to reset it each
    /// time.
    /// </summary>
    private dor_end_mgr yem => field ??= Ui.Add(new dor_end_mgr(dorge_ending_off));

    public void dorvik_birth()
    {
        LeaveTitle();
        ending_panel.ending_start();
    }

    public void dorge_ending()
    {
        LeaveTitle();
        yem.restart_motion();
    }

    public void canta_ending()
    {
        StopAllRoutines();
        Run.return_scene = false;
        Run.LoadScene("canta_ending");
    }

    private void OfferEndings()
    {
        Offer("secret", "ending_btn", "탄생의 비밀", "ball/1", dorvik_birth);
        Offer("dorge", "dorge_ending_btn", "화성의 특사", "icon/crown", dorge_ending);
        Offer("canta", "canta_ending_btn", "깐따삐아", "canta_ending/coin", canta_ending);

        void Offer(string mark, string name, string caption, string icon, Action play)
        {
            if (Stage.Settings.GetInt(mark) == 1)
                canvas1.Replays.Add(new Button(caption, Tone.Plain, play, icon).Named(name).Wide(320));
        }
    }

    private void LeaveTitle()
    {
        (lobby, canvas1.Active) = (Lobby.Story, false);
        bgm.Stop();
    }

    private void dorvik_birth_off()
    {
        (lobby, canvas1.Active) = (Lobby.Title, true);
        bgm.Loop(TitleMusic);
    }

    private void dorge_ending_off()
    {
        // The ending doesn't hide itself when it is over, so the panel would stay over the title.
        yem.Active = false;
        dorvik_birth_off();
    }
}
