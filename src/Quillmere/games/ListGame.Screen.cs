using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ListGame
{
    public const float ChooserRestY = 180f, ChooserOpenY = 1f;

    /// <summary>The slot chooser is open or opening; its closing is requested or running.</summary>
    public bool animSlotOn, animSlotOff;
    /// <summary>Steps of the slot chooser's opening (0 to 4) and closing (0 to 2).</summary>
    public int etap_AnimSlotOn, Etap_AnimSlotOff;
    /// <summary>[0] chooser heading, [1] to [3] slot labels, [4] to [6] the slots' mode texts.</summary>
    public List<Label> GUIT = new();

    /// <summary>The list's drag and wheel scrolling.</summary>
    public Poruszanie Scrolling { get; } = new();
    public bool InputListPrzewin { get => Scrolling.InputListPrzewin; set => Scrolling.InputListPrzewin = value; }
    public float roznica { get => Scrolling.roznica; set => Scrolling.roznica = value; }

    /// <summary>Starts a series: the slot chooser drops in over the list.</summary>
    public void OpenSlot() => animSlotOn = true;

    /// <summary>Closes the chooser, but only once it is fully open.</summary>
    public void CloseSlot()
    {
        if (etap_AnimSlotOn == 4) animSlotOff = true;
    }

    /// <summary>Closes the window and, when it is open, the slot chooser.</summary>
    public override void CloseButton()
    {
        animWindowOff = true;
        if (animSlotOn) animSlotOff = true;
    }

    // The slot chooser is no layer of the back key: Escape closes the window only and leaves the chooser as it is,
    // so reopening the window shows it still open.

    public override void Update()
    {
        if (GUIR.Count <= 4) return;
        float dt = DeltaTime;
        if (animWindowOn)
        {
            if (!animWindowOff) Window.AnimWindowOn(dt);
            if (animWindowOn && animWindowOff) Window.AnimWindowOff(dt);
        }
        // The chooser runs whatever the window does: it may stay open behind a closed window.
        if (animSlotOn)
        {
            if (!animSlotOff) AnimSlotOn(dt);
            if (animSlotOn && animSlotOff) AnimSlotOff(dt);
        }
        Window.Optimization(BackPressed);
        if (GUIG[WindowLayout.Veil] is { } veil) veil.HitTarget = animWindowOn;
        if (animWindowOn)
        {
            var pointer = Engine.Pointer;
            Scrolling.Step(PED?.PointerDrag, pointer.Held, PED?.Delta.Y ?? 0, Engine.Root?.WorldScale.Y ?? 1,
                pointer.Wheel, pointer.PointerEnter, dt, pointer.PressedThisFrame);
            StickyHeaders();
            ShowScrollThumb();
        }
    }

    /// <summary>A header whose place has scrolled above the top stays pinned there; the others rest in their places.</summary>
    public void StickyHeaders()
    {
        float y = Content.LocalY;
        for (int c = 0; c < CategoryCount; c++)
        {
            if (Header(c) is not { } header) continue;
            float rest = PositionStaticTitleCategory[c];
            var at = y > -rest ? new Vector3(RowX, -y, 0) : new Vector3(RowX, rest, 0);
            if (header.LocalPosition != at) header.LocalPosition = at; // a resting list moves nothing
        }
    }

    private Element Chooser => GUIR[ChooserPanel];

    private void AnimSlotOn(float dt)
    {
        switch (etap_AnimSlotOn)
        {
            case 0:
                FillSlots();
                etap_AnimSlotOn = 1;
                break;
            case 1:
                if (GUIG[SlotBackdrop] is { } backdrop)
                {
                    backdrop.Owner!.Active = true;
                    backdrop.Alpha += 6 * dt;
                    if (backdrop.Alpha >= 1) etap_AnimSlotOn = 2;
                }
                else etap_AnimSlotOn = 2;
                break;
            case 2:
            {
                Chooser.Active = true;
                float y = Chooser.LocalY;
                Chooser.LocalY = y - y * 14 * dt;
                if (Chooser.LocalY <= ChooserOpenY)
                {
                    Chooser.LocalPosition = new Vector3(0, ChooserOpenY, 0);
                    etap_AnimSlotOn = 3;
                }
                break;
            }
            case 3:
                if (GUIG[ChooserAccent] is { } accent) accent.Alpha += 8 * dt;
                GUIT[ChooserHeading].Alpha += 8 * dt;
                if (GUIT[ChooserHeading].Alpha >= 1)
                {
                    if (GUIG[ChooserAccent] is { } a) a.Alpha = 1;
                    GUIT[ChooserHeading].Alpha = 1;
                    etap_AnimSlotOn = 4;
                }
                break;
        }
    }

    private void AnimSlotOff(float dt)
    {
        switch (Etap_AnimSlotOff)
        {
            case 0:
                if (GUIG[ChooserAccent] is { } accent) accent.Alpha -= 8 * dt;
                GUIT[ChooserHeading].Alpha -= 8 * dt;
                if (GUIT[ChooserHeading].Alpha <= 0)
                {
                    if (GUIG[ChooserAccent] is { } a) a.Alpha = 0;
                    GUIT[ChooserHeading].Alpha = 0;
                    Etap_AnimSlotOff = 1;
                }
                break;
            case 1:
            {
                // From its open place at y = 1 the panel rises faster and faster; a panel at 0 or below would never move.
                float y = MathF.Max(Chooser.LocalY, ChooserOpenY);
                Chooser.LocalY = y + y * 28 * dt;
                if (Chooser.LocalY >= ChooserRestY)
                {
                    Chooser.LocalPosition = new Vector3(0, ChooserRestY, 0);
                    Chooser.Active = false;
                    Etap_AnimSlotOff = 2;
                }
                break;
            }
            case 2:
                if (GUIG[SlotBackdrop] is { } backdrop)
                {
                    backdrop.Alpha -= 6 * dt;
                    if (backdrop.Alpha > 0) break;
                    backdrop.Owner!.Active = false;
                    backdrop.Alpha = 1;
                }
                etap_AnimSlotOn = 0;
                Etap_AnimSlotOff = 0;
                animSlotOn = false;
                animSlotOff = false;
                break;
        }
    }

    /// <summary>Slots still locked say so in the current language (the design's "N/D" is Polish).</summary>
    public void TranslateLockedSlots()
    {
        for (int s = 0; s < RecordGameWindow.SlotCount && 4 + s < GUIT.Count; s++)
            if (IsLockedMode(GUIT[FirstSlotMode + s].Text)) GUIT[FirstSlotMode + s].Text = TlanslationGame.T(LockedMode, Lines.Own.LockedSlot);
    }

    /// <summary>
    /// The chooser's slots by upgrade and occupancy: an unlocked slot's button becomes pressable, its lock cover goes,
    /// its label turns white and its mode text says free or used. A locked slot stays as built.
    /// </summary>
    public void FillSlots()
    {
        for (int s = 0; s < RecordGameWindow.SlotCount; s++)
        {
            if (!Bought(RecordGameWindow.SlotUnlocks[s])) continue;
            var cover = GUIG[FirstSlotLock + s]!.Owner!;
            if (cover.Parent?.Button is { } button) button.Interactive = true;
            cover.Active = false;
            GUIT[FirstSlotLabel + s].Color = Rgba.White;
            bool free = RecordGameWindow == null || RecordGameWindow.ListSlots[s].IdGame == ListSlots.Free;
            GUIT[FirstSlotMode + s].Text = TextLanguages[free ? 2 : 3];
            GUIT[FirstSlotMode + s].Color = free ? Palette.Green : Palette.Orange;
        }
    }
}
