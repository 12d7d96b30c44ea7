using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>One collider a character controller touched during a move.</summary>
public readonly record struct ControllerHit(
    CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection,
    float MoveLength)
{
    public SceneObject Owner => Collider.Owner;
    public Transform Transform => Collider.Transform;
}

/// <summary>Told by the character controller on the same object of each collider it touched in a move, after the move.</summary>
public interface IControllerHitReceiver
{
    void OnControllerColliderHit(in ControllerHit hit);
}

/// <summary>
/// Told when a moving body enters or leaves a trigger volume: the trigger's components hear of the body's
/// collider, the body's components of the trigger. Once per entry.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
