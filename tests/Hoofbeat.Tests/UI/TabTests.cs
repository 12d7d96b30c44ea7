/*
 * Drives tabs and prefab creators inside a dialog built for the purpose. Register stores builders
 * under resource paths, opening the dialog builds its controls, and a click on a tab creates that
 * tab's pages from their paths. PnlProbe counts how often a page is set up and told of the close,
 * while DlgTabbed records the index of the last tab. The resources must be registered before a
 * dialog opens, and the static dialog stack is reset around each test because it outlives the
 * host.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>A page that counts its set-ups and hears its dialog close.</summary>
public sealed class PnlProbe : PanelBase
{
    public int Inits;
    public int Closes;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        Inits++;
    }

    public override void onClosedDlg() => Closes++;
}

/// <summary>A dialog with two tabs of pages and a plain tab, remembering the last tab shown as the shop does.</summary>
public sealed class DlgTabbed : DlgBase
{
    public const string Path = "Test/pfDlgTabbed";
    public const string PagePath = "Test/pfPnlProbe";
    public const string PlainPath = "Test/pfPlainPage";

    /// <summary>
    /// Starts at -1 so that showing tab 0 can be told from showing none.
    /// </summary>
    public int ShownTab = -1;

    public static DlgTabbed? OpenDlg() => Open<DlgTabbed>(Path, Vector3.Zero, depthAfterInit: false, d => d.onOpen());

    /// <summary>
    /// Reached through a click on a tab, which passes on its _Idx.
    /// </summary>
    public void OnTab(int _idx) => ShownTab = _idx;

    public static void Register()
    {
        Resources.Register(Path, Build);
        Resources.Register(PagePath, () =>
        {
            var page = UIBuild.Node(null, "pfPnlProbe");
            page.AddComponent<PnlProbe>();
            UIBuild.Sprite(page.Transform, "Bg", "panelInset", 300, 200, 3);
            return page;
        });
        Resources.Register(PlainPath, () => UIBuild.Node(null, "pfPlainPage"));
    }

    private static SceneObject Build()
    {
        var (root, frame, _) = DlgLayout.Create<DlgTabbed>("pfDlgTabbed", 600, 400);
        var tabs = UIBuild.Node(frame, "Tabs").Transform;
        for (var i = 0; i < 2; i++)
        {
            // The two toggles stand at x = -100 and x = 100 and share one group number.
            var t = UIBuild.Toggle(tabs, "btnTab" + i, "btnBlue", "btnOrange", 160, 60, 8, -100f + 200f * i, 150f, group: 77);
            var tab = t.Owner.AddComponent<UITabPanel>();
            tab._Idx = i;
            // Test/pfMissing is never registered, so the second tab lists two paths but can create
            // only one page.
            tab._Panels = i == 0 ? new[] { PagePath, PlainPath } : new[] { PagePath, "Test/pfMissing" };
        }
        // The button hangs under the frame, not under Tabs, so it doesn't vanish along with the
        // objects it deactivates.
        var extra = UIBuild.Button(frame, "btnExtra", "btnGreen", 120, 50, 8, 200f, -150f).Owner.AddComponent<UITab>();
        extra._DectivateObjs = new[] { tabs.Owner };
        var holder = UIBuild.Node(frame, "Holder", 0f, -100f).AddComponent<PrefabCreator>();
        holder._Prefab = PagePath;
        return root;
    }
}

public sealed class TabTests : IDisposable
{
    private readonly UiHost mUi = new();

    public TabTests()
    {
        GameFixture.ResetStatics();
        Lang.LoadLang(0);
        UiTemplates.Register();
        DlgTabbed.Register();
    }

    public void Dispose()
    {
        DlgBase.InitStack();
        mUi.Dispose();
    }

    /// <summary>
    /// Works only once the tab has been clicked: before that Panels is empty and the index throws.
    /// </summary>
    private static PnlProbe Page(UITabPanel tab) => tab.Panels[0].GetComponent<PnlProbe>()!;

    [Fact]
    public void A_tab_creates_its_pages_once_and_then_only_shows_and_hides_them()
    {
        var dlg = DlgTabbed.OpenDlg()!;
        mUi.Host.StepSeconds(0.5f);
        var tabs = dlg.Owner.GetComponentsInChildren<UITabPanel>();
        // Opening the dialog creates no page; that waits for the first click on a tab.
        Assert.All(tabs, t => Assert.Empty(t.Panels));

        Assert.True(mUi.Host.Click("btnTab0"));
        Assert.Equal(0, dlg.ShownTab);
        Assert.Equal(2, tabs[0].Panels.Count);
        Assert.Empty(tabs[1].Panels);
        var first = Page(tabs[0]);
        Assert.Equal(1, first.Inits);
        Assert.Same(dlg, first.Dialog);
        // The page becomes a sibling of its tab, not a child.
        Assert.Same(tabs[0].Transform.Parent, first.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        // The page draws above the dialog it sits in.
        Assert.Equal(3 + UITools.PanelDepth(dlg.Owner), first.Owner.GetComponentInChildren<UISprite>()!.Depth);

        Assert.True(mUi.Host.Click("btnTab1"));
        Assert.Equal(1, dlg.ShownTab);
        Assert.False(first.Owner.ActiveSelf);
        // The plain page has no PanelBase component, yet it is hidden with the rest of its tab.
        Assert.False(tabs[0].Panels[1].ActiveSelf);
        // A page whose resource is missing is left out, with the miss logged.
        Assert.Single(tabs[1].Panels);
        Assert.True(mUi.Host.Log.Contains("Failed resource asset: Test/pfMissing"));

        Assert.True(mUi.Host.Click("btnTab0"));
        Assert.True(first.Owner.ActiveSelf);
        Assert.False(tabs[1].Panels[0].ActiveSelf);
        // Coming back reuses the same page object, so its Inits stays at 1 and no third panel is
        // added.
        Assert.Same(first, Page(tabs[0]));
        Assert.Equal(1, first.Inits);
        Assert.Equal(2, tabs[0].Panels.Count);

        dlg.msgEscapeKey();
        mUi.Host.Step();
        Assert.Equal(1, first.Closes);
        // The second tab's page is hidden at this point and still hears the close, once.
        Assert.Equal(1, Page(tabs[1]).Closes);
    }

    [Fact]
    public void A_plain_tab_hides_its_objects_and_a_prefab_creator_puts_its_template_in_place()
    {
        var dlg = DlgTabbed.OpenDlg()!;
        mUi.Host.StepSeconds(0.5f);
        var holder = dlg.Owner.GetComponentInChildren<PrefabCreator>()!;
        // Created is filled by the time the dialog has opened, without any click.
        var made = holder.Created!;
        Assert.Same(holder.Transform, made.Transform.Parent);
        Assert.Equal(Vector3.Zero, made.Transform.LocalPosition);
        Assert.Equal(Vector3.One, made.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, made.Transform.LocalRotation);

        Assert.NotNull(mUi.Host.FindControl("btnTab0"));
        Assert.True(mUi.Host.Click("btnExtra"));
        // The toggle itself was not switched off: its parent Tabs was, which takes it out of
        // FindControl's reach.
        Assert.Null(mUi.Host.FindControl("btnTab0"));
    }
}
