using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>What the start-up offer shows and what the player chose.</summary>
public sealed class RescueOffer
{
    /// <summary>The refused store.</summary>
    public string FilePath = "";
    /// <summary>The name the refused store will be kept under; empty when there is no file to keep.</summary>
    public string DamagedPath = "";
    /// <summary>The store is missing or empty rather than damaged.</summary>
    public bool Missing;
    public int BackupDay;
    public DateTime BackupWritten;
    /// <summary>True to start from the backup, false to quit; none until the player chooses.</summary>
    public bool? Restore;
}

/// <summary>
/// The screen shown instead of the game when the store is refused as damaged, or is missing or empty, and a good
/// backup exists: it names the file, says it was left as it is, and offers to start from the newest good backup or to quit. The back key
/// quits; Tab and Enter reach both buttons.
/// </summary>
public sealed class StoreRescue : Behaviour
{
    public const int Index = 90;
    private const float Width = 320, Height = 430;

    public RescueOffer Offer = new();
    private Label? _title, _message, _backup, _restore, _quit;

    /// <summary>Builds the offer's scene; the host reads the answer from <paramref name="offer"/> once the engine asks to quit.</summary>
    public static void Build(Scene scene, RescueOffer offer)
    {
        var engine = Engine.Current!;
        LanguageSetup.CreateLanguages(engine);
        var rescue = engine.Create<StoreRescue>("StoreRescue");
        rescue.Offer = offer;
        rescue.BuildLayout(scene.Root);
    }

    public void BuildLayout(Element root)
    {
        var back = Ui.Fill(root, "Background");
        back.Graphic = new Image { Color = Rgba.FromBytes(58, 44, 110) };
        var panel = Ui.Panel(root, "Panel", 0, 0, Width, Height, WindowLayout.PanelColor, 22);
        var badge = Ui.Panel(panel, "Badge", 0, Height / 2 - 52, 56, 56, Palette.Red, 28);
        badge.Image!.HitTarget = false;
        Ui.Picture(badge, "Icon", 0, 0, 40, 40, NotificationIcons.Warning());
        _title = Ui.Text(panel, "Title", "", 0, Height / 2 - 110, Width - 40, 30, 20, WindowLayout.TitleColor, bold: true).Label;
        _message = Ui.Text(panel, "Message", "", 0, 48, Width - 44, 100, 13, Rgba.FromBytes(60, 56, 80)).Label;
        _backup = Ui.Text(panel, "Backup", "", 0, -26, Width - 44, 80, 12, Rgba.FromBytes(96, 92, 118)).Label;
        _restore = Ui.Button(panel, "Restore", " ", 0, -Height / 2 + 96, 230, 44, Choose(true), Palette.Green, radius: 22, fontSize: 15)
            .Get("Text").Label;
        _quit = Ui.Button(panel, "Quit", " ", 0, -Height / 2 + 42, 230, 40, Choose(false), Rgba.FromBytes(236, 236, 244), WindowLayout.TitleColor, radius: 20, fontSize: 14)
            .Get("Text").Label;
    }

    public override void Start()
    {
        // The language table has loaded by now: it was created before this object.
        _title!.Text = LanguageLookup.Text(Offer.Missing ? Lines.Save.MissingTitle : Lines.Save.RescueTitle);
        _message!.Text = LanguageLookup.Text(Offer.Missing ? Lines.Save.MissingMessage : Lines.Save.RescueMessage)
            .Replace("#1", SaveNotice.ShortPath(Offer.FilePath));
        _backup!.Text = LanguageLookup.Text(Offer.DamagedPath.Length == 0 ? Lines.Save.BackupOnly : Lines.Save.Backup)
            .Replace("#1", Offer.BackupDay.ToString(CultureInfo.InvariantCulture))
            .Replace("#2", Offer.BackupWritten.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture))
            .Replace("#3", Path.GetFileName(Offer.DamagedPath));
        _restore!.Text = LanguageLookup.Text(Lines.Save.Restore);
        _quit!.Text = LanguageLookup.Text(Lines.Save.Quit);
    }

    public override void Update()
    {
        if (Engine.EscapePressed) Choose(false)();
    }

    private Action Choose(bool restore) => () =>
    {
        Offer.Restore = restore;
        Engine.QuitRequested = true;
    };
}
