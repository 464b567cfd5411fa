using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The player's statistics and the status bar that shows them. The shown numbers and bars do not jump: each
/// frame they close part of the gap to the real values.
/// </summary>
public sealed partial class DownBox : Behaviour
{
    private const float NumberEase = 3f, BarEase = 7f;
    private const float BarLength = 120f, BarHeight = 10f;
    private const float LowestMoney = -50f;

    /// <summary>Texts: [0] subscribers, [1] money, [2] level, [3] player name.</summary>
    public List<Label> GUIT = new();
    /// <summary>Bars: [0] energy, [1] experience.</summary>
    public List<Element> GUITra = new();

    public float Subs, Money;
    public int Level;
    public string Name = "";

    /// <summary>Energy drawn on the bar; drained step by step while work runs.</summary>
    public float NowEnergy;
    /// <summary>Energy still free for starting work; the whole cost is taken when work starts.</summary>
    public float NowRealyEnergy;
    public float LEnergy;
    /// <summary>Full energy.</summary>
    public float MaxEnergy;

    /// <summary>Experience within the current level, at most <see cref="MaxExperience"/>.</summary>
    public float NowExperience;
    /// <summary>Experience beyond a full bar, turned into levels at the end of the day.</summary>
    public float NowUpExperience;
    public float LExperience;
    /// <summary>Experience needed for the next level: 25 × level + 25.</summary>
    public float MaxExperience;

    private float LSubs, LMoney, LLevel;

    internal float ShownSubs => LSubs;
    internal float ShownMoney => LMoney;
    internal float ShownLevel => LLevel;

    public void AddSubs(int n) => Subs = MathF.Max(Subs + n, 0f);

    /// <summary>Adds money, or takes it when negative; the balance never ends below −50.</summary>
    public void AddMoney(int n) => Money = MathF.Max(Money + n, LowestMoney);

    public void RemoveEnergy(int n) => NowEnergy = MathF.Max(NowEnergy - n, 0f);

    public void RemoveRealyEnergy(int n) => NowRealyEnergy = MathF.Max(NowRealyEnergy - n, 0f);

    /// <summary>Fills the level bar; what goes over the top waits in <see cref="NowUpExperience"/> for the night.</summary>
    public void AddExperience(float e)
    {
        NowExperience += e;
        if (NowExperience > MaxExperience)
        {
            NowUpExperience += NowExperience - MaxExperience;
            NowExperience = MaxExperience;
        }
    }

    public override void Start()
    {
        Show(SubsText, Vornak.PlainWhole(LSubs));
        Show(MoneyText, Vornak.PlainWhole(LMoney));
        Show(LevelText, Vornak.PlainWhole(LLevel));
        Show(NameText, Name);
    }

    public override void Update()
    {
        float dt = DeltaTime;
        if (_subsCheck.Differs(LSubs, Subs))
        {
            LSubs += dt * (Subs - LSubs) * NumberEase;
            ShowNumber(SubsText, LSubs);
        }
        if (_moneyCheck.Differs(LMoney, Money))
        {
            LMoney += dt * (Money - LMoney) * NumberEase;
            ShowNumber(MoneyText, LMoney);
        }
        if (_levelCheck.Differs(LLevel, Level))
        {
            LLevel += dt * (Level - LLevel) * NumberEase;
            ShowNumber(LevelText, LLevel);
        }

        ShowEnergyNumber();
        LEnergy += dt * (NowEnergy - LEnergy) * BarEase;
        PlaceBar(EnergyBar, LEnergy, MaxEnergy, 5f);
        LExperience += dt * (NowExperience - LExperience) * BarEase;
        PlaceBar(ExperienceBar, LExperience, MaxExperience, -5f);
    }

    private readonly SettledCheck _subsCheck = new(), _moneyCheck = new(), _levelCheck = new();

    /// <summary>
    /// The shown number stops once its whole value reads the same as the target; a target with a fraction never
    /// reads the same, and its easing simply goes on. The texts are compared only when either value changed,
    /// so a settled bar costs nothing per frame.
    /// </summary>
    private sealed class SettledCheck
    {
        private float _shown = float.NaN, _target = float.NaN;
        private bool _differs = true;

        public bool Differs(float shown, float target)
        {
            if (shown.Equals(_shown) && target.Equals(_target)) return _differs;
            _shown = shown;
            _target = target;
            Span<char> a = stackalloc char[48], b = stackalloc char[48];
            int na = Vornak.PlainWhole(shown, a);
            if (!target.TryFormat(b, out int nb, default, CultureInfo.InvariantCulture)) throw new InvalidOperationException("A float's text fits 48 characters.");
            _differs = !a[..na].SequenceEqual(b[..nb]);
            return _differs;
        }
    }

    // The bar keeps its right end at x = 60 and shortens towards it.
    private void PlaceBar(int index, float value, float max, float y)
    {
        if (index >= GUITra.Count) return;
        float width = max != 0 ? value * BarLength / max : 0f;
        var bar = GUITra[index];
        bar.Size = new Vector2(width, BarHeight);
        bar.LocalPosition = new Vector3(60f - width / 2f, y, 0f);
    }

    private int _shownFree = int.MinValue, _shownFull = int.MinValue;

    // The number is the energy still free for starting work, which is what a start is refused on.
    private void ShowEnergyNumber()
    {
        if (EnergyText == null) return;
        int free = (int)MathF.Max(0, NowRealyEnergy), full = (int)MaxEnergy;
        if (free == _shownFree && full == _shownFull) return;
        (_shownFree, _shownFull) = (free, full);
        EnergyText.Text = free.ToString(CultureInfo.InvariantCulture) + "/" + full.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowNumber(int index, float value)
    {
        if (index < GUIT.Count) Vornak.Show(GUIT[index], value);
    }

    private void Show(int index, string text)
    {
        if (index < GUIT.Count) GUIT[index].Text = text;
    }
}
