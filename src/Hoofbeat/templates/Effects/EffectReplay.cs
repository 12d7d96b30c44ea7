using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Plays a set of effects at once and again every few seconds, for looking at them.</summary>
public sealed class EffectReplay : Behaviour
{
    public string[] paths = [];
    public float interval = 2.2f;
    private float mWait;

    protected override void Update()
    {
        mWait -= Time.DeltaTime;
        if (mWait > 0f) return;
        mWait = interval;
        for (var i = 0; i < paths.Length; i++) Resources.Instantiate(paths[i]);
    }
}
