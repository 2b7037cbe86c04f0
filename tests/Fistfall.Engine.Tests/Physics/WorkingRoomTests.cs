using Fistfall.Engine.Physics;
using JWorld = Jitter2.World;

namespace Fistfall.Engine.Tests.Physics;

/// <summary>
/// The physics library's working lists are reached by name. A new version of it that renames one must
/// fail here, not quietly bring back growth in the middle of a crowded fight.
/// </summary>
public class WorkingRoomTests
{
    [Fact]
    public void Every_list_of_the_simulation_is_found_and_gains_its_room()
    {
        var misses = StepRoom.Make(new JWorld());
        Assert.Empty(misses);
    }

    [Fact]
    public void A_body_is_made_with_room_for_its_contacts()
    {
        var body = new JWorld().CreateRigidBody();
        Assert.Null(ContactRoom.Make(body, 8));
    }

    [Theory]
    [InlineData("noSuchList")] // a name the library no longer has
    [InlineData("arbiters")] // a name that is no plain list: its shares are what take room
    public void A_name_that_finds_no_list_is_told(string name)
    {
        var misses = new List<string>();
        StepRoom.GrowField(typeof(JWorld), new JWorld(), name, 16, misses);
        Assert.Equal([name], misses);
    }
}
