using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Bootstrap;

/// <summary>Creates the fighter chosen in the character selection, or the default one, where this object stands.</summary>
public sealed class PlayerSpawnPoint : Component
{
    /// <summary>The fighter spawned when none was chosen in this run.</summary>
    public GameObject? defaultPlayerPrefab;

    protected override void OnCreated()
    {
        var prefab = GlobalPlayerData.Player1Prefab ?? defaultPlayerPrefab;
        if (prefab == null)
        {
            World.Log.Write("Please assign a default player prefab in the PlayerSpawnPoint on " + Name);
            return;
        }
        loadPlayer(prefab);
    }

    public void loadPlayer(GameObject playerPrefab)
    {
        var player = World.Instantiate(playerPrefab);
        player.Transform.Position = Transform.Position;
    }
}
