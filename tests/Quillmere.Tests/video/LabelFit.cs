using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>Finds texts that spill out of their boxes: a one-line text wider than its element, a wrapped one taller.</summary>
internal static class LabelFit
{
    public static List<string> Overflows(Element root)
    {
        var found = new List<string>();
        Walk(root, found);
        return found;
    }

    private static void Walk(Element e, List<string> found)
    {
        if (!e.Active) return;
        if (e.Label is { Text.Length: > 0 } l)
        {
            if (!l.Wrap && l.PreferredWidth > e.Width + 0.01f)
                found.Add($"{e.Parent?.Name}/{e.Name}: '{l.Text}' is {l.PreferredWidth} wide in {e.Width}");
            else if (l.Wrap && l.PreferredHeight > e.Height + 0.01f)
                found.Add($"{e.Parent?.Name}/{e.Name}: '{l.Text}' is {l.PreferredHeight} high in {e.Height}");
        }
        foreach (var c in e.Children) Walk(c, found);
    }
}
