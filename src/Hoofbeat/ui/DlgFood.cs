using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The pet's food: feed a food or a super food, or go to the shop for more. The owner does the feeding; the
/// dialog shows what is left.
/// </summary>
public class DlgFood : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgFood";

    /// <summary>The open food dialog, or null; a shop row refreshes it after a purchase.</summary>
    public static DlgFood? inst { get; private set; }

    public deleMsgDlg? onMsgDlg;
    public UILabel? _TxtFoodCnt;
    public UILabel? _TxtSupFoodCnt;

    public static DlgFood? OpenDlg(deleMsgDlg _msgDlgFood) =>
        Open<DlgFood>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init(_msgDlgFood));

    private void Init(deleMsgDlg msg)
    {
        onOpen();
        onMsgDlg = msg;
        inst = this;
        UpdateUI();
    }

    /// <summary>Both counts, digit-grouped.</summary>
    public void UpdateUI()
    {
        UpdateCount(ParamDlgFood.food);
        UpdateCount(ParamDlgFood.supFood);
    }

    private void UpdateCount(ParamDlgFood _which)
    {
        if (_which == ParamDlgFood.food) _TxtFoodCnt?.SetGroupedNumber(GD.dtFoodCnt);
        else _TxtSupFoodCnt?.SetGroupedNumber(GD.dtSuperFoodCnt);
    }

    /// <summary>The dialog's four controls, told apart by name.</summary>
    public void OnClickBtn(SceneObject _gameObj)
    {
        switch (_gameObj.Name)
        {
            case "btnClose":
                msgEscapeKey();
                break;
            case "btnAdd":
                onMsgDlg?.Invoke(MsgDlgFood.btnAdd);
                break;
            case "btnFood":
                onMsgDlg?.Invoke(MsgDlgFood.btnFood);
                UpdateCount(ParamDlgFood.food);
                break;
            case "btnSuper":
                onMsgDlg?.Invoke(MsgDlgFood.btnSuper);
                UpdateCount(ParamDlgFood.supFood);
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
