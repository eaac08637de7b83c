using Nitroflip.Engine.Core;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Menu;

public sealed class OutsideLinksTests : GameTestContext
{
    [Theory]
    [InlineData("https://nitroflip.example/games", true)]
    [InlineData("http://nitroflip.example/store/details?id=com.nitroflip.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://nitroflip.example/", false)]
    [InlineData("--help https://nitroflip.example/", false)]
    [InlineData("https://nitroflip.example/a b", false)]
    [InlineData("https://user:secret@nitroflip.example/", false)]
    [InlineData("nitroflip.example/games", false)]
    [InlineData("", false)]
    public void Only_plain_web_addresses_reach_the_browser(string address, bool opened)
    {
        Assert.Equal(opened, OutsideLinks.Open(address));
        Assert.Equal(opened ? 1 : 0, Application.openedUrls.Count);
        if (!opened) Assert.Contains(Engine.Diagnostics.Log.Lines.Snapshot(), l => l.Message.StartsWith("Link not opened"));
    }

    [Fact]
    public void The_store_page_is_the_prefix_and_the_apps_identifier()
    {
        Assert.Equal(OutsideLinks.StorePagePrefix + Application.identifier, OutsideLinks.storePage);
        Assert.True(OutsideLinks.IsWebAddress(OutsideLinks.storePage, out _));
    }
}
