using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;
using static Hoofbeat.Tests.UI.UIRects;

namespace Hoofbeat.Tests.UI;

/// <summary>
/// Every dialog at every UI scale in the smallest window the game is played in: nothing cut, nothing off its
/// panel, no text shrunk below a readable size.
/// </summary>
public sealed class DialogFitTests : RunFixture
{
    private const int W = 960, H = 540;
    /// <summary>The smallest text size, in UI units (pixels of the 1280x720 design), that any label may shrink to.</summary>
    private const float MinReadable = 18f;


    private static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }


    /// <summary>
    /// What is wrong with the open dialog on top: labels off the screen or its panel, texts that do not fit their
    /// box or that shrank below a readable size.
    /// </summary>
    private IEnumerable<string> Problems(string what)
    {
        var dlg = DlgBase.stack[^1];
        var frame = dlg.Transform.Find("Frame")!.Owner.GetComponent<UIWidget>()!;
        // The frame with what sits on its edges: the title ribbon or top icon, the corner close button.
        var bounds = Pixel(frame);
        for (var i = 0; i < frame.Transform.ChildCount; i++)
            if (frame.Transform.GetChild(i).Owner is { ActiveSelf: true } part && part.GetComponent<UISprite>() is { } sprite)
                bounds = Union(bounds, Pixel(sprite));
        var screen = new RectF(0f, 0f, W, H);
        if (!Inside(bounds, screen)) yield return $"{what}: the dialog {bounds} leaves the {W}x{H} window";
        foreach (var label in dlg.GetComponentsInChildren<UILabel>())
        {
            if (!label.Owner.ActiveInHierarchy || label.Text.Length == 0 || label.Alpha <= 0f) continue;
            if (label.GetComponentInParent<UIPanel>() is { } clip && clip.Clipping != UIClipping.None && !ReferenceEquals(clip.Owner, dlg)) continue;
            var r = Pixel(label);
            if (!Inside(r, bounds)) yield return $"{what}: \"{label.Text}\" ({label.Name}) at {r} lies outside its panel {bounds}";
            var printed = label.PrintedSize;
            if (label.PrintedFontSize < MinReadable)
                yield return $"{what}: \"{label.Text}\" ({label.Name}) shrinks to {label.PrintedFontSize:0.0}, below {MinReadable}";
            if (label.Overflow != UILabelOverflow.ResizeFreely && (printed.X > label.Width + 1f || printed.Y > label.Height + 1f))
                yield return $"{what}: \"{label.Text}\" ({label.Name}) is cut: {printed} in {label.Width}x{label.Height}";
        }
    }

    private void Settle() => StepReal(1f);

    private List<string> Check(string what, Func<DlgBase?> open, params string[] tabs)
    {
        var problems = new List<string>();
        Assert.NotNull(open());
        Settle();
        problems.AddRange(Problems(what));
        foreach (var tab in tabs)
        {
            Click(tab);
            Settle();
            problems.AddRange(Problems(what + " " + tab));
        }
        while (DlgBase.stack.Count > 0)
        {
            DlgBase.stack[^1].GetComponent<DlgBase>()!.msgEscapeKey();
            Settle();
        }
        return problems;
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_dialog_fits_the_window_with_its_labels_inside_at_every_UI_scale(int scale)
    {
        Game.Engine.SetScreenSize(W, H);
        GD.dtUiScale = scale;
        GD.accessVersion++;
        Step(2);
        var problems = new List<string>();
        var mgr = DlgMgr.MInst!;
        problems.AddRange(Check("settings", () => DlgSetting.OpenDlg(mgr.DlgSettingManager, null), "btnTab1", "btnTab2", "btnTab3", "btnTab4"));
        problems.AddRange(Check("missions", () => DlgMission.OpenDlg(AvtHome.inst!)));
        problems.AddRange(Check("collection", DlgMe.OpenDlg));
        for (var tab = 0; tab < 3; tab++) problems.AddRange(Check("shop " + tab, () => DlgShop.OpenDlg(tab)));
        problems.AddRange(Check("food", () => DlgFood.OpenDlg(AvtHome.inst!.msgDlgFood)));
        problems.AddRange(Check("records", DlgRecords.OpenDlg));
        problems.AddRange(Check("ok", () => DlgOk.OpenDlg(Lang.Get("msgConfirmBuy"))));
        problems.AddRange(Check("ok or cancel", () => DlgOkCancel.OpenDlg(null, null, Lang.Get("msgConfirmBuy"), null)));
        problems.AddRange(Check("progress", DlgProgress.OpenDlg));
        problems.AddRange(Check("hint", () => DlgHint.OpenDlg(false)));
        problems.AddRange(Check("hint, new record", () => DlgHint.OpenDlg(true)));
        problems.AddRange(Check("pause", () => DlgPause.OpenDlg(static _ => { })));
        problems.AddRange(Check("rebirth", () => DlgRebirth.OpenDlg(static _ => { })));
        problems.AddRange(Check("result", DlgResult.OpenDlg));
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // A small dialog grows by the scale (at 150 % as far as the 540 lines allow), the settings only as far as the window allows.
        var ok = DlgOk.OpenDlg("")!;
        var settings = DlgSetting.OpenDlg(mgr.DlgSettingManager, null)!;
        Step(2);
        Assert.InRange(ok.Transform.LocalScale.X, MathF.Min(scale / 100f, 1.25f), scale / 100f);
        Assert.InRange(settings.Transform.LocalScale.X, 1f, scale / 100f);
    }

    /// <summary>The window rectangles of the screen's shown buttons that overlap another one, or leave the window.</summary>
    private static List<string> Crowded(SceneObject screen)
    {
        var rects = screen.GetComponentsInChildren<UIButton>()
            .Where(b => b.Owner.ActiveInHierarchy && b.GetComponent<UIWidget>() is not null)
            .Select(b => (b.Name, Rect: Pixel(b.GetComponent<UIWidget>()!))).ToList();
        var problems = new List<string>();
        foreach (var (name, r) in rects)
            if (!Inside(r, new RectF(0f, 0f, W, H))) problems.Add($"{name} at {r} leaves the window");
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                if (Overlap(rects[i].Rect, rects[j].Rect))
                    problems.Add($"{rects[i].Name} overlaps {rects[j].Name}");
        return problems;
    }

    /// <summary>
    /// What crowds a screen: a shown widget of one of its edge groups (the objects under its anchors) overlapping
    /// one of another group, or leaving the window; glows are soft and may spill over.
    /// </summary>
    private static List<string> Crossed(SceneObject screen)
    {
        var groups = screen.GetComponentsInChildren<UIAnchor>().Select(a => (a.Name, Rects: a.Owner.GetComponentsInChildren<UIWidget>()
            .Where(w => w.Owner.ActiveInHierarchy && w.FinalAlpha > 0f && !(w is UISprite { SpriteName: "glow" }))
            .Select(w => (w.Name, Rect: Pixel(w))).ToList())).ToList();
        var problems = new List<string>();
        foreach (var (group, rects) in groups)
            foreach (var (name, r) in rects)
                if (!Inside(r, new RectF(0f, 0f, W, H))) problems.Add($"{group}/{name} at {r} leaves the window");
        for (var i = 0; i < groups.Count; i++)
            for (var j = i + 1; j < groups.Count; j++)
                foreach (var (a, ra) in groups[i].Rects)
                    foreach (var (b, rb) in groups[j].Rects)
                        if (Overlap(ra, rb))
                            problems.Add($"{groups[i].Name}/{a} {ra} overlaps {groups[j].Name}/{b} {rb}");
        return problems;
    }

    /// <summary>
    /// The screen's shown labels drawn at less than <paramref name="least"/> times their size, or whose text
    /// prints below the readable size.
    /// </summary>
    private static IEnumerable<string> Small(SceneObject screen, float least)
    {
        foreach (var l in screen.GetComponentsInChildren<UILabel>())
        {
            if (!l.Owner.ActiveInHierarchy || l.FinalAlpha <= 0f || l.Text.Length == 0) continue;
            var drawn = Pixel(l).Width / l.Width / (W / (float)UIRoot.DesignWidth);
            if (drawn < least - 0.01f) yield return $"{l.Name} is drawn at {drawn:0.00}, less than {least:0.00}";
            if (l.PrintedFontSize * drawn < MinReadable) yield return $"\"{l.Text}\" ({l.Name}) prints at {l.PrintedFontSize * drawn:0.0}, below {MinReadable}";
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_text_on_the_home_screen_and_in_a_run_grows_with_the_text_size_and_no_group_runs_into_another(int scale)
    {
        Game.Engine.SetScreenSize(W, H);
        (GD.dtUiScale, GD.dtHighContrast, GD.dtSoundCues) = (scale, true, true);
        GD.accessVersion++;
        Step(2);
        StepReal(1.5f);
        // On a 16:9 window the top bars share the width and stop at 1.37, the captions give way to the offers at 1.25.
        var least = MathF.Min(scale / 100f, 1.25f);
        var problems = Crossed(AvtHome.inst!.Owner);
        problems.AddRange(Small(AvtHome.inst!.Owner, least));

        GD.dtShieldCnt = GD.dtHeadSartCnt = GD.dtScoreBoosterCnt = 1;
        StartRun();
        StepGame(6f);
        Avt._RecordBanner!.Show();
        SoundCaptions.Tell(CaptionKeys.ShieldReady);
        SoundCaptions.Tell(CaptionKeys.ChaserClose);
        SoundCaptions.Heard(Sfx.TrackerLaughter);
        StepGame(0.6f);
        // Every pickup's timer at once, the tallest the left column gets.
        foreach (var timer in new[] { Avt._icoFly, Avt._icoMgt, Avt._Ico2X, Avt._icoBll }) timer!.SetActive(true);
        problems.AddRange(Crossed(Avt.Owner));
        problems.AddRange(Small(Avt.Owner, least));
        // A mission's notice over the run grows as the dialogs do.
        var notice = DlgNtf.OpenDlg(Lang.Get("msgConfirmBuy"))!;
        StepGame(0.6f);
        problems.AddRange(Crossed(notice.Owner));
        problems.AddRange(Small(notice.Owner, scale / 100f));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void The_home_screen_and_the_run_keep_their_buttons_apart_and_on_screen_as_the_corners_grow(int scale)
    {
        Game.Engine.SetScreenSize(W, H);
        GD.dtUiScale = scale;
        GD.accessVersion++;
        Step(2);
        StepReal(1.5f);
        var menuButton = Host.FindControl("btnOpenDlgMss")!.GetComponent<UIWidget>()!;
        var grown = Pixel(menuButton).Width / menuButton.Width;
        var problems = Crowded(AvtHome.inst!.Owner);
        GD.dtShieldCnt = GD.dtHeadSartCnt = GD.dtScoreBoosterCnt = 1;
        StartRun();
        StepGame(7f);
        problems.AddRange(Crowded(Avt.Owner));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // The menu buttons grew with the scale (a 960x540 window shows 0.75 pixels a unit).
        Assert.Equal(0.75f * scale / 100f, grown, 2);
    }
}
