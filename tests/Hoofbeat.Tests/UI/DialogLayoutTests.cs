using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>
/// The dialogs with the most text, in every language and at small window sizes: no text sticks out of its
/// dialog, and the settings' tabs print their names at one size.
/// </summary>
public sealed class DialogLayoutTests : IDisposable
{
    private GameFixture? mGame;

    public void Dispose()
    {
        mGame?.Dispose();
        GameEntry.Options = new GameOptions();
    }

    private GameFixture Boot(string lang, int width, int height, string scene = GameEntry.StartScene)
    {
        GameEntry.Options = new GameOptions { Language = lang };
        mGame = new GameFixture(scene: scene);
        mGame.Engine.SetScreenSize(width, height);
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1f);
        return mGame;
    }

    /// <summary>The shown labels of a dialog lying past its frame; the title ribbon sits on the edge on purpose, and a scrolled list clips its own.</summary>
    private static List<string> LabelsOutside(SceneObject dlg)
    {
        var frame = dlg.Transform.Find("Frame")!;
        var bounds = UIRects.Pixel(frame.Owner.GetComponent<UIWidget>()!);
        var outside = new List<string>();
        foreach (var label in frame.Owner.GetComponentsInChildren<UILabel>())
        {
            if (string.IsNullOrEmpty(label.Text) || label.Owner.Name == "TxtTitle") continue;
            if (label.DrawingPanel is { Clipping: UIClipping.Rect }) continue;
            var r = UIRects.Pixel(label);
            if (!UIRects.Inside(r, bounds, 0.5f))
                outside.Add($"{label.Owner.Name} '{label.Text}' at {r} past {bounds}");
        }
        return outside;
    }

    [Theory]
    [InlineData("en", 960, 540)]
    [InlineData("cn", 960, 540)]
    [InlineData("zh", 960, 540)]
    [InlineData("en", 800, 600)]
    public void Every_settings_tab_keeps_its_texts_inside_and_the_tab_names_at_one_size(string lang, int width, int height)
    {
        var game = Boot(lang, width, height);
        var dlg = DlgSetting.OpenDlg(DlgMgr.MInst!.DlgSettingManager, null)!;
        game.Host.StepSeconds(1f);
        for (var tab = 0; tab < dlg._Tabs.Length; tab++)
        {
            dlg.ShowTab(tab);
            game.Host.StepSeconds(0.5f);
            Assert.Empty(LabelsOutside(dlg.Owner));
        }
        var names = dlg._Tabs.Select(t => t.GetComponentInChildren<UILabel>()!).ToArray();
        Assert.All(names, n => Assert.Equal(1, n.LineCount));
        Assert.Single(names.Select(n => n.PrintedFontSize).Distinct());
    }

    [Theory]
    [InlineData("en", 960, 540)]
    [InlineData("cn", 960, 540)]
    [InlineData("zh", 800, 600)]
    public void The_progress_page_over_the_records_keeps_its_texts_inside(string lang, int width, int height)
    {
        var game = Boot(lang, width, height, RecordShotScenes.Prefix + "Progress");
        Assert.True(game.Host.StepUntil(() => DlgBase.stack.Count == 2 && DlgBase.stack[^1].GetComponent<DlgProgress>() is not null, 3f));
        game.Host.StepSeconds(1f);
        foreach (var dlg in DlgBase.stack) Assert.Empty(LabelsOutside(dlg));
    }
}
