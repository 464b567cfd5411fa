using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the home screen, drawn by our own code.</summary>
public static class HomeArt
{
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    /// <summary>The creator's room: a wall with a window on the night town, a desk with a monitor, a shelf and a rug.</summary>
    public static Picture Room() => new Picture("home-room")
        .Gradient(0, 0, 1, 0.72f, B(74, 62, 140), B(118, 92, 170))
        .Gradient(0, 0.72f, 1, 0.28f, B(92, 62, 58), B(62, 40, 40))
        .Rect(0, 0.715f, 1, 0.012f, B(48, 32, 36))
        // window with the evening sky
        .Rect(0.56f, 0.12f, 0.36f, 0.27f, B(240, 226, 200), 0.02f)
        .Gradient(0.575f, 0.135f, 0.33f, 0.24f, B(40, 54, 120), B(236, 132, 110))
        .Circle(0.82f, 0.2f, 0.035f, B(255, 240, 200))
        .Rect(0.6f, 0.31f, 0.05f, 0.065f, B(30, 34, 70))
        .Rect(0.66f, 0.28f, 0.06f, 0.095f, B(36, 40, 82))
        .Rect(0.74f, 0.3f, 0.05f, 0.075f, B(30, 34, 70))
        .Rect(0.8f, 0.27f, 0.07f, 0.105f, B(40, 44, 90))
        .Rect(0.735f, 0.12f, 0.012f, 0.27f, B(240, 226, 200))
        // shelf with boxes and a trophy
        .Rect(0.06f, 0.2f, 0.34f, 0.014f, B(150, 100, 70))
        .Rect(0.08f, 0.145f, 0.05f, 0.055f, B(86, 158, 255), 0.1f)
        .Rect(0.14f, 0.16f, 0.04f, 0.04f, B(61, 173, 109), 0.1f)
        .Circle(0.3f, 0.165f, 0.022f, B(242, 196, 64))
        .Rect(0.29f, 0.18f, 0.02f, 0.02f, B(242, 196, 64))
        .Rect(0.27f, 0.196f, 0.06f, 0.006f, B(200, 150, 40))
        // poster
        .Rect(0.1f, 0.27f, 0.2f, 0.16f, B(255, 255, 255, 230), 0.04f)
        .Triangle(0.18f, 0.31f, 0.18f, 0.39f, 0.25f, 0.35f, B(214, 44, 93))
        // desk and monitor
        .Rect(0.05f, 0.6f, 0.6f, 0.03f, B(170, 116, 80), 0.2f)
        .Rect(0.09f, 0.63f, 0.03f, 0.12f, B(130, 86, 60))
        .Rect(0.58f, 0.63f, 0.03f, 0.12f, B(130, 86, 60))
        .Rect(0.15f, 0.44f, 0.3f, 0.14f, B(30, 30, 40), 0.06f)
        .Gradient(0.163f, 0.452f, 0.274f, 0.116f, B(86, 158, 255), B(61, 173, 109))
        .Triangle(0.28f, 0.485f, 0.28f, 0.545f, 0.33f, 0.515f, B(255, 255, 255, 220))
        .Rect(0.285f, 0.58f, 0.03f, 0.02f, B(30, 30, 40))
        .Rect(0.24f, 0.595f, 0.12f, 0.008f, B(30, 30, 40))
        // camera on a tripod
        .Line(0.78f, 0.5f, 0.72f, 0.7f, 0.008f, B(40, 40, 50))
        .Line(0.78f, 0.5f, 0.84f, 0.7f, 0.008f, B(40, 40, 50))
        .Line(0.78f, 0.5f, 0.78f, 0.7f, 0.008f, B(40, 40, 50))
        .Rect(0.73f, 0.45f, 0.1f, 0.06f, B(40, 40, 50), 0.2f)
        .Circle(0.78f, 0.48f, 0.018f, B(120, 160, 220))
        .Circle(0.81f, 0.46f, 0.006f, B(214, 44, 93))
        // rug
        .Circle(0.5f, 0.88f, 0.22f, B(214, 154, 44, 120))
        .Ring(0.5f, 0.88f, 0.18f, 0.012f, B(255, 230, 170, 110));

    /// <summary>A red record button with a white camera.</summary>
    public static Picture RecordIcon() => new Picture("icon-record")
        .Rect(0.18f, 0.32f, 0.46f, 0.36f, Rgba.White, 0.2f)
        .Triangle(0.66f, 0.5f, 0.84f, 0.36f, 0.84f, 0.64f, Rgba.White)
        .Circle(0.41f, 0.5f, 0.09f, B(214, 44, 93));

    /// <summary>An arrow pointing up over a bar: upgrades.</summary>
    public static Picture UpgradeIcon() => new Picture("icon-upgrade")
        .Triangle(0.5f, 0.16f, 0.2f, 0.5f, 0.8f, 0.5f, Rgba.White)
        .Rect(0.38f, 0.48f, 0.24f, 0.24f, Rgba.White)
        .Rect(0.22f, 0.76f, 0.56f, 0.08f, Rgba.White, 0.5f);

    /// <summary>A person with a bell: the profile and its notifications.</summary>
    public static Picture ProfileIcon() => new Picture("icon-profile")
        .Circle(0.5f, 0.36f, 0.16f, Rgba.White)
        .Rect(0.22f, 0.56f, 0.56f, 0.3f, Rgba.White, 0.45f);

    /// <summary>A crescent moon with two stars: sleep.</summary>
    public static Picture SleepIcon(Rgba behind) => new Picture("icon-sleep")
        .Circle(0.46f, 0.52f, 0.3f, Rgba.White)
        .Circle(0.6f, 0.42f, 0.26f, behind)
        .Circle(0.74f, 0.24f, 0.04f, Rgba.White)
        .Circle(0.82f, 0.42f, 0.025f, Rgba.White);
}
