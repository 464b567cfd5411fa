using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>One story page of the intro: its upper and lower text, filled by the menu's translation pass.</summary>
public sealed class TextIntro
{
    public string Text1 = "";
    public string Text2 = "";
}

/// <summary>
/// The new-game intro inside the new-game window: the story pages, one tap each, then the registration form
/// (nickname, avatar, gender) and, once all three are given, the new game and the game scene. One step machine,
/// advanced each frame while <see cref="IntroOn"/> is set.
/// </summary>
public sealed partial class Intro : Behaviour
{
    public static readonly Rgba StartRed = Rgba.FromBytes(210, 47, 47);
    public static readonly Rgba StartGrey = Rgba.FromBytes(99, 99, 103);
    public const int Pages = 6;
    public const float Tilt = 15;

    /// <summary>Avatar choices by index; the entry after the last choice is the avatar marker.</summary>
    public List<Element> Tick = new();
    /// <summary>Gender choices by index; the entry after the last choice is the gender marker.</summary>
    public List<Element> Tick1 = new();
    public InputField NickEnter = null!;
    public List<TextIntro> TextIntro = new();
    /// <summary>[0] page upper text, [1] page lower text, [2] the closing text.</summary>
    public List<Label> GUIT = new();
    /// <summary>[0] the story panel, [1] the registration panel, [2] the form, [3] the sliding cover of the form.</summary>
    public List<Element> GUIR = new();
    /// <summary>[0] the story cover, [1] the form cover, [2] the start button, [3] the final cover.</summary>
    public List<Graphic> GUIG = new();
    public int idText;
    public bool IntroOn;
    public int IdAvatar = -1;
    public int IdGender = -1;
    public float rotationTick1, rotationTick2;
    public int Etap_AnimIntro;

    private bool _storyTapped, _started;

    private Element AvatarMarker => Tick[^1];
    private Element GenderMarker => Tick1[^1];

    private int _suggested = -1;

    /// <summary>The next invented handle of the names list, in turn, for the controller's A in the nickname field.</summary>
    private string SuggestNickname()
    {
        var names = Engine.Find<Name>("Name")?.Tlanslation;
        if (names == null || names.Count == 0) return NickEnter.Text;
        _suggested = (_suggested + 1) % names.Count;
        return names[_suggested];
    }

    /// <summary>A nickname, an avatar and a gender are given. A nickname of spaces alone would show as no name at all, so it counts as empty.</summary>
    public bool FormComplete => !string.IsNullOrWhiteSpace(NickEnter.Text) && IdAvatar != -1 && IdGender != -1;

    /// <summary>Chooses avatar <paramref name="IdTick"/>; only while the form is open.</summary>
    public void SelectAvatar(int IdTick)
    {
        if (Etap_AnimIntro != 12 || IdTick < 0 || IdTick >= Tick.Count - 1) return;
        IdAvatar = IdTick;
        Mark(AvatarMarker, Tick[IdTick]);
        rotationTick1 = Tilt;
    }

    /// <summary>Chooses gender <paramref name="IdTick"/>; only while the form is open.</summary>
    public void SelectGender(int IdTick)
    {
        if (Etap_AnimIntro != 12 || IdTick < 0 || IdTick >= Tick1.Count - 1) return;
        IdGender = IdTick;
        Mark(GenderMarker, Tick1[IdTick]);
        rotationTick2 = Tilt;
    }

    private static void Mark(Element marker, Element choice)
    {
        marker.LocalPosition = choice.LocalPosition;
        marker.Rotation = Tilt;
        marker.Active = true;
    }

    /// <summary>The form's button: opens the form, then starts the game once the form is complete, else says what is missing.</summary>
    public void SignUP()
    {
        if (Etap_AnimIntro == 9) Etap_AnimIntro = 10;
        else if (Etap_AnimIntro == 12 && FormComplete) Etap_AnimIntro = 13;
        else if (Etap_AnimIntro == 12) Refuse();
    }

    /// <summary>The story panel as a control: Enter on it does what a tap does (a tap's own release has counted at its press).</summary>
    public void StoryTapped()
    {
        if (Engine.Pointer.ReleasedThisFrame) return;
        if (Etap_AnimIntro is >= 2 and <= 6) _storyTapped = true;
    }

    public override void Update()
    {
        float dt = MotionTime;
        // Before the form is open the button opens it, so it shows as a control that can be pressed.
        GUIG[StartButton].Color = Etap_AnimIntro < 12 ? OpenerBlue : FormComplete ? StartRed : StartGrey;
        ShowNicknameNote();
        AvatarMarker.Rotation = rotationTick1;
        rotationTick1 -= 8 * rotationTick1 * dt;
        GenderMarker.Rotation = rotationTick2;
        rotationTick2 -= 8 * rotationTick2 * dt;
        ShowPreview();
        if (IntroOn) Step(dt);
    }

    private void Step(float dt)
    {
        switch (Etap_AnimIntro)
        {
            case 0:
                GUIR[StoryPanel].Active = true;
                Etap_AnimIntro = 1;
                break;
            case 1:
                if (FadeBy(GUIG[StoryCover], -4 * dt) <= 0) { GUIG[StoryCover].Color = new Rgba(1, 1, 1, 0); Etap_AnimIntro = 2; }
                break;
            case 2 or 3 or 4 or 5 when TakeStoryTap():
                CompletePage();
                break;
            case 2:
                GUIT[UpperText].Alpha = -0.5f;
                GUIT[LowerText].Alpha = -2.5f;
                Etap_AnimIntro = 3;
                break;
            case 3:
                GUIT[UpperText].Text = TextIntro[idText].Text1;
                GUIT[LowerText].Text = TextIntro[idText].Text2;
                GUIT[UpperText].Owner!.LocalPosition = new Vector3(-15, 9, 0);
                GUIT[LowerText].Owner!.LocalPosition = new Vector3(-15, -9, 0);
                ShowPage(idText);
                Etap_AnimIntro = 4;
                break;
            case 4:
                if (SlideIn(GUIT[UpperText], 9, dt)) Etap_AnimIntro = 5;
                break;
            case 5:
                if (SlideIn(GUIT[LowerText], -9, dt)) Etap_AnimIntro = 6;
                break;
            case 6:
                if (TakeStoryTap())
                {
                    if (idText + 1 >= TextIntro.Count) Etap_AnimIntro = 7;
                    else { idText++; Etap_AnimIntro = 2; }
                }
                break;
            case 7:
                GUIG[StoryCover].Owner!.Active = true;
                if (FadeBy(GUIG[StoryCover], 4 * dt) >= 1)
                {
                    GUIG[StoryCover].Color = new Rgba(1, 1, 1, 1);
                    GUIR[StoryPanel].Active = false;
                    GUIR[RegisterPanel].Active = true;
                    Etap_AnimIntro = 8;
                }
                break;
            case 8:
                if (FadeBy(GUIG[StoryCover], -4 * dt) <= 0) { GUIG[StoryCover].Color = new Rgba(1, 1, 1, 0); Etap_AnimIntro = 9; }
                break;
            case 9:
                break; // waits for the form's button
            case 10:
            {
                var cover = GUIR[CardPanel];
                cover.LocalY -= 12 * (cover.LocalY + 200) * dt;
                if (cover.LocalY <= -199) { GUIR[FormPanel].Active = true; Etap_AnimIntro = 11; }
                break;
            }
            case 11:
                if (FadeBy(GUIG[FormCover], -6 * dt) <= 0) { GUIG[FormCover].Color = new Rgba(1, 1, 1, 0); Etap_AnimIntro = 12; }
                break;
            case 12:
                break; // the form is open
            case 13:
                if (FadeBy(GUIG[FormCover], 4 * dt) >= 1) Etap_AnimIntro = 14;
                break;
            case 14:
            {
                var cover = GUIR[CardPanel];
                cover.LocalY -= 8 * cover.LocalY * dt;
                if (cover.LocalY >= -0.5f) { cover.LocalPosition = Vector3.Zero; Etap_AnimIntro = 15; }
                break;
            }
            case 15:
            {
                var final = GUIG[FinalCover];
                final.Owner!.Active = true;
                var c = final.Color;
                final.Color = new Rgba(c.R - 4 * dt, c.G - 4 * dt, c.B - 4 * dt, c.A + 4 * dt);
                if (final.Alpha >= 1) Etap_AnimIntro = 16;
                break;
            }
            case 16:
                GUIT[ClosingText].Alpha += 4 * dt;
                if (GUIT[ClosingText].Alpha >= 1) Etap_AnimIntro = 17;
                break;
            case 17:
                StartNewGame();
                break;
        }
    }

    /// <summary>The store wiped but for the language and quality settings, the new game's values written, the game scene next.</summary>
    private void StartNewGame()
    {
        if (_started) return;
        _started = true;
        NewGame.Write(Engine.Store, NickEnter.Text, IdAvatar, IdGender);
        Engine.LoadScene(Engine.SceneIndex + 1);
    }

    /// <summary>A text's alpha climbs; once visible it eases in from the left. True when it is in place.</summary>
    private static bool SlideIn(Label text, float y, float dt)
    {
        text.Alpha += 3 * dt;
        if (text.Alpha < 0) return false;
        var e = text.Owner!;
        e.LocalX -= 10 * e.LocalX * dt;
        if (e.LocalX <= -0.1f) return false;
        e.LocalPosition = new Vector3(0, y, 0);
        return true;
    }

    private static float FadeBy(Graphic g, float by)
    {
        g.Alpha += by;
        return g.Alpha;
    }
}
