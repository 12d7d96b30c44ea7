using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The three current missions with their progress, the level they lead to, and a shortcut into a run.</summary>
public sealed class DlgMission : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgMission";

    /// <summary>The open mission dialog, or null; the shop refreshes it after a mission skip.</summary>
    public static DlgMission? inst { get; private set; }

    /// <summary>The home screen that opened the dialog.</summary>
    public AvtHome? mParent;
    public UIMissionElement[] _Rows = Array.Empty<UIMissionElement>();
    /// <summary>"Level N" the set leads to.</summary>
    public UILabel? _TxtLevel;

    private int mShownLevel = int.MinValue;
    private int mShownLang = int.MinValue;

    public static DlgMission? OpenDlg(AvtHome _parent) =>
        Open<DlgMission>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init(_parent));

    private void Init(AvtHome parent)
    {
        onOpen();
        mParent = parent;
        inst = this;
    }

    protected override void Update()
    {
        CheckFirstFrame();
        if (_TxtLevel is null || (mShownLevel == GD.dtLevel && mShownLang == Lang.curLangIdx)) return;
        mShownLevel = GD.dtLevel;
        mShownLang = Lang.curLangIdx;
        _TxtLevel.Text = Lang.Format("pfDlgMission_txtLevel", GD.dtLevel + 1);
    }

    /// <summary>Shows the missions as they stand now (after a skip bought in the shop, say).</summary>
    public void Refresh()
    {
        foreach (var row in _Rows)
            if (row.Alive()) row.updateUI();
    }

    /// <summary>The dialog's controls, told apart by name.</summary>
    public void OnClickBtn(SceneObject _gameObj)
    {
        if (!mInited || mClosing) return;
        switch (_gameObj.Name)
        {
            case "btnClose":
            case "btnHome":
                OnBtnClose(_gameObj);
                break;
            case "btnStartRun":
                if (mParent.Alive()) mParent.Play();
                OnBtnClose(_gameObj);
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
