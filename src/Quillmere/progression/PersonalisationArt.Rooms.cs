using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The room backgrounds. Each fills the home screen's portrait canvas (x across 360 units, y down 640), keeps its
/// furniture between the channel card at the top and the controls at the bottom, and is a whole other room.
/// </summary>
public static partial class PersonalisationArt
{
    /// <summary>A bright loft: a sky-blue wall, a tall window with the sun and clouds, plants and a light desk.</summary>
    private static Picture DaylightLoft()
    {
        var p = new Picture("room-loft")
            .Gradient(0, 0, 1, 0.62f, B(178, 220, 246), B(226, 240, 250))
            .Gradient(0, 0.62f, 1, 0.38f, B(222, 184, 135), B(176, 134, 92))
            .Rect(0, 0.615f, 1, 0.012f, B(150, 110, 74));
        for (int i = 0; i < 6; i++) p.Rect(0, 0.66f + i * 0.06f, 1, 0.004f, B(160, 120, 84, 120));
        // window with the sun and two clouds
        p.Rect(0.5f, 0.27f, 0.42f, 0.27f, B(255, 255, 255), 0.009f)
            .Gradient(0.515f, 0.282f, 0.39f, 0.246f, B(96, 170, 240), B(190, 228, 252))
            .Circle(0.8f, 0.34f, 0.05f, B(255, 214, 80))
            .Circle(0.62f, 0.37f, 0.035f, B(255, 255, 255))
            .Circle(0.66f, 0.36f, 0.045f, B(255, 255, 255))
            .Circle(0.7f, 0.375f, 0.032f, B(255, 255, 255))
            .Rect(0.705f, 0.27f, 0.01f, 0.27f, B(255, 255, 255))
            .Rect(0.5f, 0.405f, 0.42f, 0.008f, B(255, 255, 255));
        // hanging plant and a tall plant on the floor
        p.Line(0.18f, 0.22f, 0.18f, 0.3f, 0.006f, B(120, 90, 60))
            .Rect(0.14f, 0.3f, 0.08f, 0.05f, B(236, 120, 80), 0.06f)
            .Circle(0.13f, 0.355f, 0.03f, B(61, 173, 109)).Circle(0.18f, 0.37f, 0.035f, B(46, 150, 90)).Circle(0.23f, 0.355f, 0.03f, B(61, 173, 109))
            .Rect(0.84f, 0.62f, 0.1f, 0.08f, B(240, 240, 240), 0.045f)
            .Circle(0.86f, 0.57f, 0.05f, B(46, 150, 90)).Circle(0.92f, 0.55f, 0.045f, B(61, 173, 109)).Circle(0.89f, 0.5f, 0.04f, B(80, 190, 120));
        // white desk, laptop and a ring light
        p.Rect(0.06f, 0.575f, 0.5f, 0.022f, B(250, 250, 250), 0.09f)
            .Rect(0.09f, 0.597f, 0.02f, 0.07f, B(200, 200, 205))
            .Rect(0.51f, 0.597f, 0.02f, 0.07f, B(200, 200, 205))
            .Rect(0.18f, 0.5f, 0.22f, 0.07f, B(70, 76, 90), 0.024f)
            .Gradient(0.19f, 0.507f, 0.2f, 0.056f, B(255, 170, 120), B(255, 110, 140))
            .Rect(0.15f, 0.57f, 0.28f, 0.008f, B(90, 96, 110))
            .Ring(0.5f, 0.47f, 0.06f, 0.014f, B(255, 250, 230))
            .Line(0.5f, 0.5f, 0.5f, 0.575f, 0.008f, B(90, 90, 100));
        return p;
    }

    /// <summary>A gamer's den at night: a dark wall with a neon strip, two glowing screens, posters and a big chair.</summary>
    private static Picture GamerDen()
    {
        var p = new Picture("room-den")
            .Gradient(0, 0, 1, 0.62f, B(22, 20, 40), B(44, 30, 70))
            .Gradient(0, 0.62f, 1, 0.38f, B(34, 30, 52), B(18, 16, 30))
            .Rect(0, 0.28f, 1, 0.008f, B(255, 60, 200))
            .Rect(0, 0.286f, 1, 0.02f, B(255, 60, 200, 60))
            .Rect(0, 0.615f, 1, 0.008f, B(60, 220, 255));
        // posters
        p.Rect(0.07f, 0.33f, 0.14f, 0.12f, B(60, 220, 255), 0.015f)
            .Triangle(0.1f, 0.43f, 0.14f, 0.35f, 0.18f, 0.43f, B(22, 20, 40))
            .Rect(0.79f, 0.32f, 0.14f, 0.13f, B(255, 200, 60), 0.015f)
            .Circle(0.86f, 0.385f, 0.035f, B(214, 44, 93));
        // two monitors
        p.Rect(0.26f, 0.4f, 0.23f, 0.13f, B(10, 10, 16), 0.018f)
            .Gradient(0.27f, 0.41f, 0.21f, 0.11f, B(110, 60, 255), B(255, 60, 200))
            .Rect(0.51f, 0.4f, 0.23f, 0.13f, B(10, 10, 16), 0.018f)
            .Gradient(0.52f, 0.41f, 0.21f, 0.11f, B(40, 220, 180), B(60, 120, 255))
            .Triangle(0.6f, 0.44f, 0.6f, 0.5f, 0.65f, 0.47f, B(255, 255, 255, 220))
            .Rect(0.36f, 0.53f, 0.03f, 0.04f, B(10, 10, 16))
            .Rect(0.61f, 0.53f, 0.03f, 0.04f, B(10, 10, 16));
        // desk with a glowing keyboard
        p.Rect(0.18f, 0.57f, 0.64f, 0.024f, B(50, 46, 70), 0.09f)
            .Rect(0.36f, 0.56f, 0.2f, 0.012f, B(60, 220, 255), 0.15f)
            .Rect(0.2f, 0.594f, 0.02f, 0.07f, B(50, 46, 70))
            .Rect(0.78f, 0.594f, 0.02f, 0.07f, B(50, 46, 70));
        // gaming chair
        p.Rect(0.42f, 0.56f, 0.16f, 0.14f, B(214, 44, 93), 0.06f)
            .Rect(0.455f, 0.58f, 0.09f, 0.09f, B(30, 26, 40), 0.06f)
            .Rect(0.4f, 0.69f, 0.2f, 0.03f, B(214, 44, 93), 0.12f)
            .Rect(0.49f, 0.72f, 0.02f, 0.04f, B(60, 60, 70));
        for (int i = 0; i < 5; i++) p.Circle(0.08f + i * 0.21f, 0.1f, 0.006f, B(255, 255, 255, 90));
        return p;
    }

    /// <summary>A forest cabin: a log wall, a window on pine trees, a stone fireplace and a woven rug.</summary>
    private static Picture ForestCabin()
    {
        var p = new Picture("room-cabin").Rect(0, 0, 1, 0.62f, B(150, 96, 58));
        for (int i = 0; i < 12; i++)
            p.Rect(0, i * 0.052f, 1, 0.046f, i % 2 == 0 ? B(168, 110, 66) : B(156, 100, 60), 0.09f);
        p.Gradient(0, 0.62f, 1, 0.38f, B(110, 70, 44), B(74, 46, 30))
            .Rect(0, 0.615f, 1, 0.012f, B(70, 42, 26));
        // window with a forest
        p.Rect(0.08f, 0.28f, 0.34f, 0.22f, B(90, 56, 32), 0.009f)
            .Gradient(0.095f, 0.292f, 0.31f, 0.196f, B(150, 200, 230), B(220, 236, 210))
            .Triangle(0.12f, 0.49f, 0.17f, 0.34f, 0.22f, 0.49f, B(34, 100, 60))
            .Triangle(0.2f, 0.49f, 0.26f, 0.31f, 0.32f, 0.49f, B(46, 120, 70))
            .Triangle(0.3f, 0.49f, 0.35f, 0.36f, 0.4f, 0.49f, B(34, 100, 60))
            .Rect(0.245f, 0.28f, 0.012f, 0.22f, B(90, 56, 32));
        // fireplace with a fire
        p.Rect(0.56f, 0.38f, 0.36f, 0.26f, B(130, 126, 130), 0.012f)
            .Rect(0.54f, 0.36f, 0.4f, 0.03f, B(100, 70, 50), 0.06f)
            .Rect(0.62f, 0.46f, 0.24f, 0.18f, B(40, 30, 30), 0.06f)
            .Triangle(0.66f, 0.64f, 0.72f, 0.5f, 0.78f, 0.64f, B(255, 140, 40))
            .Triangle(0.7f, 0.64f, 0.76f, 0.54f, 0.82f, 0.64f, B(255, 200, 60))
            .Triangle(0.7f, 0.64f, 0.73f, 0.57f, 0.76f, 0.64f, B(255, 240, 160));
        for (int i = 0; i < 4; i++) p.Rect(0.58f + i * 0.085f, 0.4f, 0.06f, 0.04f, B(150, 146, 150), 0.06f);
        // antlers-free trophy: a wooden sign with a play mark
        p.Rect(0.62f, 0.27f, 0.24f, 0.07f, B(196, 140, 90), 0.06f)
            .Triangle(0.72f, 0.28f, 0.72f, 0.33f, 0.765f, 0.305f, B(214, 44, 93));
        // rug
        p.Rect(0.14f, 0.7f, 0.72f, 0.07f, B(178, 60, 50), 0.15f)
            .Rect(0.2f, 0.72f, 0.6f, 0.03f, B(230, 180, 90), 0.15f);
        return p;
    }

    /// <summary>A space station: steel walls, a porthole on a ringed planet, blinking panels and a metal floor.</summary>
    private static Picture SpaceStation()
    {
        var p = new Picture("room-space")
            .Gradient(0, 0, 1, 0.62f, B(60, 68, 86), B(96, 104, 124))
            .Gradient(0, 0.62f, 1, 0.38f, B(70, 76, 92), B(40, 44, 56))
            .Rect(0, 0.615f, 1, 0.01f, B(120, 220, 255));
        for (int i = 0; i < 4; i++) p.Rect(i * 0.25f + 0.005f, 0.63f, 0.24f, 0.37f, B(84, 90, 108), 0.006f);
        p.Rect(0, 0.22f, 1, 0.01f, B(40, 44, 56)).Rect(0, 0.53f, 1, 0.01f, B(40, 44, 56));
        // porthole with stars and a planet
        p.Circle(0.68f, 0.38f, 0.2f, B(150, 156, 170))
            .Circle(0.68f, 0.38f, 0.17f, B(8, 10, 30))
            .Circle(0.6f, 0.33f, 0.006f, B(255, 255, 255)).Circle(0.74f, 0.3f, 0.005f, B(255, 255, 255))
            .Circle(0.62f, 0.45f, 0.004f, B(255, 255, 255)).Circle(0.78f, 0.44f, 0.006f, B(255, 255, 255))
            .Circle(0.7f, 0.39f, 0.075f, B(255, 146, 80))
            .Circle(0.685f, 0.375f, 0.03f, B(255, 190, 120))
            .Line(0.56f, 0.42f, 0.84f, 0.36f, 0.012f, B(255, 220, 170));
        // control panel with lights and a screen
        p.Rect(0.06f, 0.4f, 0.32f, 0.18f, B(40, 44, 56), 0.018f)
            .Rect(0.09f, 0.42f, 0.26f, 0.07f, B(20, 60, 80), 0.03f)
            .Line(0.1f, 0.47f, 0.16f, 0.44f, 0.008f, B(120, 220, 255))
            .Line(0.16f, 0.44f, 0.22f, 0.46f, 0.008f, B(120, 220, 255))
            .Line(0.22f, 0.46f, 0.33f, 0.43f, 0.008f, B(120, 220, 255))
            .Circle(0.12f, 0.53f, 0.014f, B(61, 173, 109)).Circle(0.18f, 0.53f, 0.014f, B(255, 200, 60))
            .Circle(0.24f, 0.53f, 0.014f, B(214, 44, 93)).Rect(0.28f, 0.52f, 0.07f, 0.02f, B(120, 220, 255), 0.15f);
        // floating camera drone
        p.Rect(0.16f, 0.28f, 0.12f, 0.04f, B(230, 232, 240), 0.12f)
            .Circle(0.22f, 0.3f, 0.012f, B(214, 44, 93))
            .Line(0.14f, 0.28f, 0.3f, 0.28f, 0.006f, B(200, 204, 214));
        return p;
    }

    /// <summary>A beach studio: a turquoise wall, a wide window on the sea with a palm, a surfboard and sand.</summary>
    private static Picture BeachStudio()
    {
        var p = new Picture("room-beach")
            .Gradient(0, 0, 1, 0.62f, B(120, 214, 206), B(190, 238, 226))
            .Gradient(0, 0.62f, 1, 0.38f, B(240, 218, 170), B(214, 186, 130))
            .Rect(0, 0.615f, 1, 0.01f, B(200, 170, 120));
        // window on the sea
        p.Rect(0.06f, 0.27f, 0.6f, 0.24f, B(255, 255, 255), 0.009f)
            .Gradient(0.075f, 0.282f, 0.57f, 0.13f, B(255, 180, 120), B(255, 220, 160))
            .Circle(0.48f, 0.39f, 0.06f, B(255, 120, 90))
            .Gradient(0.075f, 0.41f, 0.57f, 0.088f, B(40, 150, 200), B(20, 110, 170))
            .Line(0.12f, 0.44f, 0.24f, 0.44f, 0.005f, B(255, 255, 255, 160))
            .Line(0.34f, 0.46f, 0.5f, 0.46f, 0.005f, B(255, 255, 255, 160))
            .Line(0.2f, 0.49f, 0.18f, 0.33f, 0.012f, B(120, 80, 50))
            .Triangle(0.18f, 0.33f, 0.08f, 0.36f, 0.13f, 0.31f, B(46, 150, 90))
            .Triangle(0.18f, 0.33f, 0.28f, 0.36f, 0.24f, 0.31f, B(46, 150, 90))
            .Triangle(0.18f, 0.33f, 0.16f, 0.29f, 0.25f, 0.3f, B(61, 173, 109))
            .Rect(0.36f, 0.27f, 0.012f, 0.24f, B(255, 255, 255));
        // surfboard leaning on the wall
        p.Rect(0.78f, 0.3f, 0.1f, 0.34f, B(255, 120, 90), 0.15f)
            .Rect(0.825f, 0.31f, 0.01f, 0.32f, B(255, 255, 255));
        // low table with a coconut drink, beach ball
        p.Rect(0.1f, 0.58f, 0.5f, 0.022f, B(190, 140, 90), 0.09f)
            .Rect(0.13f, 0.6f, 0.02f, 0.06f, B(160, 110, 70)).Rect(0.55f, 0.6f, 0.02f, 0.06f, B(160, 110, 70))
            .Circle(0.22f, 0.56f, 0.03f, B(130, 90, 60)).Line(0.23f, 0.55f, 0.26f, 0.52f, 0.005f, B(255, 80, 120))
            .Rect(0.34f, 0.52f, 0.16f, 0.055f, B(40, 40, 50), 0.03f)
            .Gradient(0.35f, 0.527f, 0.14f, 0.042f, B(255, 200, 80), B(255, 120, 90))
            .Circle(0.72f, 0.7f, 0.05f, B(255, 255, 255))
            .Triangle(0.72f, 0.7f, 0.68f, 0.67f, 0.76f, 0.67f, B(214, 44, 93))
            .Triangle(0.72f, 0.7f, 0.68f, 0.73f, 0.76f, 0.73f, B(86, 158, 255));
        return p;
    }

    /// <summary>A cosy library: shelves of coloured books from wall to wall, a lamp and a green armchair.</summary>
    private static Picture Library()
    {
        var p = new Picture("room-library")
            .Gradient(0, 0, 1, 0.62f, B(120, 44, 50), B(150, 64, 64))
            .Gradient(0, 0.62f, 1, 0.38f, B(90, 60, 44), B(60, 40, 30))
            .Rect(0, 0.615f, 1, 0.012f, B(50, 32, 24));
        var books = new[] { B(86, 158, 255), B(61, 173, 109), B(242, 196, 64), B(214, 44, 93), B(240, 240, 230), B(150, 90, 200), B(255, 146, 43) };
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float y = 0.3f + shelf * 0.1f;
            p.Rect(0.04f, y + 0.075f, 0.92f, 0.012f, B(110, 70, 44));
            float x = 0.06f;
            for (int k = 0; x < 0.92f; k++)
            {
                float w = 0.022f + (k * 7 + shelf * 3) % 4 * 0.006f;
                float h = 0.05f + (k * 5 + shelf) % 3 * 0.008f;
                if ((k + shelf * 2) % 9 != 8) p.Rect(x, y + 0.075f - h, w, h, books[(k + shelf) % books.Length], 0.03f);
                x += w + 0.006f;
            }
        }
        // reading lamp and armchair
        p.Line(0.8f, 0.63f, 0.8f, 0.48f, 0.008f, B(40, 30, 24))
            .Triangle(0.74f, 0.5f, 0.86f, 0.5f, 0.8f, 0.44f, B(255, 214, 120))
            .Rect(0.12f, 0.56f, 0.36f, 0.12f, B(46, 120, 80), 0.06f)
            .Rect(0.16f, 0.52f, 0.28f, 0.08f, B(56, 140, 94), 0.06f)
            .Rect(0.1f, 0.6f, 0.06f, 0.09f, B(40, 104, 70), 0.09f)
            .Rect(0.44f, 0.6f, 0.06f, 0.09f, B(40, 104, 70), 0.09f)
            .Rect(0.56f, 0.6f, 0.14f, 0.05f, B(110, 70, 44), 0.06f)
            .Rect(0.59f, 0.585f, 0.08f, 0.018f, B(240, 240, 230));
        return p;
    }

    /// <summary>A winter attic: a slanted ceiling, a round window with snowfall, fairy lights and a warm blanket.</summary>
    private static Picture WinterAttic()
    {
        var p = new Picture("room-attic")
            .Gradient(0, 0, 1, 0.62f, B(236, 222, 206), B(246, 236, 224))
            .Triangle(0, 0, 0.55f, 0, 0, 0.34f, B(150, 110, 80))
            .Triangle(1, 0, 0.45f, 0, 1, 0.34f, B(150, 110, 80))
            .Line(0, 0.34f, 0.55f, 0, 0.02f, B(110, 76, 52))
            .Line(1, 0.34f, 0.45f, 0, 0.02f, B(110, 76, 52))
            .Gradient(0, 0.62f, 1, 0.38f, B(170, 120, 90), B(120, 84, 60))
            .Rect(0, 0.615f, 1, 0.012f, B(100, 70, 50));
        // round window with snow
        p.Circle(0.5f, 0.37f, 0.16f, B(110, 76, 52))
            .Circle(0.5f, 0.37f, 0.14f, B(60, 80, 130))
            .Circle(0.5f, 0.4f, 0.07f, B(230, 236, 250))
            .Line(0.5f, 0.29f, 0.5f, 0.45f, 0.01f, B(110, 76, 52))
            .Line(0.38f, 0.37f, 0.62f, 0.37f, 0.01f, B(110, 76, 52));
        for (int i = 0; i < 8; i++)
            p.Circle(0.43f + (i * 37 % 15) * 0.01f, 0.31f + (i * 23 % 11) * 0.006f, 0.006f, B(255, 255, 255));
        // fairy lights along the beams
        var bulbs = new[] { B(255, 214, 80), B(255, 120, 120), B(120, 220, 160), B(120, 180, 255) };
        for (int i = 0; i < 9; i++)
        {
            float t = (i + 0.5f) / 9f;
            p.Circle(0.04f + t * 0.4f, 0.36f - t * 0.31f + 0.025f, 0.012f, bulbs[i % 4]);
            p.Circle(0.96f - t * 0.4f, 0.36f - t * 0.31f + 0.025f, 0.012f, bulbs[(i + 2) % 4]);
        }
        // bed with a knitted blanket, a desk and a mug
        p.Rect(0.06f, 0.6f, 0.4f, 0.08f, B(240, 240, 245), 0.06f)
            .Rect(0.06f, 0.62f, 0.4f, 0.07f, B(214, 44, 93), 0.06f)
            .Rect(0.1f, 0.64f, 0.32f, 0.012f, B(255, 255, 255, 150))
            .Rect(0.08f, 0.57f, 0.1f, 0.05f, B(255, 255, 255), 0.09f)
            .Rect(0.58f, 0.53f, 0.34f, 0.02f, B(190, 140, 100), 0.09f)
            .Rect(0.6f, 0.55f, 0.02f, 0.08f, B(160, 112, 80)).Rect(0.88f, 0.55f, 0.02f, 0.08f, B(160, 112, 80))
            .Rect(0.64f, 0.46f, 0.18f, 0.07f, B(50, 50, 60), 0.03f)
            .Gradient(0.65f, 0.467f, 0.16f, 0.056f, B(120, 180, 255), B(220, 240, 255))
            .Rect(0.85f, 0.505f, 0.035f, 0.027f, B(255, 255, 255), 0.06f);
        return p;
    }
}
