/*
 * Builds the records page and the bar shown over a replay, and registers them together with the
 * progress page and the record scenes, so one call to Register covers them all. The records page
 * is a table: sColumns places both the headings and the labels of the rows, which keeps them in
 * line. Buttons in the rows call the dialog, and buttons on the bar call the WatchBar component.
 * Row texts are left empty here, and the rows stay hidden until the dialog shows them.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The records page with its rows, and the bar of controls over a replay.</summary>
public static class RecordTemplates
{
    private const int RowWidth = 960;
    private const int RowHeight = 40;
    /// <summary>
    /// Two units more than RowHeight, which is the gap between rows.
    /// </summary>
    private const float RowStep = 42f;
    private static readonly Color RowText = DlgLayout.TextDark;
    private static readonly Color HeadText = Color.FromRgb(0x9A, 0x6A, 0x3A);

    // Columns: x of each label's centre on the row and its width.
    private static readonly (string Name, string? HeadKey, float X, int Width)[] sColumns =
    [
        ("TxtRank", null, -440f, 70),
        ("TxtDate", "pfDlgRecords_txtDate", -315f, 170),
        ("TxtDist", "pfDlgRecords_txtDist", -165f, 120),
        ("TxtScore", "pfDlgRecords_txtScore", -30f, 140),
        ("TxtCoins", "pfDlgRecords_txtCoins", 80f, 100),
        ("TxtHero", "pfDlgRecords_txtHero", 183f, 100),
        ("TxtPet", "pfDlgRecords_txtPet", 280f, 80),
    ];

    public static void Register()
    {
        Resources.Register(DlgRecords.Path, BuildRecords);
        Resources.Register(WatchBar.Path, BuildWatchBar);
        ProgressTemplates.Register();
        RecordShotScenes.Register();
    }

    private static SceneObject BuildRecords()
    {
        const int w = 1040, h = 640;
        var (root, frame, dlg) = DlgLayout.Create<DlgRecords>("pfDlgRecords", w, h);
        DlgLayout.Title(frame, h, "pfDlgRecords_txtTitle", 420);
        DlgLayout.CornerClose(frame, dlg, w, h);
        // Under the rows, where the page ends: the way on to the charts of every run.
        var progress = UIBuild.Button(frame, "btnProgress", "btnBlue", 220, 56, 8, 0f, -h * 0.5f + 40f, "", dlg.OnBtnProgress, 26f);
        UIBuild.Sprite(progress.Transform, "Icon", "chart", 40, 40, 10, -74f, 2f);
        var progressLabel = UIBuild.ButtonLabel(progress.Transform);
        progressLabel.Color = Color.White;
        // Together with the shift below, the label spans -50 to 90 and so clears the icon, which
        // ends at -54.
        progressLabel.SetSize(140, 44);
        progressLabel.Transform.LocalPosition = new System.Numerics.Vector3(20f, 2f, 0f);
        UILocalize.Attach(progressLabel, "pfDlgRecords_txtProgress");

        var top = h * 0.5f - 82f;
        foreach (var (name, key, x, width) in sColumns)
        {
            // The rank column has no heading, but Row still makes its label.
            if (key is null) continue;
            var head = UIBuild.Label(frame, "Head" + name, "", 22f, width, 30, 6, x, top, HeadText);
            UILocalize.Attach(head, key);
        }
        // One row for each best run and one more, at index BestCount, for the last run.
        var rows = new UIRecordRow?[RunRecordBook.BestCount + 1];
        // The headings are at 238, so row 0 is at 198 and row 1 at 156.
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(frame, dlg, i, top - 40f - i * RowStep);
        dlg._Rows = rows;

        var empty = DlgLayout.Message(frame, "TxtEmpty", 700, 120, 0f);
        UILocalize.Attach(empty, "pfDlgRecords_txtEmpty");
        dlg._TxtEmpty = empty.Owner;
        return root;
    }

    private static UIRecordRow Row(Transform frame, DlgRecords dlg, int index, float y)
    {
        var o = UIBuild.Widget(frame, "Row" + NumberText.Plain(index), RowWidth, RowHeight, 4, 0f, y).Owner;
        var row = o.AddComponent<UIRecordRow>();
        // The last run's row stands apart from the best ones.
        var last = index == RunRecordBook.BestCount;
        // Null passes no colour for the best runs, so they keep the sprite's default look.
        UIBuild.Sprite(o.Transform, "Bg", "panelInset", RowWidth, RowHeight, 5, 0f, 0f, last ? Color.FromRgb(0xE8, 0xD8, 0xFF) : null);
        var labels = new UILabel[sColumns.Length];
        for (var c = 0; c < sColumns.Length; c++)
        {
            var (name, _, x, width) = sColumns[c];
            labels[c] = UIBuild.Label(o.Transform, name, "", 24f, width, RowHeight - 8, 7, x, 0f, RowText);
        }
        // The indices follow the order of sColumns, and the compiler does not check this: a column
        // put in the middle would shift the later labels into the wrong fields. Change both places
        // together.
        row._TxtRank = labels[0];
        row._TxtDate = labels[1];
        row._TxtDist = labels[2];
        row._TxtScore = labels[3];
        row._TxtCoins = labels[4];
        row._TxtHero = labels[5];
        row._TxtPet = labels[6];

        // The right end of the row is full: the pet column ends at 320, export covers 325 to 365
        // and watch 367 to 477, with the row's edge at 480. No row index is passed along, so the
        // handler must find the row from the button it is given.
        var watch = UIBuild.Button(o.Transform, "btnWatch", "btnGreen", 110, 40, 8, 422f, 0f, "", dlg.OnBtnWatch, 26f);
        var label = UIBuild.ButtonLabel(watch.Transform);
        label.Color = Color.White;
        label.SetSize(74, 34);
        label.Transform.LocalPosition = new System.Numerics.Vector3(14f, 2f, 0f);
        UILocalize.Attach(label, "pfDlgRecords_txtWatch");
        UIBuild.Sprite(watch.Transform, "Icon", "play", 26, 26, 10, -34f, 1f);
        // Writes the run to a file to give away.
        var export = UIBuild.Button(o.Transform, "btnExport", "btnBlue", 40, 40, 8, 345f, 0f, onClick: dlg.OnBtnExport);
        UIBuild.Sprite(export.Transform, "Icon", "export", 28, 28, 10, 0f, 1f);
        // Hidden until there is a run to show, or its buttons would stand on an empty line.
        o.SetActive(false);
        return row;
    }

    /// <summary>Along the bottom middle: what the replay does, pause, 2x, 4x and home.</summary>
    private static SceneObject BuildWatchBar()
    {
        var root = UIBuild.Panel(null, "pfWatchBar", 50).Owner;
        var bar = root.AddComponent<WatchBar>();
        // Grows with the text size as far as it leaves the run's shield button room on either side.
        var bottom = ScaledCorner.Grow(UIBuild.Anchored(root.Transform, "Bottom", UIPivot.Bottom), 920f, WatchBar.Height);
        var g = UIBuild.Node(bottom, "frmWatch", 0f, 62f).Transform;
        UIBuild.Sprite(g, "Bg", "panelDark", 560, 96, 1);
        // The text ends at -95 and the pause button starts at -78. The four buttons follow at
        // steps of 90, which leaves 14 units between them.
        bar._TxtState = RunScreenTemplates.Number(g, "TxtState", 30f, 170, 40, 4, -180f, 2f);

        // The bar's buttons share one handler, which has to tell them apart by the object it
        // receives.
        var pause = UIBuild.Button(g, "btnWatchPause", "btnRound", 76, 76, 8, -40f, 0f, onClick: bar.OnBtnClicked);
        // The icon is kept, unlike that of the home button, so that the bar can change it.
        bar._IcoPause = UIBuild.Sprite(pause.Transform, "Icon", "pause", 44, 44, 10, 0f, 2f);
        bar._Txt2x = SpeedButton(g, bar, "btnWatch2x", "pfWatchBar_txt2x", 50f);
        bar._Txt4x = SpeedButton(g, bar, "btnWatch4x", "pfWatchBar_txt4x", 140f);
        var home = UIBuild.Button(g, "btnWatchHome", "btnRound", 76, 76, 8, 230f, 0f, onClick: bar.OnBtnClicked);
        UIBuild.Sprite(home.Transform, "Icon", "home", 44, 44, 10, 0f, 2f);
        return root;
    }

    /// <summary>
    /// Returns the label rather than the button, as the bar keeps only the text of each speed.
    /// </summary>
    private static UILabel SpeedButton(Transform g, WatchBar bar, string name, string key, float x)
    {
        var b = UIBuild.Button(g, name, "btnRound", 76, 76, 8, x, 0f, onClick: bar.OnBtnClicked);
        var l = RunScreenTemplates.Number(b.Transform, "TxtSpeed", 30f, 64, 40, 10, 0f, 3f);
        UILocalize.Attach(l, key);
        return l;
    }
}
