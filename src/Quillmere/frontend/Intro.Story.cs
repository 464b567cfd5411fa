using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// What keeps the intro from feeling stuck: a tap during a page's animation completes it and the next tap turns the
/// page, Skip ends the story, the back key goes one step back, and the form says why it refuses to start.
/// </summary>
public sealed partial class Intro
{
    public static readonly Rgba OpenerBlue = MenuArt.Blue;

    private int _refusal = -1;
    private bool _cut;

    /// <summary>A tap on the story (not on Skip) or Enter on it, taken once.</summary>
    private bool TakeStoryTap()
    {
        var pointer = Engine.Pointer;
        bool tap = pointer.PressedThisFrame && !IsSkip(pointer.PointerPress);
        if (!tap && !_storyTapped) return false;
        _storyTapped = false;
        return true;
    }

    private bool IsSkip(Element? e)
    {
        for (; e != null; e = e.Parent) if (ReferenceEquals(e, _skip)) return true;
        return false;
    }

    /// <summary>The page shown whole at once: its texts in place and fully visible, waiting for the tap that turns it.</summary>
    private void CompletePage()
    {
        GUIT[UpperText].Text = TextIntro[idText].Text1;
        GUIT[LowerText].Text = TextIntro[idText].Text2;
        GUIT[UpperText].Owner!.LocalPosition = new Vector3(0, 9, 0);
        GUIT[LowerText].Owner!.LocalPosition = new Vector3(0, -9, 0);
        GUIT[UpperText].Alpha = GUIT[LowerText].Alpha = 1;
        ShowPage(idText);
        Etap_AnimIntro = 6;
    }

    /// <summary>Ends the story at once: the registration fades in.</summary>
    public void Skip()
    {
        if (Etap_AnimIntro is >= 1 and <= 6) Etap_AnimIntro = 7;
    }

    /// <summary>
    /// One step back: the page before, the last page from the registration, the registration from the open form.
    /// False on the first page (the window then closes, back to the menu); true while a step is under way.
    /// </summary>
    public bool Back()
    {
        switch (Etap_AnimIntro)
        {
            case <= 6 when idText == 0:
                return false;
            case <= 6:
                idText--;
                Etap_AnimIntro = 2;
                return true;
            case 9:
                GUIR[RegisterPanel].Active = false;
                GUIR[StoryPanel].Active = true;
                idText = TextIntro.Count - 1;
                Etap_AnimIntro = 2;
                return true;
            case 12:
                GUIR[FormPanel].Active = false;
                GUIR[CardPanel].LocalPosition = Vector3.Zero;
                GUIG[FormCover].Color = Rgba.White;
                _refusal = -1;
                Etap_AnimIntro = 9;
                return true;
            default:
                return true;
        }
    }

    /// <summary>The intro as the scene starts it, for the next new game after the window was closed.</summary>
    public void Restart()
    {
        IntroOn = false;
        Etap_AnimIntro = 0;
        idText = 0;
        _storyTapped = false;
        _refusal = -1;
        GUIR[StoryPanel].Active = true;
        GUIR[RegisterPanel].Active = false;
        GUIR[FormPanel].Active = false;
        GUIR[CardPanel].LocalPosition = Vector3.Zero;
        GUIG[StoryCover].Color = Rgba.White;
        GUIG[FormCover].Color = Rgba.White;
        GUIT[UpperText].Text = GUIT[LowerText].Text = "";
    }

    /// <summary>The first thing the form lacks, in the order it is filled in.</summary>
    private void Refuse() =>
        _refusal = string.IsNullOrWhiteSpace(NickEnter.Text) ? Lines.FirstMinutes.NeedNickname
            : IdAvatar == -1 ? Lines.FirstMinutes.NeedAvatar : Lines.FirstMinutes.NeedGender;

    /// <summary>The count of the nickname's letters while the form is open, and the note under the button.</summary>
    private void ShowNicknameNote()
    {
        if (_counter == null || _note == null) return;
        var name = NickEnter.Text;
        int letters = name.Length;
        if (letters != _shownLetters)
        {
            _shownLetters = letters;
            _counter.Text = letters + "/" + NicknameLimit;
            if (letters < NicknameLimit && !_cutNow) _cut = false;
        }
        _cutNow = false;
        if (_refusal >= 0 && FormComplete) _refusal = -1;
        if (_refusal == Lines.FirstMinutes.NeedNickname && !string.IsNullOrWhiteSpace(name)) _refusal = -1;
        int line = _refusal >= 0 ? _refusal : _cut || letters >= NicknameLimit ? Lines.FirstMinutes.NicknameCut : -1;
        if (line == _shownNote) return;
        _shownNote = line;
        _note.Text = line < 0 ? "" : TlanslationMenu.T("form note", line).Replace("#1", NicknameLimit.ToString());
        _note.Owner!.Active = line >= 0;
    }

    private int _shownLetters = -1, _shownNote = -2;
    private bool _cutNow;

    /// <summary>A nickname too wide for the status bar was cut: the note says so.</summary>
    private void NoteCut()
    {
        _cut = true;
        _cutNow = true;
    }
}
