using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Puts every clip of its object's animation at a random time and speed, so copies do not move in step.</summary>
public sealed class AniRandomStart : Behaviour
{
    public const float MaxSpeed = 1.5f;

    protected override void Start()
    {
        var ani = GetComponent<Animation>();
        if (ani is null) return;
        var states = ani.States;
        for (var i = 0; i < states.Count; i++)
        {
            states[i].Time = LookRand.Range(0f, states[i].Length);
            states[i].Speed = LookRand.Range(1f, MaxSpeed);
        }
    }
}
