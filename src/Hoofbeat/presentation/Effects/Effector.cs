using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Base of effects that keep the offset they had from an object when they were played on it.</summary>
public class Effector : Behaviour
{
    protected bool m_played;
    protected Transform? m_parent;
    protected Vector3 m_deltaPos;
    protected Transform me = null!;

    protected override void Awake() => me = Transform;

    public virtual void Play(Transform? _parent)
    {
        m_parent = _parent;
        if (_parent is not null) m_deltaPos = me.Position - _parent.Position;
        m_played = true;
    }

    protected override void Update() => Follow();

    protected void Follow()
    {
        if (m_parent is null) return;
        if (m_parent.Owner.IsDestroyed)
        {
            m_parent = null;
            return;
        }
        me.Position = m_parent.Position + m_deltaPos;
    }
}
