using Fistfall.Leaderboard.Protocol;

namespace Fistfall.Leaderboard.Tests;

public sealed class AddressTextTests
{
    // An HTTP client mends a stray "%" before sending, so these reach the service only from a hand-made request line.
    [Theory]
    [InlineData("%G1")]
    [InlineData("ab%4")]
    [InlineData("ab%")]
    [InlineData("%C3")]
    public void A_broken_escape_is_refused(string escaped) => Assert.False(AddressText.TryUnescape(escaped, out _));

    [Theory]
    [InlineData("Zo%C3%AB", "Zoë")]
    [InlineData("a%2Fb%25", "a/b%")]
    [InlineData("Mira+K", "Mira K")]
    [InlineData("Zoë", "Zoë")]
    public void An_escape_is_undone_once(string escaped, string expected)
    {
        Assert.True(AddressText.TryUnescape(escaped, out var text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Segments_come_from_the_path_only_and_stay_escaped() =>
        Assert.Equal(["code", "add-pipe", "a%2Fb", "5"], AddressText.Segments("/code/add-pipe/a%2Fb/5?x=1/2"));
}
