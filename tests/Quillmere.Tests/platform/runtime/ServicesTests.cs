/*
 * Checks the limits that the platform services put on what they are given: which addresses may be
 * opened, which quality levels are kept and which content paths are read. Each test builds its own
 * service object, and the content test works in a temporary folder that it deletes even when an
 * assertion fails.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class ServicesTests
{
    [Theory]
    [InlineData("https://example.org/channel", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        // With LaunchBrowser off no browser starts during the test, yet accepted addresses are
        // still listed in OpenedUrls.
        var p = new PlatformServices { LaunchBrowser = false };
        Assert.Equal(opened, p.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, p.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    public void Quality_stays_between_0_and_5(int asked, int kept)
    {
        Assert.Equal(kept, new PlatformServices { QualityLevel = asked }.QualityLevel);
    }

    [Fact]
    public void Content_files_are_read_as_utf8_without_bom_and_stay_inside_the_folder()
    {
        var dir = Directory.CreateTempSubdirectory("qcontent").FullName;
        try
        {
            // The letters lie outside ASCII, so a wrong encoding would show, and a byte order mark
            // left in place would make the text unequal.
            File.WriteAllBytes(Path.Combine(dir, "a.txt"), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("Łódź")]);
            var c = new ContentFiles(dir);
            Assert.Equal("Łódź", c.ReadText("a.txt"));
            Assert.Contains("missing", Assert.Throws<ContentMissingException>(() => c.ReadText("b.txt")).Message);
            // Assert.Throws wants this exact type, so a path leading outside must be refused as a
            // bad argument, not reported as missing content.
            Assert.Throws<ArgumentException>(() => c.ReadText("../a.txt"));
            Assert.Throws<ArgumentException>(() => c.ReadText("/etc/hostname"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
