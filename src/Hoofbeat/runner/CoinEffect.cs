using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A short effect that keeps 3 m ahead of the runner until its time is up.</summary>
public sealed class CoinEffect : Behaviour
{
    /// <summary>Inert when set: the copy kept as a template.</summary>
    public bool forCache;
    public float destroyTm = 1f;

    private float mLife = -1f;

    protected override void OnEnable()
    {
        if (forCache) return;
        // A pooled copy plays again from the full time it was made with.
        if (mLife < 0f) mLife = destroyTm;
        destroyTm = mLife;
        var ani = GetComponent<Animation>();
        if (ani is not null && ani.States.Count > 0) ani.Play(ani.States[0].Name);
        var runner = GameMgr.playerTr;
        if (runner is not null) Transform.Position = runner.Position + new Vector3(0f, 0f, 3f);
    }

    protected override void Update()
    {
        if (forCache) return;
        destroyTm -= Time.DeltaTime;
        if (destroyTm < 0f)
        {
            PooledEffect.Finish(Owner);
            return;
        }
        var runner = GameMgr.playerTr;
        if (runner is not null) Transform.Position = runner.Position + runner.Forward * 3f;
    }
}
