using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The main menu: the title screen, which opens on the first tap (the title rises, the prompt drops away and the
/// menu panel slides in), the load button, red while a saved game exists, and the fade into the game scene.
/// The panel never closes.
/// </summary>
public sealed partial class Menu : Behaviour
{
    public static readonly Rgba LoadRed = Rgba.FromBytes(210, 47, 47);
    public static readonly Rgba LoadGrey = Rgba.FromBytes(114, 114, 114);
    public const float TitleTop = 195, TitleRest = 194, PromptFrom = 124;

    /// <summary>[0] the full-screen cover used when loading; [1] the load button.</summary>
    public List<Graphic> GUIG = new();
    /// <summary>[0] to [3] the panel as in the window protocol; [4] the title that rises; [5] the start prompt that drops away.</summary>
    public List<Element> GUIR = new();
    /// <summary>[0] the loading text.</summary>
    public List<Label> GUIT = new();
    public bool animMenuOn;
    public bool animLoadGameOn;
    public int etap_AnimMenuOn;

    /// <summary>What the panel's other controls do; none leaves a control inert.</summary>
    public Action? NewGamePressed, LanguagePressed, QualityPressed, AuthorPressed;

    /// <summary>The slide-in of the panel: the window protocol's opening without the veil.</summary>
    public WindowAnimation Window { get; } = new() { Optimizes = false, Escape = EscapeRule.Never };

    public bool animWindowOn { get => Window.animWindowOn; set => Window.animWindowOn = value; }
    public bool animWindowOff { get => Window.animWindowOff; set => Window.animWindowOff = value; }
    public int etap_AnimWindowOn { get => Window.etap_AnimWindowOn; set => Window.etap_AnimWindowOn = value; }
    public int etap_AnimWindowOff { get => Window.etap_AnimWindowOff; set => Window.etap_AnimWindowOff = value; }
    public float TransformY => Window.TransformY;
    public float StaticTransformY => Window.StaticTransformY;

    /// <summary>The menu panel has slid in.</summary>
    public bool IsOpen => Window.IsFullyOpen;

    private bool _loading;

    public Menu()
    {
        Window.GUIR = GUIR;
        Window.OpeningStarted = () => GUIR[WindowLayout.Content].Active = true;
    }

    public override void Start()
    {
        Window.SceneStart();
        GUIR[WindowLayout.Content].Active = false;
        GUIG[Cover].Color = new Rgba(1, 1, 1, 0);
        GUIG[Cover].Owner!.Active = false;
        GUIT[LoadingText].Alpha = 0;
    }

    /// <summary>The first tap on the title screen.</summary>
    public void OnMenu() => animMenuOn = true;

    /// <summary>Starts the fade into the game scene, only while a saved game exists.</summary>
    public void LoadGame()
    {
        if (Engine.Store.GetInt(SaveKeys.GetSave) == 1) animLoadGameOn = true;
        else Toast.Find(Engine)?.Show(LanguageLookup.Text(Lines.Own.NoSavedGame)); // the grey control says why it does nothing
    }

    public override void Update()
    {
        float dt = MotionTime;
        GUIG[LoadButton].Color = Engine.Store.GetInt(SaveKeys.GetSave) == 1 ? LoadRed : LoadGrey;
        if (animMenuOn && !animLoadGameOn) MenuOpening(dt);
        if (Window.animWindowOn) Window.AnimWindowOn(dt);
        if (animLoadGameOn) LoadFade(dt);
    }

    private void MenuOpening(float dt)
    {
        switch (etap_AnimMenuOn)
        {
            case 0:
                var title = GUIR[TitleText];
                var prompt = GUIR[PromptText];
                title.LocalY += 10 * (TitleTop - title.LocalY) * dt;
                prompt.LocalY += 8 * (prompt.LocalY - PromptFrom) * dt;
                float parked = Window.ParkedY;
                if (title.LocalY >= TitleRest && prompt.LocalY < parked)
                {
                    title.LocalPosition = new System.Numerics.Vector3(0, TitleRest, 0);
                    prompt.LocalPosition = new System.Numerics.Vector3(0, parked, 0);
                    etap_AnimMenuOn = 1;
                }
                break;
            case 1:
                Window.animWindowOn = true;
                etap_AnimMenuOn = 2;
                break;
        }
    }

    private void LoadFade(float dt)
    {
        var cover = GUIG[Cover];
        cover.Owner!.Active = true;
        if (cover.Alpha < 1)
        {
            var c = cover.Color;
            cover.Color = new Rgba(c.R - 4 * dt, c.G - 4 * dt, c.B - 4 * dt, c.A + 4 * dt);
            return;
        }
        var text = GUIT[LoadingText];
        if (text.Alpha < 1)
        {
            text.Alpha += 4 * dt;
            return;
        }
        if (_loading) return;
        _loading = true;
        Engine.LoadScene(Engine.SceneIndex + 1);
    }
}
