/*
 * Checks that PlayerRoster.Now lists the active objects tagged as players, here in spawn order,
 * and hands back the same instance until that set changes.
 */
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class PlayerRosterTests
{
    [Fact]
    public void The_roster_is_shared_while_the_players_stay_and_made_anew_when_they_change()
    {
        using var world = new World(new WorldOptions { Log = new Log(toStandardError: false) });
        var first = world.Spawn(new GameObject("first") { Tag = Tags.Player });
        world.Spawn(new GameObject("crate"));

        var roster = PlayerRoster.Now(world);
        Assert.Equal([first], roster);
        Assert.Same(roster, PlayerRoster.Now(world));

        var second = world.Spawn(new GameObject("second") { Tag = Tags.Player });
        Assert.Equal([first, second], PlayerRoster.Now(world));

        // Neither object is destroyed or loses its tag, so the empty roster shows that
        // deactivation alone removes a player.
        second.SetActive(false);
        first.SetActive(false);
        Assert.Empty(PlayerRoster.Now(world));
    }
}
