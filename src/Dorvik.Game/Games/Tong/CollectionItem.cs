using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// One entry of the collection: its title, what it multiplies its attack by, the cards that it takes with the picture of
/// each kind, a red mark while the cards held cover it, and the register button. The panel's fifty rows serve every tab
/// and page.
/// </summary>
public sealed class CollectionItem : Plate
{
    /// <summary>By stat type: its tab, the title before the entry's number, and the multiplier line before the number.</summary>
    public static readonly (string Tab, string Title, string LeadIn)[] StatTexts =
    [
        ("기본", "기본 공격력 컬렉션 ", "기본 공격력 <color=#FF6E6E>"),
        ("치명타", "치명타 공격력 컬렉션 ", "치명타 공격력 <color=#FF6E6E>"),
        ("관통", "관통 공격력 컬렉션 ", "관통 공격력 <color=#FF6E6E>"),
        ("바르크타", "바르크타 공격력 컬렉션 ", "바르크타 공격력 <color=#FF6E6E>"),
        ("발발타", "발발타 공격력 컬렉션 ", "발발타 공격력 <color=#FF6E6E>"),
        ("비디오타", "비디오타 공격력 컬렉션 ", "비디오타 공격력 <color=#FF6E6E>"),
        ("길동타", "길동타 공격력 컬렉션 ", "길동타 공격력 <color=#FF6E6E>"),
        ("나미타", "나미타 공격력 컬렉션 ", "나미타 공격력 <color=#FF6E6E>"),
    ];

    public static readonly Color Unregistered = Color.Bytes(109, 107, 145),
        RegisteredBack = Color.Bytes(68, 65, 170),
        Affordable = Color.Bytes(74, 132, 173),
        Short = Color.Bytes(52, 62, 70),
        Done = Color.Bytes(55, 40, 89);

    /// <summary>A requirement never takes more than three kinds.</summary>
    private const int Slots = 3;

    public CollectionItem(Action<CollectionItem> register)
        : base(new PlateStyle(Unregistered, 22) { Outline = Theme.Ink, OutlineWidth = 4 })
    {
        this.High(150).Padded((22, 12, 22, 12));
        NeedCard = new CardSlot[Slots];
        for (var slot = 0; slot < Slots; slot++)
            NeedCard[slot] = new CardSlot().Named($"NeedCard{slot + 1}").Hidden();
        RegistrtBtn.Clicked += () => register(this);
        // The multiplier's tint is set on a dark well, so that it reads alike on both row colours.
        Add(
            new Row(gap: 18, Align.Center)
            {
                new Column(gap: 8) { Title, new Well { StatContent }.Padded((18, 6, 18, 6)) }.Grow(),
                new Row(gap: 10, Align.Center) { NeedCard[0], NeedCard[1], NeedCard[2] }.Wide(
                    3 * CardSlot.SlotWidth + 20
                ),
                RegistrtBtn.Sized(220, 96),
            }
        );
    }

    /// <summary>The entry shown, counted from 1; 0 while the row is empty.</summary>
    public int CollectIndex { get; set; }

    public StatTypes StatType { get; set; }

    public Label Title { get; } = new Label("", Theme.Body, Theme.Accent).Outlined().AlignLeft().Named("Title");

    /// <summary>The multiplier line.</summary>
    public Label StatContent { get; } = new Label("", Theme.Body).Outlined().AlignLeft().Named("StatContent");

    /// <summary>The multiplier as shown, to two decimals.</summary>
    public double Stat { get; private set; }

    public TongButton RegistrtBtn { get; } = new TongButton("등록") { OffShade = Done }.Named("RegistrtBtn");

    /// <summary>Shown while the entry can be registered with the cards held.</summary>
    public Badge RedAlarm => RegistrtBtn.Badge;

    public CardSlot[] NeedCard { get; }

    /// <summary>The kinds of the entry's cards, from 1, in the order shown and sent.</summary>
    public List<int> Coll_CardNum { get; } = [];

    /// <summary>The amount of each kind, in the same order.</summary>
    public List<int> Coll_CardAmount { get; } = [];

    /// <summary>Whether the entry was unregistered and covered at the last build.</summary>
    public bool RegistrtCheck { get; private set; }

    /// <summary>Draws the entry that <see cref="StatType"/> and <see cref="CollectIndex"/> name; past the stat's last, hides.</summary>
    public void SetCollection(VEK_Collection collection, VEK_CollectionCard cards)
    {
        var stat = collection[StatType];
        var entry = CollectIndex - 1;
        if (CollectIndex > stat.Coll.Length)
        {
            Active = false;
            return;
        }

        // Shown as a single-precision hundredth, halves to even.
        Stat = MathF.Round((float)stat.Increase(entry) * 100f, MidpointRounding.ToEven) / 100.0;
        var texts = StatTexts[(int)StatType];
        Title.Text = texts.Title + CollectIndex.ToString(CultureInfo.InvariantCulture);
        StatContent.Text = texts.LeadIn + Stat.ToString(CultureInfo.InvariantCulture) + "</color> 배";

        CardSet(StatType, CollectIndex);
        for (var i = 0; i < Coll_CardNum.Count; i++)
        {
            NeedCard[i].Active = true;
            NeedCard[i].Show(Coll_CardNum[i], Coll_CardAmount[i]);
        }

        RegistrtCheck = stat.CollCheck(entry, cards);
        RedAlarm.Active = RegistrtCheck;
        CollectionSuccessCheck(stat.Coll[entry]);
    }

    /// <summary>Loads the entry's cards into the two lists and hides every slot; nothing for no such entry.</summary>
    private void CardSet(StatTypes statTypes, int index)
    {
        Coll_CardNum.Clear();
        Coll_CardAmount.Clear();
        foreach (var slot in NeedCard)
            slot.Active = false;
        foreach (var need in CollectionBalance.Requirement(statTypes, index - 1))
        {
            Coll_CardNum.Add(need.Kind);
            Coll_CardAmount.Add(need.Amount);
        }
    }

    private void CollectionSuccessCheck(bool registered)
    {
        Style = Style with { Fill = registered ? RegisteredBack : Unregistered };
        RegistrtBtn.Interactable = !registered;
        RegistrtBtn.Shade = RegistrtCheck ? Affordable : Short;
        RegistrtBtn.Text = registered ? "등록 완료" : "등록";
        if (registered)
            RedAlarm.Active = false;
    }

    /// <summary>An empty row keeps nothing of the entry that it showed.</summary>
    protected override void OnActiveChanged()
    {
        if (Active)
            return;
        Coll_CardNum.Clear();
        Coll_CardAmount.Clear();
        (StatType, CollectIndex) = (StatTypes.N_Att, 0);
        foreach (var slot in NeedCard)
            slot.Active = false;
    }
}

/// <summary>A card that an entry takes: the kind's picture over the amount.</summary>
public sealed class CardSlot : Column
{
    public CardSlot()
        : base(gap: 0, Align.Center)
    {
        this.Sized(SlotWidth, 126);
        Add(Picture);
        Add(Amount);
    }

    public const float SlotWidth = 130;

    public Image Picture { get; } = new Image(null, 96).Named("card");

    public Label Amount { get; } = new Label("", Theme.Small).Outlined(0.18f).Named("amount");

    public void Show(int kind, int amount)
    {
        Picture.Picture = $"tong/card{kind}";
        Amount.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
