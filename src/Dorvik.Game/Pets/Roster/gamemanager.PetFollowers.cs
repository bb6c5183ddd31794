namespace Dorvik.Game;

// The hero's pets in the battle view.
public sealed partial class gamemanager
{
    private PetFollowers pets => field ??= Battle.Pets.Add(new PetFollowers().At(0, 0));

    private PetIconRow pets_icon => field ??= Home.balls.Add(new PetIconRow());

    /// <summary>On the later stages, and to save the battery, icons take the place of the small pets and of the balls.</summary>
    public void pet_show_set()
    {
        var asIcons = cr_mon_lv > StageDrops.LastEarlyStage || battery_save_mode;
        var slots = pm.m_Pet_Hero[1..(pm.Get_Hero_Pet_Max_Count() + 1)];
        pets.Show(slots.Where(kind => kind >= (asIcons ? PetKinds.Bat : 1)));
        pets_icon.Show(asIcons ? slots : []);
    }

    private void AnimatePets(string clip) => pets.Play(clip);

    private void ShowPetsInBattle()
    {
        pet_show_set();
        AnimatePets(fever ? PetFollowers.Dance : PetFollowers.Idle);
    }
}
