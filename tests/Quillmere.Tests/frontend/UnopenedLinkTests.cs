using Quillmere.Platform;

namespace Quillmere.Tests.Frontend;

/// <summary>A link that no browser opened: the pop-up with the address, and its copy control.</summary>
public class UnopenedLinkTests
{
    [Theory]
    [InlineData("quillmere-test-no-such-opener")]   // no program to open links at all: told at once
    [InlineData("false")]                           // an opener that finds no browser and says so by its exit code
    public void A_link_that_cannot_be_opened_says_so_with_the_address_to_copy(string opener)
    {
        var f = new MenuFixture(MenuTests.Settled(language: 1)).OpenMenu();
        f.Platform.LaunchBrowser = true;
        f.Platform.Opener = opener;
        var links = FrontLinks.Load(f.Engine.Content);
        var alert = f.O.AlertWindows;
        f.H.Tap("Menu/Root/Panel/Content/Website");
        // The opener's answer comes from another thread.
        for (int i = 0; i < 500 && !alert.animWindowOn; i++) { Thread.Sleep(10); f.H.Step(); }
        f.H.StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal(links.Website, f.O.UnopenedLink.Address);
        Assert.Contains(links.Website, alert.GUIT[AlertWindows.MessageText].Text);
        Assert.Equal("The link could not be opened", alert.GUIT[AlertWindows.TitleText].Text);
        f.H.Tap(alert.GUIT[AlertWindows.RightText].Owner!.Parent!).StepUntil(() => !alert.animWindowOn, 600);
        Assert.Equal(new[] { links.Website }, f.Platform.CopiedTexts);
    }

    [Fact]
    public void An_opened_link_shows_no_pop_up_and_the_back_key_closes_one()
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu();
        f.H.Tap("Menu/Root/Panel/Content/Website").Step(30);
        Assert.False(f.O.AlertWindows.animWindowOn);
        f.Platform.LaunchBrowser = true;
        f.Platform.Opener = "quillmere-test-no-such-opener";
        f.H.Tap("Menu/Root/Panel/Content/Website").StepUntil(() => f.O.AlertWindows.Window.IsFullyOpen, 600);
        f.H.Escape().StepUntil(() => !f.O.AlertWindows.animWindowOn, 600);
        Assert.Empty(f.Platform.CopiedTexts);
    }
}
