using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A flat effect that shows a texture series on its renderer, shown only while a frame is current.</summary>
public sealed class EffectorTxAni : Effector
{
    public string txPrefix = "";
    public int txCount;
    public float duaration = 1f;
    public bool loop;
    public bool autoPlay = true;

    private TxAnimator? m_txAnimator;
    private MeshRenderer? mRenderer;

    /// <summary>A one-pass series that has shown its last frame.</summary>
    public bool IsFinished => !loop && m_txAnimator?.GetTexture() is null;

    protected override void Awake()
    {
        base.Awake();
        m_txAnimator = new TxAnimator(txPrefix, txCount, duaration, loop);
        mRenderer = GetComponent<MeshRenderer>();
        if (mRenderer is not null)
        {
            // Its own copy, since it changes the texture every frame.
            mRenderer.Material = mRenderer.Material.Clone();
            mRenderer.Enabled = false;
        }
        if (!loop && autoPlay) m_txAnimator.Play();
    }

    /// <summary>Runs the series once from its first frame.</summary>
    public void play() => m_txAnimator?.Play();

    public override void Play(Transform? _parent)
    {
        base.Play(_parent);
        play();
    }

    protected override void Update()
    {
        Follow();
        if (m_txAnimator is null) return;
        m_txAnimator.Step(Time.DeltaTime);
        var tx = m_txAnimator.GetTexture();
        if (mRenderer is null) return;
        mRenderer.Enabled = tx is not null;
        if (tx is not null) mRenderer.Material.MainTexture = tx;
    }
}
