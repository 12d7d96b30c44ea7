using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Offered 3 s after the hero falls: ride on for gems within a 4-second countdown (scaled time), or take the
/// free second chance on offer. The free offers take turns over the application's life and end after five.
/// </summary>
public class DlgRebirth : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgRebirth";
    public const float REBRITHCOOLTM = 4.0f;
    /// <summary>Real seconds the offer is up before a key can answer it: keys tapped for riding as it pops up spend nothing.</summary>
    public const float KeyArmTime = 0.5f;

    /// <summary>Which extra control is offered, by how many offers were taken.</summary>
    public static readonly int[] extraBtnIdxs = [0, 1, 0, 2, 0];
    public static int extraBtnPos;

    public deleMsgDlg? onMsgDlgRebirth;
    public float rebrithCoolTm = REBRITHCOOLTM;
    public UISprite? rebrithCoolTmSprite;
    public UILabel? keepGemLabel;
    public UILabel? requireGemLabel;
    public SceneObject?[] _ExtraBtns = [];

    public static DlgRebirth? OpenDlg(deleMsgDlg _onMsgPause) =>
        Open<DlgRebirth>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init(_onMsgPause));

    private void Init(deleMsgDlg onMsg)
    {
        onOpen();
        onMsgDlgRebirth = onMsg;
        keepGemLabel?.SetNumber(GD.dtGems);
        requireGemLabel?.SetNumber(GD.needGemToRebirth);
        if (extraBtnPos < extraBtnIdxs.Length)
        {
            var idx = extraBtnIdxs[extraBtnPos];
            if (idx < _ExtraBtns.Length) _ExtraBtns[idx]?.SetActive(true);
        }
    }

    protected override void Update()
    {
        CheckFirstFrame();
        if (GD.dtGems <= 0)
        {
            msgEscapeKey();
            return;
        }
        if (rebrithCoolTmSprite.Alive()) rebrithCoolTmSprite.FillAmount = rebrithCoolTm * 0.25f;
        if (rebrithCoolTm <= 0f) return;
        rebrithCoolTm -= Time.DeltaTime;
        if (rebrithCoolTm <= 0f) msgEscapeKey();
    }

    public override void OnBtnClose(SceneObject _gameObj)
    {
        if (ShownFor < KeyArmTime && UISystem.Of(Owner.Engine).Events.ClickingByKey) return;
        base.OnBtnClose(_gameObj);
    }

    public override void onClosedDlg(SceneObject? _closeBtn)
    {
        MsgDlgRebirth? msg;
        switch (_closeBtn?.Name)
        {
            case null: msg = MsgDlgRebirth.none; break;
            case "bg": msg = MsgDlgRebirth.bg; break;
            case "btnRebirth": msg = MsgDlgRebirth.btnRebirth; break;
            case "btnWatchADs" or "btnWatchVideo" or "btnVisitSite":
                extraBtnPos++;
                msg = MsgDlgRebirth.btnOther;
                break;
            default: msg = null; break;
        }
        if (msg is { } m) onMsgDlgRebirth?.Invoke(m);
    }

    /// <summary>A new process has taken no offers (tests).</summary>
    internal static void ResetOffers() => extraBtnPos = 0;
}
