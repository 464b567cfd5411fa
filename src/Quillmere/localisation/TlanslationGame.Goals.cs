namespace Quillmere;

public partial class TlanslationGame
{
    public Goals? Goals;

    /// <summary>The goals' and awards' words, which both screens format themselves.</summary>
    internal void TranslateGoals()
    {
        if (Goals == null) return;
        for (int i = 0; i < Goals.Texts.Count; i++) Goals.Texts[i] = TlanslationVoid("", Lines.Goals.First + i);
        Goals.TextsLanguage = GameLanguage.Current(Engine.Store);
    }
}
