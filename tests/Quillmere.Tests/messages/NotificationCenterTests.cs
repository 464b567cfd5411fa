/*
 * Checks the history list that NotificationCenter keeps in the profile window. Entries come in
 * through AddNotification for plain messages and AddNotificationYouTuberLike for creator
 * reactions; both can also hand the entry to SaveGame. The tests read the resulting rows from the
 * element tree under "AllList", where children run from oldest to newest. Scene opens the history
 * tab first, so that rows are active and have positions on screen.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

public class NotificationCenterTests
{
    private static MessagesScene Scene() => new MessagesScene().Started().ShowHistory();

    /// <summary>
    /// Rows are children in order of addition, so the last child is the newest entry.
    /// </summary>
    private static Element Newest(MessagesScene s) => s.Center.Content.Get("AllList").Children[^1];

    [Fact]
    public void The_first_entry_hides_the_empty_history_panel()
    {
        var s = Scene();
        Assert.True(s.Center.MessT.Active);
        Assert.False(s.Center.ListT.Active);
        s.Center.AddNotification(false, 7, null, 1, 6, 6);
        Assert.False(s.Center.MessT.Active);
        Assert.True(s.Center.ListT.Active);
        Assert.True(Newest(s).ActiveInHierarchy);
        Assert.False(s.Center.NotStyle.Active);
    }

    [Fact]
    public void Entries_stack_newest_on_top_seventy_apart_and_the_content_grows()
    {
        // NotStyle is the inactive template row, and its position marks the place of the newest
        // entry.
        var s = Scene();
        float top = s.Center.NotStyle.ScreenPosition.Y;
        for (int i = 0; i < 3; i++) s.Center.AddNotification(false, 7, null, 1, i, i);

        var all = s.Center.Content.Get("AllList");
        // Three entries shift the list by 3 * 70 = 210. The content is 70 for each entry after the
        // first plus 80, here 2 * 70 + 80 = 220.
        Assert.Equal(-210f, all.LocalY, 3);
        Assert.Equal(220f, s.Center.Content.Height);
        Assert.Equal(s.Center.Content.Parent!.Width, s.Center.Content.Width);
        Assert.Equal(3, s.Center.MovieListCount);
        // Children in order of addition: the last added sits at the top place, each older one 70 lower.
        var rows = all.Children;
        Assert.Equal(new[] { top - 140, top - 70, top }, rows.Select(r => r.ScreenPosition.Y), new Near());
        Assert.Equal(s.Notification.TitleList[2], rows[^1].Get("Title").Label!.Text);
    }

    [Fact]
    public void A_plain_entry_shows_the_lists_icon_colour_and_texts_and_a_picture_wins()
    {
        var s = Scene();
        s.Center.AddNotification(false, 7, null, 1, 6, 6);
        var row = Newest(s);
        var n = s.Notification;
        Assert.Same(n.IconList[7], row.Get("icon/Icon Not").Image!.Picture);
        Assert.Equal(n.IconColorList[1], row.Get("icon").Image!.Color);
        Assert.Equal(n.IconColorList[1], row.Get("icon/icon >").Image!.Color);
        Assert.Equal(n.TitleList[6], row.Get("Title").Label!.Text);
        Assert.Equal(n.DesList[6], row.Get("Des").Label!.Text);

        // The icon index is 7 again, yet the picture passed in is the one shown, so a picture
        // takes precedence over the index.
        var picture = s.Creators.YTData[2].Avatar;
        s.Center.AddNotification(false, 7, picture, 0, 0, 0);
        Assert.Same(picture, Newest(s).Get("icon/Icon Not").Image!.Picture);
    }

    [Theory]
    [InlineData(2, "Shout-out!", "User Zefirka\nliked your video. +1234 subscribers")]
    [InlineData(1, "Hate wave!", "User Zefirka\nhated on your video. -1234 subscribers")]
    [InlineData(0, "Notification", "Something new happened on your channel.")]
    public void A_creator_entry_reads_as_its_pop_up_in_the_games_language_with_the_avatar(int like, string title, string des)
    {
        // This scene skips ShowHistory, as texts, pictures and sizes can be read from a row that
        // is not on view.
        var s = new MessagesScene(language: 1).Started();   // an English game: no Polish entries (the design fixed them in Polish)
        s.Center.AddNotificationYouTuberLike(false, 1, 1, like, 1234);
        var row = Newest(s);
        Assert.Equal(title, row.Get("Title").Label!.Text);
        Assert.Equal(des, row.Get("Des").Label!.Text);
        var icon = row.Get("icon/Icon Not");
        Assert.Same(s.Creators.YTData[1].Avatar, icon.Image!.Picture);
        Assert.Equal(new System.Numerics.Vector2(48, 48), icon.Size);
    }

    [Fact]
    public void Saving_hands_the_entry_to_the_saver_only_when_asked()
    {
        var s = Scene();
        s.Center.AddNotification(false, 7, null, 1, 6, 6);
        s.Center.AddNotificationYouTuberLike(false, 0, 4, 1, 17);
        // Entries added with false still get their rows, but the saver's list stays empty.
        Assert.Empty(s.SaveGame.ListSaveNotification);

        s.Center.AddNotification(true, 7, null, 1, 6, 5);
        s.Center.AddNotificationYouTuberLike(true, 0, 4, 1, 17);
        var saved = s.SaveGame.ListSaveNotification;
        Assert.Equal(2, saved.Count);
        // Fields lists icon, colour, title, description, creator, subscribers and reaction. A
        // plain entry leaves the last three at 0; a creator entry fills creator 4, subscribers 17
        // and reaction 1, and leaves icon, title and description at 0.
        Assert.Equal((7, 1, 6, 5, 0, 0, 0), Fields(saved[0]));
        Assert.Equal((0, 0, 0, 0, 4, 17, 1), Fields(saved[1]));
        // The count covers all four entries, saved or not.
        Assert.Equal(4, s.Center.MovieListCount);
    }

    private static (int, int, int, int, int, int, int) Fields(NotificationSave n) =>
        (n.IDIcon, n.IDColor, n.IDTitle, n.IDDes, n.IdYouTuber, n.Subs, n.LIke);

    /// <summary>
    /// The list is virtual: the count and the content height cover all 300 entries, but rows exist
    /// for just a window around the scroll position. Code that reads Children must therefore not
    /// take a child's index for an entry's number once the history is long.
    /// </summary>
    [Fact]
    public void A_long_history_keeps_rows_only_near_the_view_and_scrolling_brings_the_older_ones_in_order()
    {
        var s = Scene();
        for (int i = 0; i < 300; i++) s.Center.AddNotification(false, 7, null, 1, i % 6, i % 6);
        var all = s.Center.Content.Get("AllList");
        var scroll = s.Center.Content.Parent!.Scroll!;

        Assert.Equal(300, s.Center.MovieListCount);
        Assert.Equal(70f * 299 + 80, s.Center.Content.Height);
        Assert.InRange(all.Children.Count, 1, 40);
        float top = s.Center.NotStyle.ScreenPosition.Y;
        Assert.Equal(top, all.Children[^1].ScreenPosition.Y, 3);

        // Far down the list: the rows there are the entries that belong there, still oldest first and 70 apart.
        scroll.Offset = 70 * 250;
        // The rows are read after a frame has run with the new offset.
        s.H.Step();
        var rows = all.Children;
        Assert.InRange(rows.Count, 1, 40);
        // Later children are newer and lie higher, so Y grows by 70 from one row to the next.
        for (int i = 1; i < rows.Count; i++) Assert.Equal(rows[i - 1].ScreenPosition.Y + 70, rows[i].ScreenPosition.Y, 3);
        // The row 250 steps below the newest is entry 49 (oldest first), which has the texts of 49 % 6.
        var at250 = rows.Single(r => MathF.Abs(r.LocalY + all.LocalY - (s.Center.NotStyle.LocalY - 70 * 250)) < 1e-2f);
        Assert.Equal(s.Notification.TitleList[49 % 6], at250.Get("Title").Label!.Text);

        scroll.Offset = 0;
        s.H.Step();
        // Back at the top the newest row must return with its own text: 299 % 6 = 5.
        Assert.Equal(s.Notification.TitleList[299 % 6], all.Children[^1].Get("Title").Label!.Text);
        Assert.Equal(top, all.Children[^1].ScreenPosition.Y, 3);
    }

    /// <summary>
    /// Compares floats within 0.001, because screen positions come out of arithmetic.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is the simple way to
        /// ensure that with a tolerance.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
