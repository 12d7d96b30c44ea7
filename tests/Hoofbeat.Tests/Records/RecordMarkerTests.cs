/*
 * Rides real runs past the arches and checks where they stand, when the cheer comes and that the
 * setting removes both. The constructor reaches home and puts two runs in the book before a test
 * presses play, so the marker has something to show. RideTo then lets the autopilot play and
 * counts the cues and banners that start on the way.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Records;

/// <summary>The arches where the best and the last run ended, ridden past in a real run on the headless host.</summary>
public sealed class RecordMarkerTests : IDisposable
{
    private readonly GameFixture mGame = new(seed: 7);

    public RecordMarkerTests()
    {
        Assert.True(mGame.StepUntilHome());
        GD.dtPetHp = GD.targetHp;
        // The best run ended at 40 m, the last one at 15 m.
        Need.Tape.Book.Add(FakeRecords.Run(score: 500, dist: 40));
        // Added second, so it is the last run, while its lower score and distance leave the first
        // one as the best.
        Need.Tape.Book.Add(FakeRecords.Run(score: 20, dist: 15));
    }

    public void Dispose() => mGame.Dispose();

    private static RecordMarker Marker => RecordMarker.inst!;

    /// <summary>
    /// Looks only at the scene's root objects, so a source on a child object would go unnoticed.
    /// </summary>
    private static bool CuePlaying() => Engine.Current!.Roots.Any(o =>
        o.GetComponent<AudioSource>() is { IsPlaying: true, Clip.Name: var name } && name.EndsWith(Sfx.NewRecord, StringComparison.Ordinal));

    /// <summary>Rides until the runner is this far or down; counts how often the cue and the banner began.</summary>
    private (int Cues, int Banners) RideTo(int dist)
    {
        // Counts changes from off to on: off, on, on, off, on makes two. Both flags start false,
        // so a cue already playing at the call counts as one. The loop also ends on a death or
        // after 3600 ticks without failing, so a caller that needs the distance must check it.
        var pilot = new Autopilot(mGame);
        int cues = 0, banners = 0;
        bool cue = false, banner = false;
        for (var i = 0; i < 60 * 60 && GD.dist < dist && !GD.dead; i++)
        {
            pilot.Tick();
            var c = CuePlaying();
            var b = AvtGame.Live?._RecordBanner?.IsShown ?? false;
            if (c && !cue) cues++;
            if (b && !banner) banners++;
            (cue, banner) = (c, b);
        }
        return (cues, banners);
    }

    [Fact]
    public void The_arches_stand_where_the_runs_ended_and_passing_the_best_cheers_once()
    {
        Assert.True(mGame.Host.Click("btnPlay"));
        mGame.Host.Step(2);
        Assert.Equal(40, Marker.BestDist);
        Assert.True(Marker._Best!.Owner.ActiveSelf);
        Assert.True(Marker._Last!.Owner.ActiveSelf);
        // An arch stands one unit beyond the distance of its run: 40 gives 41 and 15 gives 16.
        Assert.Equal(41f, Marker._Best.Position.Z);
        Assert.Equal(16f, Marker._Last.Position.Z);

        // This leg passes the last run's arch and stops on reaching 40, short of the best one at
        // 41, so equalling the best must not cheer yet.
        var before = RideTo(40);
        Assert.Equal((0, 0), before);
        Assert.False(Marker.Passed);

        var after = RideTo(90);
        // Checked first, so that a fall is reported as a fall and not as a missing cheer.
        Assert.True(GD.dist >= 90, $"the runner fell at {GD.dist} m");
        Assert.True(Marker.Passed);
        Assert.Equal((1, 1), after);
        Assert.Equal(Lang.Get("uiNewRecord"), AvtGame.Live!._RecordBanner!._Label!.Text);

        Need.Manager.GoAvtHome();
        mGame.Host.Step(2);
        Assert.False(Marker._Best.Owner.ActiveSelf);
        Assert.False(Marker._Last.Owner.ActiveSelf);
    }

    [Fact]
    public void Turned_off_in_the_settings_there_is_no_arch_and_no_cheer()
    {
        Assert.True(mGame.Host.Click("btnOpenDlgSetting"));
        mGame.Host.StepSeconds(0.5f);
        Assert.True(mGame.Host.Click("tglRecordMarker"));
        Assert.False(GD.dtRecordMarker);
        DlgBase.DoEscapePress();
        mGame.Host.StepSeconds(1f);

        Assert.True(mGame.Host.Click("btnPlay"));
        mGame.Host.Step(2);
        // With the setting off, -1 stands for no best distance although the book still holds both
        // runs.
        Assert.Equal(-1, Marker.BestDist);
        Assert.False(Marker._Best!.Owner.ActiveSelf);
        Assert.False(Marker._Last!.Owner.ActiveSelf);
        // The target lies beyond both recorded runs, 15 and 40, where the cheer would otherwise
        // come.
        Assert.Equal((0, 0), RideTo(60));
    }
}
