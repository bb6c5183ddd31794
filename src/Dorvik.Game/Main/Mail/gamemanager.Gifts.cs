namespace Dorvik.Game;

public sealed partial class gamemanager
{
    private const int GiftCheckSeconds = 60;

    /// <summary>From this kind on, a pet that is given away brings its possession bonus at once.</summary>
    private const int FirstGuardianPet = 27;

    public BoxManager boxm => field ??= new(this);

    /// <summary>Adds what the server has paid to the scene's own state, and shows it.</summary>
    public void Receive(Goods goods, BigInt amount)
    {
        if (amount <= 0)
            return;
        goods.Credit(Record, amount);
        property_show(Counters.Pets);
        if (goods.TreasureNumber != 0)
            alarm[Alarm.Artifacts].Active = true;
        if (goods.PetKind >= FirstGuardianPet)
        {
            Pet_RetentionEffect.Pet_RetentionEffect[goods.PetKind] = true;
            ShowPetPossessionRows();
        }
    }

    private void SetUpMailbox()
    {
        AddMenu(Mode.Mailbox, () => boxm.Panel);
        if (Run.drag == 0)
            Start(gift_routine());
    }

    /// <summary>Keeps the badges of the mailbox, the medal machine and the season pass current, until a connection fails.</summary>
    private async Routine gift_routine()
    {
        for (var m_first_box_check = true; ; m_first_box_check = false)
        {
            var reply = await Server.Send(MailRequests.BoxCheck.With(m_first_box_check));
            if (reply.Failed)
                return;
            if (Accept(reply, fields => (Mail: fields.Text(), Medals: fields.Text()), out var waiting, failure: Silent))
            {
                Light(Alarm.Mailbox, waiting.Mail);
                Light(Alarm.MedalMachine, waiting.Medals);
            }
            ShowSeasonBadge();
            await Wait(GiftCheckSeconds);
        }

        void Light(Alarm badge, string flag)
        {
            if (flag is "0" or "1")
                alarm[badge].Active = flag is "1";
        }
    }
}
