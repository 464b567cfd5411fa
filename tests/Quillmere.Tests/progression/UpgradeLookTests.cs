using Quillmere.Tests.Video;

namespace Quillmere.Tests.Progression;

/// <summary>With the fixed metrics (each character half its font size wide), every upgrade's texts fit their boxes.</summary>
public class UpgradeLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_upgrade_of_every_tree_fits_its_name_and_details_with_the_largest_balance(int language)
    {
        var s = new UpgradeScene(points: 999, language: language).Open();
        for (int tree = 0; tree < 3; tree++)
        {
            s.ShowPage(tree);
            for (int id = 0; id < s.Tree(tree).Count; id++)
            {
                s.Entry(tree, id).Buy = id % 2 == 0;
                s.Tree(tree).Select(id);
                s.H.Step();
                Assert.Equal("", string.Join("\n", LabelFit.Overflows(s.H.Get("UpgradeWindow"))));
            }
        }
    }
}
