namespace Dorvik.Game;

public sealed partial class SeaManager
{
    /// <summary>Dog honey that the season has paid, as the panel shows it.</summary>
    public long m_Season_DogHoney;

    public SeasonBoxOpener Boxes =>
        field ??= new SeasonBoxOpener(gm, SeasonRequests.Season_Lotto[0], gm.Open_SeasonRandomBox_Interchagne);
}
