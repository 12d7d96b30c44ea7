/*
 * Plays the opening of a run in the booted game and checks it against the game clock: the timed
 * start sequence, the rider's seat on the saddle, the mission notices, the item offers and the
 * pause on lost focus. A test starts the run through StartRun or StartRunning, steps frames, then
 * reads the scene, the values in GD and GameMgr or the recorded sounds. Times count from a clock
 * reading taken just before the start. The pause test steps real time, because game time stands
 * still while the time scale is 0.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class RunStartTests : RunFixture
{
    [Fact]
    public void The_start_sequence_puts_the_sign_down_swings_the_camera_and_sets_off_with_the_chaser_close()
    {
        // Must be read before StartRun, because starting a run takes MD.hpDec from it; the test
        // then expects the lowered value both in GD and in the store.
        var hp = GD.dtPetHp;
        // On the home screen the hero holds the sign.
        Need.Manager._Slogan!.SetParent(GameMgr.heroTr);
        var start = Time.GameTime;
        StartRun();
        Step();
        Assert.True(Need.Hero.GetComponent<Hoofbeat.Platform.Animation>()!.IsPlaying("heroMount"), "the hero mounts at once");
        Assert.Equal(hp - MD.hpDec, GD.dtPetHp);
        Assert.Equal(hp - MD.hpDec, Game.Store.GetInt("dtPetHp"));
        Assert.Equal(GameState.play, GameMgr.gameState);

        var cam = Need.Camera;
        var camAni = cam.Owner.GetComponentInChildren<Hoofbeat.Platform.Animation>(true)!;
        // NaN means "not seen yet", so the loop keeps the first time of each event. An event that
        // never comes leaves NaN, which InRange rejects.
        float signDown = float.NaN, camera = float.NaN, off = float.NaN;
        // 540 frames are nine seconds at 60 frames a second, enough to reach the last sound, due
        // at 8.575 s.
        for (var i = 0; i < 9 * 60; i++)
        {
            Step();
            var t = Time.GameTime - start;
            if (float.IsNaN(signDown) && Need.Manager._Slogan!.Parent is null) signDown = t;
            if (float.IsNaN(camera) && camAni.IsPlaying(CamMgr.ClipGainup)) camera = t;
            if (float.IsNaN(off) && Need.Tracker.mIsStart) off = t;
        }
        // Each wait ends on a frame, so each step may come up to a frame late.
        var frame = Host.FrameDelta + 1e-3f;
        Assert.InRange(signDown, 0.95f, 0.95f + frame);
        Assert.InRange(camera, 3.65f, 3.65f + 2 * frame);
        // The allowance grows with the waits that come before. At 60 frames a second four frames
        // add about 0.07 s, so the chaser must set off between 6.575 and 6.646 s.
        Assert.InRange(off, 6.575f, 6.575f + 4 * frame);
        Assert.True(Need.Tracker.IsNear());
        Assert.True(cam._Start);

        string[] order = [Sfx.SloganPut, Sfx.Horse, Sfx.SayGiddyup, Sfx.HorseCrying, Sfx.TrackerSay];
        float[] at = [0.95f, 3.65f, 6.15f, 6.15f, 8.575f];
        // Frames of lateness allowed for the sound at the same index in order and at; the three
        // arrays must stay in step.
        int[] late = [1, 2, 3, 3, 5];
        for (var i = 0; i < order.Length; i++)
            Assert.InRange(Sounds.Find(s => s.Name == order[i]).GameTime - start, at[i], at[i] + late[i] * frame);
    }

    [Fact]
    public void From_the_end_of_the_climb_the_rider_sits_on_the_saddle_through_the_rearing_and_the_first_strides()
    {
        var start = Time.GameTime;
        StartRun();
        var saddle = Need.RunnerTr.Find(PetRig.Def.PathOf(PetRig.Saddle))!;
        var pelvis = Need.HeroTr.Find(HumanRig.Def.PathOf(HumanRig.Pelvis))!;
        // The riding clips put the hips about 8 cm above the saddle bone.
        var seat = new Vector3(0f, 0.08f, 0f);
        var worst = 0f;
        var worstAt = 0f;
        while (Time.GameTime - start < 8.5f)
        {
            Step();
            // The rider is still climbing before 3.3 s, so those frames say nothing about the
            // seat.
            if (Time.GameTime - start < 3.3f) continue;
            // Measuring in the saddle's own space takes out the run down the road and the pet's
            // rearing, leaving just the rider's slip against the seat.
            Matrix4x4.Invert(saddle.LocalToWorld, out var toSaddle);
            var off = Vector3.Distance(Vector3.Transform(pelvis.Position, toSaddle), seat);
            if (off > worst) (worst, worstAt) = (off, Time.GameTime - start);
        }
        Assert.True(worst < 0.05f, $"{worst:F3} m off the seat at {worstAt:F2} s");
    }

    [Fact]
    public void Only_missions_completed_during_the_run_are_announced_and_each_once()
    {
        // Completed before the run starts, so it must bring no notice.
        Complete(MissionMgr.mssion3);
        StartRunning();
        Assert.Empty(Notices());

        var slot1 = MissionMgr.mssion1;
        // Sends coins one by one until the goal is met, which works as long as the mission in this
        // slot counts getCoin events.
        for (var i = 0; i < slot1.goal; i++) Need.Events.OnEvent(PlayerEventKind.getCoin, 1);
        Step();
        var notice = FindNotice();
        Assert.NotNull(notice);
        Assert.Equal(slot1.desc, notice.mLbMssNm!.Text);
        // Another second shows that the notice is not repeated while the mission stays completed.
        StepReal(1f);
        Assert.Single(Notices());
    }

    private static DlgNtf? FindNotice() => Notices().FirstOrDefault();

    /// <summary>
    /// Searches the scene afresh at each call, so a count covers the notices present at that
    /// moment.
    /// </summary>
    private static List<DlgNtf> Notices()
    {
        var list = new List<DlgNtf>();
        SceneObject.Find(UIRoot.CameraObjectName)!.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void The_offers_show_only_when_owned_and_are_gone_ten_seconds_after_the_start_used_or_not()
    {
        GD.dtHeadSartCnt = 1;
        GD.dtScoreBoosterCnt = 0;
        StartRun();
        Assert.True(Host.IsVisible("icoHeadStart"));
        Assert.False(Host.IsVisible("icoScoreBooster"));
        // 9.9 s and then 0.2 s more put the two checks on either side of the ten-second limit.
        StepGame(9.9f);
        Assert.True(Host.IsVisible("icoHeadStart"));
        StepGame(0.2f);
        Assert.False(Host.IsVisible("icoHeadStart"));
        // An offer that runs out unused must not cost the player the item.
        Assert.Equal(1, GD.dtHeadSartCnt);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_run_with_the_pause_dialog()
    {
        StartRunning();
        Host.App.HasFocus = false;
        Step();
        Assert.Equal(GameState.pause, GameMgr.gameState);
        Assert.Equal(0f, Time.TimeScale);
        // Further frames without focus must not stack a second pause dialog on the first.
        Step(3);
        Assert.Single(DlgBase.stack);
        Host.App.HasFocus = true;
        StepReal(0.2f);
        Click("btnResume");
        StepReal(1f);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Empty(DlgBase.stack);
    }
}
