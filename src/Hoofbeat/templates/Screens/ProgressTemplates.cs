using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The progress page: two charts of the last runs and one of the last days on the left, each with its largest
/// value over its top right, and the totals on the right.
/// </summary>
public static class ProgressTemplates
{
    private const int W = 1040, H = 640;
    private const float ChartLeft = -480f;
    private const int ChartWidth = 640;
    private static readonly Color HeadText = Color.FromRgb(0x9A, 0x6A, 0x3A);
    private static readonly Color BestLine = Color.FromRgb(0xC0, 0x2E, 0x1E);

    public static void Register() => Resources.Register(DlgProgress.Path, Build);

    private static SceneObject Build()
    {
        var (root, frame, dlg) = DlgLayout.Create<DlgProgress>("pfDlgProgress", W, H);
        DlgLayout.Title(frame, H, "pfDlgProgress_txtTitle", 420);
        DlgLayout.CornerClose(frame, dlg, W, H);

        Heading(frame, "TxtHeadScores", "pfDlgProgress_txtScores", 212f);
        Legend(frame, 212f);
        dlg._Scores = Chart(frame, "ChartScores", 62f, 130, RunHistory.RunCount, Color.FromRgb(0xFF, 0xA6, 0x2B), line: true);
        Heading(frame, "TxtHeadDists", "pfDlgProgress_txtDists", 22f);
        dlg._Dists = Chart(frame, "ChartDists", -112f, 114, RunHistory.RunCount, Color.FromRgb(0x5E, 0xA8, 0xF0), line: true);
        Heading(frame, "TxtHeadDayCoins", "pfDlgProgress_txtDayCoins", -142f);
        dlg._DayCoins = Chart(frame, "ChartDayCoins", -252f, 84, RunHistory.DayCount, RunScreenTemplates.Gold, line: false);

        dlg._TxtRuns = Total(frame, "Runs", "pfDlgProgress_txtRuns", 190f);
        dlg._TxtTime = Total(frame, "Time", "pfDlgProgress_txtTime", 108f);
        dlg._TxtDist = Total(frame, "Dist", "pfDlgProgress_txtDist", 26f);
        dlg._TxtStunts = Total(frame, "Stunts", "pfDlgProgress_txtStunts", -56f);
        dlg._TxtCoins = Total(frame, "Coins", "pfDlgProgress_txtCoins", -138f);

        var empty = UIBuild.Label(frame, "TxtEmpty", "", 26f, 560, 90, 12, ChartLeft + ChartWidth * 0.5f, 120f, DlgLayout.TextDark);
        UILocalize.Attach(empty, "pfDlgProgress_txtEmpty");
        dlg._TxtEmpty = empty.Owner;
        return root;
    }

    private static void Heading(Transform frame, string name, string key, float y)
    {
        var l = UIBuild.Label(frame, name, "", 24f, 400, 32, 6, ChartLeft + 200f, y, HeadText);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
    }

    /// <summary>A dash of the best-so-far line and its name, at the right of the scores' heading.</summary>
    private static void Legend(Transform frame, float y)
    {
        UIBuild.Sprite(frame, "LegendLine", "white", 28, 4, 6, ChartLeft + 310f, y, BestLine);
        var l = UIBuild.Label(frame, "TxtLegend", "", 20f, 170, 28, 6, ChartLeft + 415f, y, HeadText);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, "pfDlgProgress_txtBest");
    }

    /// <summary>A chart whose bars stand on <paramref name="bottom"/>; the largest value's number at its top right.</summary>
    private static UIBarChart Chart(Transform frame, string name, float bottom, int height, int bars, Color color, bool line)
    {
        UIBuild.Sprite(frame, name + "Bg", "panelInset", ChartWidth + 16, height + 24, 3, ChartLeft + ChartWidth * 0.5f, bottom + height * 0.5f);
        var o = UIBuild.Node(frame, name, ChartLeft, bottom);
        var chart = o.AddComponent<UIBarChart>();
        chart._Height = height;
        // The runs' charts spread their first runs over a fifth of their slots; the days keep one slot a day.
        if (line) (chart._Width, chart._MinSlots) = (ChartWidth, bars / 5);
        var t = o.Transform;
        var slot = (float)ChartWidth / bars;
        chart._BarShare = line ? 0.75f : 0.7f;
        var barWidth = Math.Max(2, (int)(slot * chart._BarShare));
        chart._Bars = new UISprite[bars];
        if (line) (chart._Line, chart._Risers) = (new UISprite[bars], new UISprite[bars]);
        var named = !line;
        if (named) chart._TxtNames = new UILabel?[bars];
        for (var i = 0; i < bars; i++)
        {
            var x = (i + 0.5f) * slot;
            chart._Bars[i] = Bottom(UIBuild.Sprite(t, "Bar" + NumberText.Plain(i), "white", barWidth, 1, 5, x, 0f, color));
            // Every other day is named, counting back from today: a date in each slot would have to shrink out of
            // reading. A gap between the dates, or at small window sizes they read as one long number.
            if (named && (bars - 1 - i) % 2 == 0)
            {
                var label = UIBuild.Label(t, "TxtDay" + NumberText.Plain(i), "", 18f, (int)(2f * slot) - 8, 24, 8, x, -22f, DlgLayout.TextDark);
                chart._TxtNames![i] = label;
            }
            if (!line) continue;
            chart._Line[i] = Bottom(UIBuild.Sprite(t, "Best" + NumberText.Plain(i), "white", (int)MathF.Ceiling(slot), 3, 7, x, 0f, BestLine));
            chart._Risers[i] = Bottom(UIBuild.Sprite(t, "Rise" + NumberText.Plain(i), "white", 3, 1, 7, i * slot, 0f, BestLine));
        }
        var max = UIBuild.Label(t, "TxtMax", "", 20f, 200, 26, 8, ChartWidth - 100f, height + 26f, DlgLayout.TextDark);
        max.Alignment = UITextAlignment.Right;
        chart._TxtMax = max;
        return chart;
    }

    private static UISprite Bottom(UISprite s)
    {
        s.Pivot = UIPivot.Bottom;
        return s;
    }

    private static UILabel Total(Transform frame, string name, string key, float y)
    {
        const float x = 340f;
        UIBuild.Sprite(frame, "Bg" + name, "panelInset", 300, 72, 3, x, y);
        var head = UIBuild.Label(frame, "TxtHead" + name, "", 20f, 270, 26, 6, x, y + 16f, HeadText);
        UILocalize.Attach(head, key);
        return UIBuild.Label(frame, "TxtTotal" + name, "", 30f, 270, 36, 6, x, y - 12f, DlgLayout.TextDark);
    }
}
