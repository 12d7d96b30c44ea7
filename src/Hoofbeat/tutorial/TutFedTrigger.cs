namespace Hoofbeat;

/// <summary>
/// The home tour's feeding step: it waits for no run input but for the pet to have the HP a run costs, with
/// the food dialog closed again, and then ends the step.
/// </summary>
public sealed class TutFedTrigger : InputTrigger
{
    public override bool OnInputGame(InputKind _inputKind) => false;

    protected override void Update()
    {
        if (GD.dtPetHp < MD.hpDec || DlgBase.IsAnyDlgOpened()) return;
        Enabled = false;
        ReportFinished();
    }
}
