using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Steps through the numbered textures "Textures/" + prefix + "00", "01", … over a duration, once or looping.
/// Not a component: its owner calls <see cref="Step"/> each frame.
/// </summary>
public sealed class TxAnimator
{
    public const string TexturePrefix = "Textures/";

    private readonly Texture2D?[] m_TXs;
    private readonly int m_nCnt;
    private float m_fCurTm;
    private readonly float m_fDuration;
    private bool m_bLoop;
    private bool m_bPlaying;
    private int m_nTxIdx;

    public TxAnimator(string _txPrefix, int _frmCnt, float _tm, bool _loop_play)
    {
        m_nCnt = Math.Max(0, _frmCnt);
        m_fDuration = _tm;
        m_bLoop = _loop_play;
        m_bPlaying = _loop_play;
        // Looping copies start out of step with each other.
        if (_loop_play) m_fCurTm = LookRand.Range(0f, MathF.Max(0f, _tm));
        m_TXs = new Texture2D?[m_nCnt];
        for (var i = 0; i < m_nCnt; i++)
        {
            var name = FrameName(_txPrefix, i);
            m_TXs[i] = Resources.TryLoad<Texture2D>(name);
            if (m_TXs[i] is null) Log.Error("ERROR: no found ani texture:" + name);
        }
        m_nTxIdx = FrameAt(m_fCurTm);
    }

    /// <summary>The resource path of frame <paramref name="index"/> of a series.</summary>
    public static string FrameName(string prefix, int index) => TexturePrefix + prefix + index.ToString("00", CultureInfo.InvariantCulture);

    public bool IsPlaying => m_bPlaying;
    public int FrameIndex => m_nTxIdx;

    /// <summary>One pass from the start.</summary>
    public void Play()
    {
        m_fCurTm = 0f;
        m_bLoop = false;
        m_bPlaying = true;
        m_nTxIdx = 0;
    }

    /// <summary>Loops from the start, or stops.</summary>
    public void Play(bool play)
    {
        m_bPlaying = play;
        m_bLoop = true;
        m_fCurTm = 0f;
        m_nTxIdx = 0;
    }

    public void Step(float deltaTime)
    {
        if (!m_bPlaying) return;
        m_fCurTm += deltaTime;
        if (m_fCurTm > m_fDuration)
        {
            if (m_bLoop && m_fDuration > 0f) m_fCurTm -= m_fDuration;
            else m_bPlaying = false;
        }
        m_nTxIdx = FrameAt(m_fCurTm);
    }

    /// <summary>The current frame while playing; null when stopped or when that frame's texture is missing.</summary>
    public Texture2D? GetTexture() => m_bPlaying && m_nCnt > 0 ? m_TXs[m_nTxIdx] : null;

    private int FrameAt(float time)
    {
        if (m_nCnt == 0 || m_fDuration <= 0f) return 0;
        var i = (long)MathF.Round(time / (m_fDuration / m_nCnt), MidpointRounding.ToEven);
        return (int)(((i % m_nCnt) + m_nCnt) % m_nCnt);
    }
}
