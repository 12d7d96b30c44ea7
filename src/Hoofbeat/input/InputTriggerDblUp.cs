namespace Hoofbeat;

/// <summary>A tutorial step that waits for a jump and then a second up (a stunt); every up goes through.</summary>
public class InputTriggerDblUp : InputTrigger
{
    private bool mJumped;

    public override bool OnInputGame(InputKind _inputKind)
    {
        if (_inputKind != InputKind.up) return false;
        if (mJumped) ReportFinished();
        else mJumped = true;
        return true;
    }
}
