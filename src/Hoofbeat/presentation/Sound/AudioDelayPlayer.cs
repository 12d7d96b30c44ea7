using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Restarts its sound a moment after the object appears, so it lands with the effect it belongs to.</summary>
public sealed class AudioDelayPlayer : Behaviour
{
    public AudioSource? _Snd;
    public float _DelaySecond = 0.5f;

    protected override void Start()
    {
        if (_Snd is null) return;
        _Snd.Stop();
        _Snd.PlayDelayed(_DelaySecond);
    }
}
