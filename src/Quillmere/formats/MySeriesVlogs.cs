using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Series vlogs: three slots, each free or holding a series the player named. A small panel adds a series to a
/// free slot or deletes one; a selected series records its next episode, titled with its name and number.
/// </summary>
public sealed partial class MySeriesVlogs : TypeScreen
{
    public const int Type = 3, Slots = 3, FreeLabel = 7, EmptyName = 3, Information = 4;
    public const float HiddenY = -390;
    /// <summary>The key under which <see cref="TypeScreen.Recorded"/> is saved.</summary>
    public const string SavedKey = "Record_SeriesVlogs_Recorded";
    private static readonly WholeRange DeleteDrop = new(10, 19);
    private static readonly Rgba Selected = Palette.Blue;

    /// <summary>The slots, by position.</summary>
    public List<SeriesData> Title = new();
    /// <summary>The slot boxes; each box's element holds the "Add" and "Delete" controls.</summary>
    public List<TitleBoxList> TitleBoxList = new();
    public Element RecordButtonOn = null!, RecordButtonOff = null!;
    /// <summary>The slot whose series the record control records.</summary>
    public int RecordId;

    public Element AddObject = null!, AddRect = null!, AddOption = null!, RemoveOption = null!;
    public InputField AddTitleText = null!;
    /// <summary>[0] the backdrop behind the panel.</summary>
    public List<Graphic> GUIG = new();
    /// <summary>The slot the panel acts on.</summary>
    public int IdOpen;
    public bool animAddOn, animAddOff;
    public int etap_AnimWAddOn, etap_AnimAddOff;
    public float TransformY, StaticTransformY;

    public override void Awake()
    {
        base.Awake();
        TypeIndex = Type;
    }

    private string FreeText => RecordMovieWindow.TextLanguages[FreeLabel];

    /// <summary>A named slot's label: the name, " #" and the number of its next episode.</summary>
    private static string Numbered(SeriesData s) => s.Title + " #" + (s.Recorded + 1);

    /// <summary>The controls of a box: "Add" while its slot is free, "Delete" while it holds a series.</summary>
    private void ShowControls(int k, bool free)
    {
        var box = TitleBoxList[k].Icon.Owner!;
        box.Get("Add").Active = free;
        box.Get("Delete").Active = !free;
    }

    protected override void OpeningBeforeBar()
    {
        foreach (var slot in Title)
            if (!slot.Free) slot.TextTitle.Text = Numbered(slot);
    }

    protected override void PrepareOpening() => VideoTitle = Title[0].TextTitle.Text;

    protected override void ResetOnClose()
    {
        SelectSeries(-1);
        IdOpen = 0;
        RecordButtonOn.Active = false;
        RecordButtonOff.Active = true;
        if (animAddOn) animAddOff = true;
    }

    /// <summary>Selects slot <paramref name="id"/> when it holds a series; −1 clears the highlight; a free slot changes nothing.</summary>
    public void SelectSeries(int id)
    {
        if (id >= Slots || (id >= 0 && Title[id].Free)) return;
        foreach (var box in TitleBoxList)
        {
            box.Icon.Color = Rgba.White;
            box.Text.Color = Rgba.Black;
        }
        if (id < 0) return;
        TitleBoxList[id].Icon.Color = Selected;
        TitleBoxList[id].Text.Color = Rgba.White;
        VideoTitle = TitleBoxList[id].Text.Text;
        RecordId = id;
        RecordButtonOn.Active = true;
        RecordButtonOff.Active = false;
    }

    public void OpenTitleSerriesWindow(int Id) => OpenPanel(Id, add: true);

    public void OpenDeleteSerriesWindow(int Id) => OpenPanel(Id, add: false);

    private void OpenPanel(int id, bool add)
    {
        if (animAddOn) return;
        AddOption.Active = add;
        RemoveOption.Active = !add;
        IdOpen = id;
        animAddOn = true;
    }

    /// <summary>The language line of the kind's name ("Vlog series"), offered as a series name to the controller.</summary>
    public const int SeriesKindLine = 79;

    /// <summary>Names the series of the panel's slot; an empty name is refused and the panel stays open.</summary>
    public void AddSerriesWindow()
    {
        if (!animAddOn || animAddOff || !AddOption.Active) return;
        string name = AddTitleText.Text;
        if (name.Length == 0)
        {
            var n = Popup;
            n.AddNotificationNow(0, null, 1, n.TitleList[EmptyName], n.DesList[EmptyName]);
            return;
        }
        var slot = Title[IdOpen];
        slot.Title = name;
        slot.TextTitle.Text = Numbered(slot);
        slot.Recorded = 0;
        ShowControls(IdOpen, free: false);
        animAddOff = true;
    }

    /// <summary>Frees the panel's slot; the audience loses some interest in series.</summary>
    public void DeleteSeries()
    {
        if (!animAddOn || animAddOff || !RemoveOption.Active) return;
        SelectSeries(-1);
        var slot = Title[IdOpen];
        slot.Title = "";
        slot.Recorded = 0;
        slot.TextTitle.Text = FreeText;
        ShowControls(IdOpen, free: true);
        // The record control would otherwise still offer an episode of the series just deleted.
        if (RecordId == IdOpen)
        {
            RecordButtonOn.Active = false;
            RecordButtonOff.Active = true;
        }
        var interest = RecordMovieWindow.InterestVlogs;
        float left = interest[Type] - DeleteDrop.Draw(Engine.Random);
        interest[Type] = left <= 0 ? 0 : left;
        animAddOff = true;
    }

    public void CloseSeries()
    {
        if (animAddOn && !animAddOff) animAddOff = true;
    }

    /// <summary>Posts the series information message.</summary>
    public void SelectNotification()
    {
        var n = Popup;
        n.AddNotificationNow(0, null, 0, n.TitleList[Information], n.DesList[Information]);
    }

    private Notification Popup => Notification ?? RecordMovieWindow.Notification;

    /// <summary>Only a selected series records; a slot freed after it was selected records nothing.</summary>
    protected override bool CanRecord() => RecordButtonOn.Active && RecordId >= 0 && RecordId < Slots && !Title[RecordId].Free;

    protected override void PrepareRecording() => Title[RecordId].Recorded += 1;

    /// <summary>A loaded slot: a named one shows its plain name (the number comes at the next opening).</summary>
    public void Restore(int k, string name, int recorded)
    {
        var slot = Title[k];
        slot.Title = name;
        slot.Recorded = recorded;
        if (slot.Free) return;
        slot.TextTitle.Text = name;
        ShowControls(k, free: false);
    }

    /// <summary>Free slots show the free-slot label of the current language.</summary>
    public void RelabelFreeSlots()
    {
        foreach (var slot in Title)
            if (slot.Free) slot.TextTitle.Text = FreeText;
    }

    protected override void AddBackLayers(List<BackLayer> into) =>
        into.Add(new BackLayer(() => animAddOn && !animAddOff, () => AddObject, () => animAddOff = true));

    protected override void OwnFrame()
    {
        if (!animAddOn) return;
        // The back key closes the panel, the topmost thing on the screen.
        if (BackPressed && !animAddOff) animAddOff = true;
        float dt = MotionTime;
        if (!animAddOff) PanelOpeningStep(dt);
        if (animAddOn && animAddOff) PanelClosingStep(dt);
    }

    private void PanelOpeningStep(float dt)
    {
        var veil = GUIG[Backdrop];
        switch (etap_AnimWAddOn)
        {
            case 0:
                TransformY = AddRect.LocalPosition.Y;
                veil.Color = new Rgba(0, 0, 0, 0);
                AddObject.Active = true;
                AddTitleText.Text = "";
                etap_AnimWAddOn = 1;
                break;
            case 1:
                veil.Color = new Rgba(0, 0, 0, MathF.Min(0.4f, veil.Alpha + 5 * dt));
                TransformY += TransformY * -13.2f * dt;
                SetRectY(TransformY);
                if (TransformY > -0.1f && veil.Alpha >= 0.4f)
                {
                    TransformY = 0;
                    SetRectY(0);
                    etap_AnimWAddOn = 2;
                }
                break;
        }
    }

    private void PanelClosingStep(float dt)
    {
        var veil = GUIG[Backdrop];
        switch (etap_AnimAddOff)
        {
            case 0:
                TransformY = StaticTransformY = AddRect.LocalPosition.Y;
                etap_AnimAddOff = 1;
                break;
            case 1:
                veil.Color = new Rgba(0, 0, 0, MathF.Max(0, veil.Alpha - 1 * dt));
                TransformY += (StaticTransformY - TransformY + 0.5f) * -24 * dt;
                SetRectY(TransformY);
                if (TransformY <= HiddenY && veil.Alpha <= 0) etap_AnimAddOff = 2;
                break;
            case 2:
                SetRectY(HiddenY);
                AddObject.Active = false;
                etap_AnimWAddOn = etap_AnimAddOff = 0;
                animAddOn = animAddOff = false;
                break;
        }
    }

    private void SetRectY(float y)
    {
        var p = AddRect.LocalPosition;
        AddRect.LocalPosition = p with { Y = y };
    }
}
