/*
 * Checks which strings count as web addresses and what opening a link does when no browser is
 * attached. The first test calls the address check directly; the second goes through a world's
 * Links.
 */
using Fistfall.Engine.Platform;

namespace Fistfall.Engine.Tests.Platform;

/// <summary>Only web addresses reach the system's browser, whatever a settings file holds.</summary>
public sealed class LinkAddressTests
{
    /// <summary>
    /// Spaces around an address are tolerated, but text before the scheme is not, and a bare scheme
    /// without a host fails.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/fistfall", true)]
    [InlineData("http://example.org/games?id=7", true)]
    [InlineData("  https://example.org/  ", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help https://example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    public void Only_absolute_http_addresses_with_a_host_pass(string address, bool passes) =>
        Assert.Equal(passes, LinkAddress.IsWebAddress(address));

    [Fact]
    public void A_run_without_a_browser_logs_the_address_and_keeps_it()
    {
        // No link opener is given in the options, so the world has to supply LoggedLinks; the cast
        // below fails otherwise.
        using var world = new World(new WorldOptions { Log = new Log(toStandardError: false) });
        world.Links.Open("https://example.org/store");
        Assert.Equal(["https://example.org/store"], ((LoggedLinks)world.Links).Opened);
        Assert.True(world.Log.Contains("https://example.org/store"));
    }
}
