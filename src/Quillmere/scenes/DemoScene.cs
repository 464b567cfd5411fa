/*
 * Builds a small sample screen and gives it two interactions. Build creates one DemoScreen through
 * the current engine and hands it the scene's root; BuildLayout then lays out the backdrop,
 * titles, card, buttons and a scrolling list, keeping references to the elements that change
 * later. From then on only the two button handlers act: one rewrites the counter label, the other
 * starts a coroutine that moves and fades the card. BuildLayout has to run before either handler,
 * because they use the fields it fills.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>A first scene that shows the engine at work: a panel, Polish text, a button, a scrolling list and a tween.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        // Engine.Current must already be set when the scene is built; the null-forgiving operator
        // only silences the compiler.
        var engine = Engine.Current!;
        var demo = engine.Create<DemoScreen>("Demo");
        demo.BuildLayout(scene.Root);
    }
}

/// <summary>The demo's one screen.</summary>
public sealed class DemoScreen : Behaviour
{
    private Element _card = null!;
    private Element _counter = null!;
    private Element _list = null!;
    private FadeGroup _fade = null!;
    private int _clicks;

    public Element Card => _card;
    public int Clicks => _clicks;

    public void BuildLayout(Element root)
    {
        var bg = Ui.Fill(root, "Background");
        bg.Graphic = new Image { Picture = Backdrop(), HitTarget = false };

        Ui.Text(root, "Title", "Quillmere", 0, 270, 320, 40, 30, Rgba.White, bold: true);
        Ui.Text(root, "Subtitle", "Zażółć gęślą jaźń — ĄĘŁŃÓŚŹŻ", 0, 236, 340, 24, 15, Rgba.FromBytes(230, 235, 255));

        _card = Ui.Panel(root, "Card", 0, 120, 300, 150, Rgba.White, 18);
        // The same FadeGroup is held by the card and by the field, so a tween on _fade changes the
        // card.
        _card.Fade = _fade = new FadeGroup();
        Ui.Picture(_card, "Avatar", -105, 25, 64, 64, Avatar());
        Ui.Text(_card, "Name", "Merrowin", 25, 40, 170, 28, 20, Rgba.FromBytes(30, 30, 50), TextAlign.Left, bold: true);
        Ui.Text(_card, "Info", "Nagrywa filmy, gra i transmituje na żywo. Łódź, Kraków, Gdańsk.", 25, 5, 170, 44, 12,
            Rgba.FromBytes(90, 90, 110), TextAlign.Left);
        _counter = Ui.Text(_card, "Counter", "Kliknięcia: 0", 0, -48, 260, 22, 14, Palette.Blue);

        Ui.Button(root, "Press", "Naciśnij mnie", -75, 10, 140, 44, OnPress, Palette.Green);
        Ui.Button(root, "Slide", "Przesuń kartę", 75, 10, 140, 44, OnSlide, Palette.Orange);

        var listBg = Ui.Panel(root, "ListPanel", 0, -180, 300, 300, Rgba.FromBytes(255, 255, 255, 235), 14);
        listBg.Graphic!.HitTarget = false;
        // The content height follows the row pitch: 30 rows of 56 plus a 10 margin make 1690.
        // Change it together with the loop below, or the last rows fall outside the scroll range.
        var view = Ui.ScrollView(listBg, "Scroll View", 0, 0, 290, 290, 30 * 56 + 10);
        _list = view.Scroll!.Content!;
        string[] names = { "Poranny vlog", "Gotowanie z babcią", "Wyzwanie sportowe", "Żart dnia", "Pytania i odpowiedzi",
            "Seria: Kosmiczna przygoda", "Talk-show", "Rodzinny wypad", "Recenzja gry", "Transmisja na żywo" };
        for (int i = 0; i < 30; i++)
        {
            // Row centres start at -38 (10 margin plus half a pitch) and step down by 56, so the
            // 50-high rows leave gaps of 6. Row 29 sits at -1662 and its lower edge at -1687, just
            // inside the 1690 content.
            var row = Ui.Panel(_list, "Row" + i, 0, -10 - 28 - i * 56, 270, 50, i % 2 == 0 ? Rgba.FromBytes(240, 244, 255) : Rgba.FromBytes(250, 246, 238), 10);
            row.Graphic!.HitTarget = false;
            Ui.Panel(row, "Dot", -118, 0, 18, 18, i % 3 == 0 ? Palette.Red : Palette.Green, 9).Graphic!.HitTarget = false;
            // The ten names repeat through the modulo while the number keeps counting, so i = 10
            // reads "11. Poranny vlog".
            Ui.Text(row, "Text", $"{i + 1}. {names[i % names.Length]}", 10, 0, 220, 40, 14, Rgba.FromBytes(40, 40, 60), TextAlign.Left);
        }
    }

    private void OnPress()
    {
        _clicks++;
        _counter.Label!.Text = "Kliknięcia: " + _clicks;
    }

    private void OnSlide()
    {
        Engine.Sequences.Start(SlideAndBack(), this);
    }

    /// <summary>
    /// Each yield hands a tween to the sequence runner, so the steps play one after another: dim to
    /// 0.3, leave to the right, return from the left, brighten to 1.
    /// </summary>
    private System.Collections.IEnumerator SlideAndBack()
    {
        yield return Engine.Tweens.Fade(_fade, 0.3f, 0.25f);
        yield return Engine.Tweens.MoveX(_card, 340, 0.4f);
        // Set directly, without a tween, so the card jumps to the left side and the next move
        // carries it on in the same direction.
        _card.LocalX = -340;
        yield return Engine.Tweens.MoveX(_card, 0, 0.4f);
        yield return Engine.Tweens.Fade(_fade, 1f, 0.25f);
    }

    private static Picture Backdrop() => new Picture("demo-backdrop")
        .Gradient(0, 0, 1, 1, Rgba.FromBytes(52, 36, 110), Rgba.FromBytes(20, 90, 140))
        .Circle(0.85f, 0.12f, 0.22f, Rgba.FromBytes(255, 255, 255, 25))
        .Circle(0.1f, 0.55f, 0.3f, Rgba.FromBytes(255, 255, 255, 14));

    private static Picture Avatar() => new Picture("demo-avatar")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.FromBytes(255, 205, 120))
        .Circle(0.5f, 0.42f, 0.2f, Rgba.FromBytes(120, 70, 40))
        .Rect(0.22f, 0.68f, 0.56f, 0.3f, Palette.Blue, 0.15f)
        .Circle(0.42f, 0.4f, 0.03f, Rgba.White)
        .Circle(0.58f, 0.4f, 0.03f, Rgba.White);
}
