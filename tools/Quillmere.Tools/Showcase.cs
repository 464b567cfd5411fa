/*
 * Builds one scene by hand, renders it with the real engine and renderer, and writes the result to
 * an image file. Run opens the window, prepares fonts and an engine whose scene 0 is filled by
 * Build, steps twice around setting the focus, and can hand the window to a live loop before it
 * draws two closing frames and captures the second. Build returns the input field so that Run can
 * focus it. The window opens before the fonts are made and closes after they are disposed.
 */
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Tools;

/// <summary>
/// A picture of everything the renderer draws, for looking at: turned panels, outlines, a focused input
/// field with its caret, every picture shape, fades, text alignments, wrapping and a scroll indicator.
/// </summary>
public static class Showcase
{
    /// <param name="live">Keep the window open and playable (typing, clicks, wheel) until it is closed; the picture is saved at the end.</param>
    public static int Run(string path, int width, int height, bool live = false)
    {
        // Nothing has been created yet when this fails, so it returns 1 outside the try block and
        // there is nothing to release.
        if (!PlainWindow.Open(width, height, msaa: true, "Quillmere tools")) return 1;
        var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(new ContentFiles().Root));
        try
        {
            // The smaller ratio keeps the whole canvas inside the window: 2 across and 1.5 down
            // gives 1.5.
            var tracker = new FontScaleTracker(fonts, MathF.Min(width / Engine.CanvasWidth, height / Engine.CanvasHeight));
            var engine = new Engine(new EngineOptions { Store = new MemorySettingsStore(), ScreenSize = new Vector2(width, height) });
            InputField? field = null;
            // The callback fills the field variable when the scene is built, so it can only be
            // used after the scene has loaded.
            engine.RegisterScene(0, s => field = Build(s.Root));
            engine.LoadScene(0);
            // A pointer at -1, -1 lies outside the window, so no element is drawn as hovered.
            var input = new FrameInput { ScreenSize = new Vector2(width, height), PointerPosition = new Vector2(-1, -1) };
            engine.Step(input, 1f / 60f);
            // Focus is given once the scene has had a step, and the next step lets the engine act
            // on it before anything is drawn.
            engine.Events.SetFocus(field);
            engine.Step(input, 1f / 60f);

            var renderer = new Renderer(tracker);
            if (live)
            {
                Raylib.SetTargetFPS(60);
                // Escape closes a raylib window by default; clearing the exit key leaves it to the
                // scene.
                Raylib.SetExitKey(KeyboardKey.Null);
                var reader = new InputReader();
                while (!Raylib.WindowShouldClose())
                {
                    // The cap keeps a stalled frame from advancing the scene by one huge step.
                    engine.Step(reader.Read(), MathF.Min(Raylib.GetFrameTime(), GameWindow.MaxFrameTime));
                    tracker.Update(engine.CanvasScale, Raylib.GetTime());
                    Raylib.BeginDrawing();
                    renderer.Draw(engine);
                    Raylib.EndDrawing();
                }
            }
            // The first frame meets characters outside the font's set; the second draws them from the rebuilt atlases.
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            Raylib.EndDrawing();
            tracker.Update(engine.CanvasScale, 0);
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            // The capture comes before EndDrawing, which swaps the buffers, and its code becomes
            // the exit code: 0 means saved.
            int code = ScreenCapture.Save(path);
            Raylib.EndDrawing();
            if (code == 0) Console.WriteLine($"saved {Path.GetFullPath(path)}");
            return code;
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static InputField Build(Element root)
    {
        // Positions count from the middle of the parent, so this panel at 0, 0 fills the 360 by
        // 640 area. It is no hit target, so it takes no pointer input from what lies on it.
        Ui.Panel(root, "Bg", 0, 0, 360, 640, Rgba.FromBytes(236, 238, 246)).Graphic!.HitTarget = false;

        var turned = Ui.Panel(root, "Turned", -90, 250, 130, 60, Rgba.FromBytes(86, 158, 255), 14);
        turned.Rotation = 15;
        Ui.Text(turned, "Text", "Obrócony", 0, 0, 120, 30, 16, Rgba.White, bold: true);

        var outlined = Ui.Panel(root, "Outlined", 90, 250, 130, 60, Rgba.White, 14);
        outlined.Image!.OutlineWidth = 3;
        outlined.Image.OutlineColor = Rgba.FromBytes(214, 44, 93);
        Ui.Text(outlined, "Text", "Obrys 3", 0, 0, 120, 30, 14, Rgba.FromBytes(214, 44, 93));

        var fieldEl = Ui.InputField(root, "Field", "Nazwa kanału", 0, 175, 300, 40);
        fieldEl.Input!.Text = "Zażółć gęślą";

        // Shape coordinates are fractions of the picture: at 160 units wide, the circle's centre
        // at 0.2 lies 32 units in.
        var pic = new Picture("shapes")
            .Gradient(0, 0, 1, 1, Rgba.FromBytes(52, 36, 110), Rgba.FromBytes(20, 90, 140))
            .Circle(0.2f, 0.25f, 0.15f, Rgba.FromBytes(255, 205, 120))
            .Ring(0.5f, 0.25f, 0.15f, 0.05f, Rgba.FromBytes(61, 173, 109))
            .Triangle(0.7f, 0.4f, 0.95f, 0.4f, 0.825f, 0.1f, Rgba.FromBytes(215, 154, 44))
            .Line(0.05f, 0.6f, 0.95f, 0.9f, 0.03f, Rgba.White)
            .Rect(0.1f, 0.65f, 0.3f, 0.25f, Rgba.FromBytes(214, 44, 93), 0.05f)
            .Glyph("Ą★", 0.7f, 0.72f, 0.3f, Rgba.White);
        Ui.Picture(root, "Shapes", -80, 50, 160, 160, pic);

        var faded = Ui.Panel(root, "Faded", 90, 50, 130, 160, Rgba.FromBytes(61, 173, 109), 10);
        faded.Fade = new FadeGroup { Alpha = 0.4f };
        Ui.Text(faded, "Text", "Przygaszone do 40 %", 0, 0, 110, 80, 14, Rgba.White);

        var box = Ui.Panel(root, "Aligns", 0, -110, 320, 120, Rgba.White, 8);
        Ui.Text(box, "TL", "lewo, góra", 0, 0, 300, 104, 12, Rgba.Black, TextAlign.Left, TextVAlign.Top);
        Ui.Text(box, "BR", "prawo, dół", 0, 0, 300, 104, 12, Rgba.Black, TextAlign.Right, TextVAlign.Bottom);
        Ui.Text(box, "Wrap", "Długi tekst łamie się na szerokości elementu, słowo po słowie, i stoi na środku.", 0, 0, 180, 80, 13,
            Rgba.FromBytes(40, 40, 60));

        var list = Ui.ScrollView(root, "List", 0, -250, 320, 110, 400);
        // Rows are 34 high at a step of 40, leaving gaps of 6. The tenth sits at -22 - 9 * 40 =
        // -382, inside the content height of 400.
        for (int i = 0; i < 10; i++)
            Ui.Panel(list.Scroll!.Content!, "Row" + i, 0, -22 - i * 40, 300, 34, Rgba.FromBytes(250, 246, 238), 8)
                .Add(new Element("T")).Graphic = new Label { Text = $"Wiersz {i + 1}", FontSize = 13, Color = Rgba.Black };
        // The labels' elements were made without a size, so each gets one here; Children[0] relies
        // on the label being the row's first child.
        foreach (var row in list.Scroll!.Content!.Children) row.Children[0].Size = new Vector2(280, 30);
        // An offset of 60 is one and a half row steps, so the list is pictured part-way down.
        list.Scroll.Offset = 60;
        return fieldEl.Input;
    }
}
