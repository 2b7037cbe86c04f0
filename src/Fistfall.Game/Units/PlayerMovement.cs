using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>Stand-in for the player's movement until the units work lands: only what the fight reads.</summary>
public sealed class PlayerMovement : Component
{
    public bool jumpInProgress;
    public DIRECTION currentDirection = DIRECTION.Right;

    public void CancelJump()
    {
        jumpInProgress = false;
        StopAllRoutines();
    }

    public void SetDirection(DIRECTION dir)
    {
        currentDirection = dir;
        LookToDir(dir);
    }

    public void LookToDir(DIRECTION dir) =>
        Transform.Rotation = MathX.LookRotation(new System.Numerics.Vector3(0f, 0f, -(int)dir));
}
