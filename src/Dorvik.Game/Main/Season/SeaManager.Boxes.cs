namespace Dorvik.Game;

public sealed partial class SeaManager
{
    /// <summary>Dog honey that the season has paid, as the panel shows it.</summary>
    public long m_Season_DogHoney;

    public SeasonBoxOpener Boxes => field ??= MakeBoxOpener();

    private SeasonBoxOpener MakeBoxOpener()
    {
        var opener = new SeasonBoxOpener(gm, SeasonRequests.Season_Lotto[0], gm.Open_SeasonRandomBox_Interchagne);
        opener.Opened += _ => Season_Reload_Top_Info();
        return opener;
    }
}
