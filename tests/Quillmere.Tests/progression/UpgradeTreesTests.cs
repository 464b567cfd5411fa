/*
 * Checks the rules for selecting and buying upgrades in the video, live and game trees, through a
 * fresh UpgradeScene per test. Tests set Buy, Price or Last directly on the entries, then select
 * an upgrade and compare the balance, the entry's Buy flag and the three markers that the trees
 * share. Those fields have to be set before Select, because selecting is what brings the markers
 * up to date. Purchases go through a tap, the window's BuyButton or a tree's own BuyButton.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>Selecting and buying upgrades in the three trees.</summary>
public class UpgradeTreesTests
{
    private static readonly Rgba Blue = UpgradeTree.RequirementBought, Red = UpgradeTree.RequirementMissing;
    /// <summary>
    /// The positions follow UpgradeScene.Controls: buy control, not-available marker, bought
    /// marker.
    /// </summary>
    private static readonly bool[] BuyShown = { true, false, false }, NotAvailable = { false, true, false }, Bought = { false, false, true };

    [Fact]
    public void A_new_games_single_point_buys_the_video_root_which_then_shows_only_the_bought_marker()
    {
        var s = new UpgradeScene(points: 1).Open();
        var root = s.Video.VideoUpgrade[0];
        Assert.Equal(0, s.Window.InMenuSelect);
        Assert.Equal(root.Title, s.Video.TitleText!.Text);
        Assert.Equal("", s.Video.RequirementsText!.Text);
        Assert.Equal(BuyShown, s.Controls);

        s.H.Tap(UpgradeScene.BuyControl);

        Assert.True(root.Buy);
        Assert.Equal(0, s.Window.Point);
        Assert.Equal(Bought, s.Controls);
        // What is owned keeps its colour and wears a tick; what is out of reach (no points left) is muted.
        var data = UpgradeTrees.Load(s.H.Engine.Content);
        Assert.Equal(data.Video[0].Colour, root.Icon!.Color);
        Assert.True(s.H.Get(UpgradeScene.Icon(0, 0) + "/Owned").ActiveInHierarchy);
        // Upgrade 3 is not bought and no point is left, so its icon is its own colour moved 60% of
        // the way to the muted grey.
        Assert.Equal(Rgba.Lerp(data.Video[3].Colour, UpgradeTree.MutedGrey, 0.6f), s.Video.VideoUpgrade[3].Icon!.Color);
        Assert.False(s.H.Get(UpgradeScene.Icon(0, 3) + "/Owned").Active);
    }

    /// <summary>
    /// The columns are tree, index, price, points before and points left. In the third live row the
    /// price is 8 and 8 points are held, yet 3 remain, so 5 were taken; in the second video row the
    /// price is 3 but 4 points only drop to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0)]
    [InlineData(0, 0, 3, 4, 3)]     // one point whatever the price
    [InlineData(2, 0, 1, 1, 0)]
    [InlineData(2, 0, 2, 2, 1)]
    [InlineData(1, 0, 5, 5, 0)]
    [InlineData(1, 1, 5, 7, 2)]
    [InlineData(1, 1, 8, 8, 3)]     // five points whatever the price
    public void Roots_cost_one_point_in_the_video_and_game_trees_and_five_in_the_live_tree(int tree, int id, int price, int points, int left)
    {
        var s = new UpgradeScene(points).Open();
        s.Entry(tree, id).Price = price;
        s.Tree(tree).Select(id);
        Assert.Equal(BuyShown, s.Controls);

        s.H.Tap(UpgradeScene.BuyControl);

        Assert.True(s.Entry(tree, id).Buy);
        Assert.Equal(left, s.Window.Point);
        Assert.Equal(Bought, s.Controls);
    }

    /// <summary>
    /// The columns are whether upgrade 2 is bought, whether upgrade 3 is bought, and whether
    /// upgrade 5 can then be bought. The 3 points always cover the price of 3, so only the
    /// prerequisites decide.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void A_live_upgrade_with_prerequisites_2_and_3_needs_either_one(bool chat, bool donations, bool buyable)
    {
        var s = new UpgradeScene(points: 3).Open();
        var live = s.Live.LiveUpgrade;
        live[5].Last = new List<int> { 2, 3 };
        live[5].Price = 3;
        live[2].Buy = chat;
        live[3].Buy = donations;

        s.Live.Select(5);

        Assert.Equal((live[2].Title, chat ? Blue : Red), (s.Live.RequirementsText[0].Text, s.Live.RequirementsText[0].Color));
        Assert.Equal((live[3].Title, donations ? Blue : Red), (s.Live.RequirementsText[1].Text, s.Live.RequirementsText[1].Color));
        Assert.Equal(buyable ? BuyShown : NotAvailable, s.Controls);

        // Called directly instead of tapping the control, so the refused case also runs the
        // purchase code: the balance must stay at 3 there and drop to 0 in the others.
        s.Window.BuyButton();
        Assert.Equal(buyable, live[5].Buy);
        Assert.Equal(buyable ? 0 : 3, s.Window.Point);
    }

    // tree, id, its prerequisite bought, itself bought, points (price 2) -> buy control, not available, bought
    [Theory]
    [InlineData(0, 5, true, false, 2, true, false, false)]
    [InlineData(0, 5, false, false, 9, false, true, false)]
    [InlineData(0, 5, true, false, 1, false, true, false)]
    [InlineData(0, 5, true, true, 9, false, false, true)]
    [InlineData(0, 5, false, true, 0, false, false, true)]
    [InlineData(2, 3, true, false, 2, true, false, false)]
    [InlineData(2, 3, false, false, 2, false, true, false)]
    [InlineData(2, 3, true, true, 0, false, false, true)]
    [InlineData(1, 6, true, false, 1, false, true, false)]
    [InlineData(1, 6, true, true, 7, false, false, true)]
    public void The_buy_control_shows_whether_the_selected_upgrade_can_be_bought(int tree, int id, bool prerequisiteBought, bool bought,
        int points, bool buy, bool notAvailable, bool boughtMarker)
    {
        var s = new UpgradeScene(points).Open();
        var entry = s.Entry(tree, id);
        entry.Price = 2;
        // Video and game upgrades hold one prerequisite index, live upgrades a list, of which the
        // first is taken. The result is used as an index into the same tree, so the -1 fallback
        // would fail on the next line.
        int prerequisite = entry switch { VideoUpgradeData v => v.Last, GameUpgradeData g => g.Last, LiveUpgradeData l => l.Last[0], _ => -1 };
        s.Entry(tree, prerequisite).Buy = prerequisiteBought;
        entry.Buy = bought;

        s.Tree(tree).Select(id);

        // Being bought outranks the other conditions: with the prerequisite missing and 0 points,
        // a bought upgrade still shows only the bought marker.
        Assert.Equal(new[] { buy, notAvailable, boughtMarker }, s.Controls);
        Assert.Equal(s.Entry(tree, prerequisite).Title, s.H.Get($"{UpgradeScene.Details}/Sheet{tree}/Requirement0").Label!.Text);
    }

    [Fact]
    public void Buying_without_the_prerequisite_takes_nothing_and_buys_nothing()
    {
        // Nine points are given so that a shortage of points is not what blocks the two purchases.
        var s = new UpgradeScene(points: 9).Open();
        s.Video.Select(5);                          // Q&A needs tag videos
        s.Video.BuyButton();
        s.Game.Select(4);                           // the second block world needs the first
        s.Game.BuyButton();
        Assert.False(s.Video.VideoUpgrade[5].Buy);
        Assert.False(s.Game.GameUpgrade[4].Buy);
        Assert.Equal(9, s.Window.Point);
    }

    [Fact]
    public void Selecting_a_game_upgrade_hides_the_other_selectors_and_its_selector_jumps_there_first_then_glides()
    {
        var s = new UpgradeScene().Open().ShowPage(2);
        // The game page holds no selection yet, so no selector shows, not even the video page's.
        Assert.Equal(UpgradeTree.SelectorHidden, s.Video.SelectorObject!.Color);
        var selector = s.Game.SelectorObject!.Owner!;
        Assert.Equal(0, s.Game.SelectorObject.Alpha);

        s.H.Tap(UpgradeScene.Icon(2, 2));

        Assert.Equal(2, s.Window.InMenuSelect);
        Assert.Equal(UpgradeTree.SelectorShown, s.Game.SelectorObject.Color);
        Assert.Equal(UpgradeTree.SelectorHidden, s.Video.SelectorObject.Color);
        Assert.Equal(UpgradeTree.SelectorHidden, s.Live.SelectorObject!.Color);
        Assert.Equal((true, false, false), (s.Game.Details!.Active, s.Video.Details!.Active, s.Live.Details!.Active));
        var first = s.Game.GameUpgrade[2].Position!.LocalPosition;
        Assert.Equal((first.X, first.Y), (selector.LocalX, selector.LocalY));

        // Selected by a direct call, so the single Step below is the frame in which the glide is
        // measured.
        s.Game.Select(6);
        var target = s.Game.GameUpgrade[6].Position!.LocalPosition;
        Assert.Equal(target, s.Game.PositionButton);
        s.H.Step();
        // In one frame the selector covers the fraction speed times frame time of the distance
        // still left, so its expected place is the start plus that share of the way to the target.
        float k = UpgradeTree.SelectorSpeed * UpgradeScene.Frame;
        Assert.Equal(first.X + (target.X - first.X) * k, selector.LocalX, 3);
        Assert.Equal(first.Y + (target.Y - first.Y) * k, selector.LocalY, 3);
        s.H.Run(2);
        Assert.Equal(target.X, selector.LocalX, 1);
        Assert.Equal(target.Y, selector.LocalY, 1);
    }

    [Fact]
    public void A_tree_refreshed_while_another_holds_the_selection_leaves_the_shared_buy_control_alone()
    {
        var s = new UpgradeScene(points: 1);
        // Selected before the window opens, so this choice is already in place when opening
        // refreshes the trees.
        s.Video.Select(5);                          // Q&A: its prerequisite is missing
        s.Open();                                   // refreshes all three; the game root alone would be affordable
        // If the game tree's refresh wrote to the shared markers, its root, affordable with one
        // point, would turn the buy control on here.
        Assert.Equal(NotAvailable, s.Controls);
    }

    [Fact]
    public void Buying_tag_videos_brings_exactly_one_tag_title_with_its_pop_up_and_history_entry()
    {
        var s = new UpgradeScene(points: 2).Open();
        // Setting the flag meets the prerequisite without spending a point, so both points are
        // still there for the purchase under test.
        s.Video.VideoUpgrade[0].Buy = true;
        s.Video.Select(UpgradeVideo.TagsUpgrade);
        s.Random.Enqueue(0, 1, 0, 2);               // group, topic, mark, sender

        s.H.Tap(UpgradeScene.BuyControl);

        Assert.True(s.Video.VideoUpgrade[1].Buy);
        Assert.Equal(1, s.Window.Point);
        // All four scripted draws were used, so the purchase made exactly one tag. The last draw,
        // 2, is the sender and comes back as the tag's IDYoutuber and as the name in the pop-up.
        Assert.Equal(0, s.Random.Remaining);
        var tag = Assert.Single(s.Tags.RecordTitle);
        Assert.Equal(2, tag.IDYoutuber);
        var posted = Assert.Single(s.Notification.NotificationList);
        Assert.Equal((6, 1, s.Notification.TitleList[6]), (posted.IDIcon, posted.IDColor, posted.Title));
        Assert.Equal("#" + s.Creators.YTData[2].Name + "\n" + s.Notification.DesList[6], posted.Des);
        // The history keeps indices instead of texts: 6 for both title and description, matching
        // the pop-up's list entries, while its icon index is 7 where the pop-up has 6.
        var entry = Assert.Single(s.SaveGame.ListSaveNotification);
        Assert.Equal((7, 1, 6, 6), (entry.IDIcon, entry.IDColor, entry.IDTitle, entry.IDDes));

        s.Video.Select(3);                          // any other purchase draws no tag
        s.H.Tap(UpgradeScene.BuyControl);
        Assert.True(s.Video.VideoUpgrade[3].Buy);
        Assert.Single(s.Tags.RecordTitle);
    }
}
