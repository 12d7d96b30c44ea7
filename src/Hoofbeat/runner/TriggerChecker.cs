using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A trigger volume that tells a named handler once, with its own name, and then goes.</summary>
public sealed class TriggerChecker : Behaviour, ITriggerReceiver
{
    public SceneObject? _MsgTgt;
    public string _Message = "";
    public bool mTiggered;

    public void OnTriggerEnter(Collider other)
    {
        if (mTiggered) return;
        mTiggered = true;
        _MsgTgt?.SendMessage(_Message, Name);
        SceneObject.Destroy(Owner);
    }

    public void OnTriggerExit(Collider other) { }
}
