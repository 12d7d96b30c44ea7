using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A step of the run tutorial that waits for one input: when it comes, the step reports itself done to its
/// guide and lets the input through.
/// </summary>
public class InputTrigger : Behaviour
{
    public InputKind neededInput;

    /// <summary>True when the input is accepted (and so reaches the hero).</summary>
    public virtual bool OnInputGame(InputKind _inputKind)
    {
        if (_inputKind != neededInput) return false;
        ReportFinished();
        return true;
    }

    protected void ReportFinished() => GetComponentInParent<IInputTriggerOwner>()?.OnActionFinish(Owner, false);
}
