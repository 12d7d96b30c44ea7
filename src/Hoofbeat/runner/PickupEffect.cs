using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>What taking a pickup does to the run; <paramref name="_pickup"/> is the pickup's own transform.</summary>
public delegate void PickupEffect(Player _runner, Transform _pickup);
