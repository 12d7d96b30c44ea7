/*
 * Checks the messages Need gives for a missing control or component. They name the top dialog, or
 * the home screen when none is open, so the shop is opened and given a second before the later
 * lookups.
 */
using Hoofbeat.Platform;
using Xunit.Sdk;

namespace Hoofbeat.Tests;

public sealed class NeedTests
{
    [Fact]
    public void A_missing_control_is_named_with_what_the_player_is_looking_at()
    {
        using var game = new GameFixture();
        Assert.True(game.StepUntilHome());
        Assert.Equal("no btnBuy on pfAvtHome", Assert.Throws<XunitException>(() => game.Host.Control("btnBuy")).Message);
        Assert.True(game.Host.Click("btnOpenDlgShop"));
        game.Host.StepSeconds(1f);
        Assert.Equal("no btnNothing on pfDlgShop", Assert.Throws<XunitException>(() => game.Host.Control("btnNothing")).Message);
        Assert.Contains("has no UISlider", Assert.Throws<XunitException>(() => game.Host.Control<UISlider>("btnClose")).Message);
    }
}
