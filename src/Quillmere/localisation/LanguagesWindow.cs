using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The language window of the menu scene. A choice stores "Language" at once and runs the menu's pass again; the
/// game scene takes the language when it is entered. Until a language has ever been chosen the window opens by
/// itself when the menu starts, with English preselected.
/// </summary>
public sealed partial class LanguagesWindow : WindowScreen
{
    public const string ChosenKey = SaveKeys.GetLanguages2;
    public static readonly Rgba LabelOn = Rgba.FromBytes(0, 204, 204), LabelOff = Rgba.FromBytes(128, 128, 128);
    public static readonly Rgba ButtonOn = Rgba.FromBytes(255, 255, 255), ButtonOff = Rgba.FromBytes(200, 200, 200);

    public TlanslationMenu TlanslationMenu = null!;
    /// <summary>[0] the Polish button, [1] the English button.</summary>
    public List<Image> LanguagesG = new();
    /// <summary>[0] the Polish label, [1] the English label.</summary>
    public List<Label> LanguagesT = new();
    /// <summary>Copy of "Language", refreshed each frame.</summary>
    public int Language;
    /// <summary>Copy of "GetLanguages2", refreshed each frame.</summary>
    public int GetLanguages;

    public override void Start()
    {
        var store = Engine.Store;
        if (store.GetInt(ChosenKey) == 0)
        {
            store.SetInt(GameLanguage.Key, GameLanguage.English);
            animWindowOn = true;
        }
        base.Start();
    }

    /// <summary>Bound to the two language buttons: 0 Polish, 1 English; any other id stores no language.</summary>
    public void LanguageButton(int id)
    {
        var store = Engine.Store;
        if (id == GameLanguage.English) store.SetInt(GameLanguage.Key, GameLanguage.English);
        else if (id == GameLanguage.Polish) store.SetInt(GameLanguage.Key, GameLanguage.Polish);
        if (store.GetInt(ChosenKey) == 0) store.SetInt(ChosenKey, 1);
        TlanslationMenu.enabled = true;
    }

    protected override void OwnFrame()
    {
        Language = GameLanguage.Current(Engine.Store);
        GetLanguages = Engine.Store.GetInt(ChosenKey);
        if (!animWindowOn) return;
        for (int k = 0; k < LanguagesG.Count && k < LanguagesT.Count; k++)
        {
            bool current = k == Language;
            LanguagesT[k].Color = current ? LabelOn : LabelOff;
            LanguagesG[k].Color = current ? ButtonOn : ButtonOff;
        }
    }
}
