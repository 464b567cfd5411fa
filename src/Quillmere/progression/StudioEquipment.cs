using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>
/// The studio window: five pieces of equipment bought for money in tiers, each raising one production factor a
/// little, and practice of the same five factors bought for upgrade points once every upgrade is bought, so money
/// and points keep a use as the channel grows. The productions read <see cref="Factor"/>.
/// </summary>
public sealed partial class StudioEquipment : WindowScreen
{
    public DownBox DownBox = null!;
    public Bed Bed = null!;
    public UpgradeWindow UpgradeWindow = null!;
    public NewThings? NewThings;

    /// <summary>Tiers of equipment bought and practice levels, by item (the order of the data file).</summary>
    public int[] Tier = new int[ItemCount], Practice = new int[ItemCount];

    public const int ItemCount = 5;
    private StudioData? _data;
    public StudioData Data => _data ??= StudioData.Load(Engine.Content);

    /// <summary>The multiplier of a production factor: 1 + the gains of the equipment's tiers and of practice.</summary>
    public float Factor(StudioFactor f)
    {
        int i = ItemOf(f);
        if (i < 0 || (Tier[i] == 0 && Practice[i] == 0)) return 1f;
        return 1f + Tier[i] * Data.Equipment[i].Gain + Practice[i] * Data.PracticeGain;
    }

    private int ItemOf(StudioFactor f)
    {
        for (int i = 0; i < Data.Equipment.Count; i++) if (Data.Equipment[i].Raises == f) return i;
        return -1;
    }

    public bool AtTopTier(int i) => Tier[i] >= Data.TopTier(i);
    public bool AtTopPractice(int i) => Practice[i] >= Data.TopPractice(i);
    public int NextPrice(int i) => Data.Price(i, Tier[i]);
    public int NextPracticeCost(int i) => Data.PracticeCost(Practice[i]);

    /// <summary>Practice opens once every upgrade of the three trees is bought.</summary>
    public bool PracticeOpen
    {
        get
        {
            // The three fields one by one: the window's list of trees is a new array at every call.
            return AllBought(UpgradeWindow.UpgradeVideo) && AllBought(UpgradeWindow.UpgradeOther) && AllBought(UpgradeWindow.UpgradeGame);
        }
    }

    private static bool AllBought(UpgradeTree? t)
    {
        if (t == null) return false;
        for (int i = 0; i < t.Count; i++) if (!t.IsBought(i)) return false;
        return true;
    }

    public bool CanBuy(int i) => !AtTopTier(i) && DownBox.Money >= NextPrice(i);
    public bool CanPractise(int i) => !AtTopPractice(i) && PracticeOpen && UpgradeWindow.Point >= NextPracticeCost(i);

    /// <summary>Buys the next tier of item <paramref name="i"/>; refused without the money or at the highest tier.</summary>
    public void BuyEquipment(int i)
    {
        if (i < 0 || i >= ItemCount || !CanBuy(i)) return;
        int price = NextPrice(i);
        DownBox.AddMoney(-price);
        Bed.Shop += price;
        Tier[i]++;
        NewThings?.Report("equipment", Data.Equipment[i].Key + " " + Tier[i]);
        ShowRows();
    }

    /// <summary>Buys the next practice level of item <paramref name="i"/> with upgrade points.</summary>
    public void BuyPractice(int i)
    {
        if (i < 0 || i >= ItemCount || !CanPractise(i)) return;
        UpgradeWindow.Point -= NextPracticeCost(i);
        Practice[i]++;
        NewThings?.Report("practice", Data.Equipment[i].Key + " " + Practice[i]);
        ShowRows();
    }

    protected override void OnOpeningStarted() => ShowRows();

    private float _shownMoney = float.NaN;
    private int _shownPoints = -1, _shownLevels = -1;
    private bool _shownOpen;

    /// <summary>Tiers and practice levels summed with weights, so any change of one shows.</summary>
    private int Levels()
    {
        int sum = 0;
        for (int i = 0; i < ItemCount; i++) sum = sum * 7 + Tier[i] * 1009 + Practice[i];
        return sum;
    }

    protected override void OwnFrame()
    {
        if (!animWindowOn) return;
        // Money, points, tiers and the trees may change under the open window (a production's end, a load).
        if (DownBox.Money != _shownMoney || UpgradeWindow.Point != _shownPoints || Levels() != _shownLevels || PracticeOpen != _shownOpen)
            ShowRows();
    }

    public void Save(ISettingsStore store)
    {
        for (int i = 0; i < ItemCount; i++)
        {
            store.SetInt(K.StudioTier(i), Tier[i]);
            store.SetInt(K.StudioPractice(i), Practice[i]);
        }
    }

    /// <summary>Reads the tiers and levels back; a save from before the studio has none and reads 0.</summary>
    public void Load(ISettingsStore store)
    {
        for (int i = 0; i < ItemCount; i++)
        {
            Tier[i] = Math.Clamp(store.GetInt(K.StudioTier(i)), 0, Data.TopTier(i));
            Practice[i] = Math.Clamp(store.GetInt(K.StudioPractice(i)), 0, Data.TopPractice(i));
        }
    }
}
