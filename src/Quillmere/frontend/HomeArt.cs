using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the home screen, drawn by our own code.</summary>
public static class HomeArt
{
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    /// <summary>The creator's room: a wall with a window on the night town, a desk with a monitor, a shelf and a rug.</summary>
    public static Picture Room() => new Picture("home-room")
        .Gradient(0, 0, 1, 0.62f, B(64, 52, 128), B(124, 96, 178))
        .Gradient(0, 0.62f, 1, 0.38f, B(96, 64, 60), B(58, 38, 40))
        .Rect(0, 0.615f, 1, 0.01f, B(44, 30, 34))
        // window with the evening sky and the town
        .Rect(0.58f, 0.3f, 0.34f, 0.22f, B(240, 226, 200), 0.03f)
        .Gradient(0.595f, 0.312f, 0.31f, 0.196f, B(40, 54, 120), B(236, 132, 110))
        .Circle(0.84f, 0.35f, 0.028f, B(255, 240, 200))
        .Rect(0.61f, 0.43f, 0.05f, 0.078f, B(30, 34, 70))
        .Rect(0.67f, 0.4f, 0.055f, 0.108f, B(36, 40, 82))
        .Rect(0.74f, 0.42f, 0.05f, 0.088f, B(30, 34, 70))
        .Rect(0.8f, 0.39f, 0.07f, 0.118f, B(40, 44, 90))
        .Rect(0.742f, 0.3f, 0.01f, 0.22f, B(240, 226, 200))
        // shelf with boxes and a trophy
        .Rect(0.07f, 0.35f, 0.3f, 0.012f, B(150, 100, 70))
        .Rect(0.09f, 0.305f, 0.045f, 0.045f, B(86, 158, 255), 0.1f)
        .Rect(0.145f, 0.318f, 0.035f, 0.032f, B(61, 173, 109), 0.1f)
        .Circle(0.31f, 0.318f, 0.02f, B(242, 196, 64))
        .Rect(0.3f, 0.33f, 0.02f, 0.014f, B(242, 196, 64))
        .Rect(0.285f, 0.342f, 0.05f, 0.008f, B(200, 150, 40))
        // desk with a monitor showing a play button
        .Rect(0.05f, 0.575f, 0.56f, 0.025f, B(170, 116, 80), 0.3f)
        .Rect(0.09f, 0.6f, 0.025f, 0.05f, B(130, 86, 60))
        .Rect(0.545f, 0.6f, 0.025f, 0.05f, B(130, 86, 60))
        .Rect(0.17f, 0.44f, 0.3f, 0.12f, B(30, 30, 40), 0.08f)
        .Gradient(0.182f, 0.45f, 0.276f, 0.1f, B(86, 158, 255), B(61, 173, 109))
        .Triangle(0.3f, 0.475f, 0.3f, 0.525f, 0.345f, 0.5f, B(255, 255, 255, 230))
        .Rect(0.305f, 0.56f, 0.03f, 0.016f, B(30, 30, 40))
        // camera on a tripod
        .Line(0.79f, 0.56f, 0.74f, 0.66f, 0.008f, B(40, 40, 50))
        .Line(0.79f, 0.56f, 0.84f, 0.66f, 0.008f, B(40, 40, 50))
        .Rect(0.74f, 0.525f, 0.1f, 0.05f, B(40, 40, 50), 0.25f)
        .Circle(0.79f, 0.55f, 0.016f, B(120, 160, 220))
        .Circle(0.825f, 0.535f, 0.006f, B(214, 44, 93));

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
