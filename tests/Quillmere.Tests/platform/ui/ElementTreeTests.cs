/*
 * Checks how elements of the UI tree get their size, place and identity, on small trees built by
 * hand without an engine or a scene. The tests read on-screen values that the tree works out
 * through the parents, so the parent's size, position, rotation and scale are set before the child
 * is measured. Cloning and re-parenting are both covered and keep different things: a clone keeps
 * its local position, a moved element its place on the screen.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class ElementTreeTests
{
    private static Element Root() => new("Root") { Size = new Vector2(360, 640) };

    /// <summary>
    /// With StretchX the X of Size is added to the parent's width: 300 + (-100) = 200, and 300 + 20
    /// = 320 may stick out. Y is not stretched, so the height stays 6.
    /// </summary>
    [Theory]
    [InlineData(-300, 0)]   // −(parent width) is empty
    [InlineData(0, 300)]    // 0 is full
    [InlineData(-100, 200)]
    [InlineData(20, 320)]
    public void Stretched_width_is_parent_width_plus_offset(float offset, float expected)
    {
        var parent = new Element("Track") { Size = new Vector2(300, 10) };
        var bar = parent.Add(new Element("Bar") { StretchX = true, Size = new Vector2(offset, 6) });
        Assert.Equal(expected, bar.Width);
        Assert.Equal(6, bar.Height);
    }

    /// <summary>
    /// A stretched element is centred, so shortening it pulls in both ends. Here the width is 300 -
    /// 120 = 180; with the centre at -60 the left end is -60 - 90 = -150, the same as the full
    /// bar's 0 - 150.
    /// </summary>
    [Fact]
    public void Half_the_offset_as_local_x_keeps_the_left_end_in_place()
    {
        var track = new Element("Track") { Size = new Vector2(300, 10) };
        var full = track.Add(new Element("Full") { StretchX = true });
        var part = track.Add(new Element("Part") { StretchX = true, Size = new Vector2(-120, 0), LocalPosition = new Vector3(-60, 0, 0) });
        Assert.Equal(full.ScreenPosition.X - full.Width / 2, part.ScreenPosition.X - part.Width / 2, 3);
    }

    [Fact]
    public void Children_are_found_by_name_and_by_path()
    {
        var root = Root();
        var a = Ui.Node(root, "A");
        var b = Ui.Node(a, "B");
        var c = Ui.Node(b, "C");
        Ui.Node(a, "B"); // a later namesake does not shadow the first
        Assert.Same(b, root.Child("A")!.Child("B"));
        Assert.Same(c, root.Find("A/B/C"));
        Assert.Null(root.Find("A/X/C"));
        // Child looks at direct children only; C lies two levels further down.
        Assert.Null(root.Child("C"));
        Assert.Contains("A/X", Assert.Throws<KeyNotFoundException>(() => root.Get("A/X")).Message);
    }

    [Fact]
    public void A_copied_template_keeps_local_positions_and_owns_its_parts()
    {
        var root = Root();
        var list = Ui.Node(root, "List", 0, 100);
        var template = Ui.Panel(root, "Row", 10, -20, 200, 40, Rgba.White);
        template.Active = false;
        Ui.Text(template, "Title", "x", 30, 5, 100, 20);
        var field = Ui.InputField(template, "Field", "type", 0, 0, 100, 20);

        var copy = template.Clone(list);

        Assert.Same(list, copy.Parent);
        Assert.Equal(template.LocalPosition, copy.LocalPosition);
        Assert.False(copy.Active);
        Assert.Equal(new Vector3(30, 5, 0), copy.Get("Title").LocalPosition);
        copy.Get("Title").Label!.Text = "changed";
        Assert.Equal("x", template.Get("Title").Label!.Text);
        // References inside the copy point to the copy's own children.
        Assert.Same(copy.Get("Field/Text"), copy.Get("Field").Input!.TextLabel);
        // The copy went under List, so the root still has just its two direct children.
        Assert.Equal(2, root.Children.Count(c => c.Name is "List" or "Row"));
    }

    [Fact]
    public void Re_parenting_keeps_the_on_screen_position_rotation_and_scale()
    {
        var root = Root();
        root.LocalPosition = new Vector3(180, 320, 0);
        var from = Ui.Node(root, "From", 50, -30);
        from.Rotation = 30;
        from.Scale = new Vector2(2, 2);
        var item = Ui.Node(from, "Item", 10, 5, 20, 20);
        var to = Ui.Node(root, "To", -40, 70);
        to.Scale = new Vector2(0.5f, 0.5f);

        var before = item.ScreenCenter;
        item.SetParent(to);

        // The parents' scales differ, so the local values must change: to keep a world scale of 2
        // under a parent of 0.5, the item needs a local scale of 4.
        Assert.Same(to, item.Parent);
        Assert.Equal(before.X, item.ScreenCenter.X, 3);
        Assert.Equal(before.Y, item.ScreenCenter.Y, 3);
        Assert.Equal(30, item.WorldRotation, 3);
        Assert.Equal(2, item.WorldScale.X, 3);
    }

    [Fact]
    public void Destroyed_elements_leave_the_tree_and_an_element_cannot_adopt_its_ancestor()
    {
        var root = Root();
        var a = Ui.Node(root, "A");
        var b = Ui.Node(a, "B");
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        a.Destroy();
        Assert.Empty(root.Children);
        Assert.True(b.Destroyed);
        Assert.False(b.ActiveInHierarchy);
    }

    /// <summary>
    /// Y points up and the pivot is the point that LocalPosition places. With pivot Y at 1 the 50
    /// units of height run from -50 to 0, while X stays centred from -50 to 50.
    /// </summary>
    [Fact]
    public void A_top_pivot_puts_the_element_below_its_point()
    {
        var root = Root();
        var e = root.Add(new Element("Content") { Size = new Vector2(100, 50), Pivot = new Vector2(0.5f, 1) });
        Assert.Equal((-50f, -50f, 50f, 0f), e.LocalRect);
    }
}
