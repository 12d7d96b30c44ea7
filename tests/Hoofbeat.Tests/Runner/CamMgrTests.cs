/*
 * Checks the camera rig, a chain of nodes that share the work: _CamDist follows the runner's
 * distance, _CamLane below it the height and lane, and _CamEff, the camera's parent, plays the
 * clips. The tests put the rig in a known pose with Reset or ResetCamEff, step frames, and compare
 * node positions with formulas or with the poses CamMgr defines. Following works only while _Start
 * is set.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

public sealed class CamMgrTests : PlayerFixture
{
    private static CamMgr Cam => Need.Camera;

    [Fact]
    public void The_main_camera_hangs_under_the_three_nodes_in_the_home_pose()
    {
        var cam = Camera.Main!;
        Assert.Same(Cam._CamEff, cam.Transform.Parent);
        Assert.Same(Cam._CamLane, Cam._CamEff.Parent);
        Assert.Same(Cam._CamDist, Cam._CamLane.Parent);
        Cam.Reset();
        Assert.Equal(CamMgr.mCamEffHomePos, Cam._CamEff.LocalPosition);
        Assert.False(Cam._Start);
        // The home pose looks back at the pet.
        Assert.True(cam.Transform.Forward.Z < -0.5f);
    }

    /// <summary>
    /// The times cover no movement at 0, the exact point where 7 dt reaches 1 at 1/7 s, and a long
    /// frame of 0.25 s where 1.75 must be cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 10f)]
    [InlineData(1f / 7f)]
    [InlineData(0.25f)]
    public void Distance_and_height_follow_by_7_dt_capped_at_1_and_the_lane_by_a_smooth_damp(float dt)
    {
        Need.RunnerTr.Position = new Vector3(-1.6f, 1f, 40f);
        var target = Player.GetPosForCam();
        Cam.Reset();
        // Must come after Reset, which leaves _Start false.
        Cam._Start = true;
        Host.FrameDelta = dt;
        Host.Step();

        // Share of the way covered in one frame from 0: at 1/60 s it is 0.117, so a target 40 m
        // away moves the node 4.67 m.
        var k = MathF.Min(1f, 7f * dt);
        Assert.Equal(target.Z * k, Cam._CamDist.Position.Z, 4);
        Assert.Equal(target.Y * k, Cam._CamLane.LocalPosition.Y, 4);
        Assert.Equal(SmoothDampOnce(0f, target.X, 0.1f, 0.2f, dt), Cam._CamLane.LocalPosition.X, 4);
    }

    // The critically damped spring written out, from a rest value and a starting velocity.
    private static float SmoothDampOnce(float current, float target, float velocity, float smooth, float dt)
    {
        // With a smooth time of 0.2, omega is 10; a frame of 0.1 s then gives a = 1 and e = 0.368,
        // close to exp(-1).
        var omega = 2f / smooth;
        var a = omega * dt;
        var e = 1f / (1f + a + 0.48f * a * a + 0.235f * a * a * a);
        var c = current - target;
        var t = (velocity + omega * c) * dt;
        var result = target + (c + t) * e;
        // A result past the target, from either side, is cut to the target, so a long frame cannot
        // overshoot.
        return target > current == result > target ? target : result;
    }

    [Fact]
    public void Following_off_leaves_the_camera_where_it_is()
    {
        // Reset turns following off, so the runner 30 m ahead must not pull the camera along.
        Cam.Reset();
        Need.RunnerTr.Position = new Vector3(0f, 0f, 30f);
        Run(0.5f);
        Assert.Equal(Vector3.Zero, Cam._CamDist.Position);
    }

    [Fact]
    public void The_start_clip_brings_the_camera_into_the_run_pose_and_idle_leaves_it_playing()
    {
        Cam.Reset();
        Cam.CamAniPlay(CamMgr.Action.start);
        Run(0.5f);
        // Asking for idle half a second into the start clip must not cut it off, or the camera
        // would never reach the run pose.
        Cam.CamAniPlay(CamMgr.Action.idle);
        var anim = Cam._CamEff.Owner.GetComponent<Hoofbeat.Platform.Animation>()!;
        Assert.True(anim.IsPlaying(CamMgr.ClipGainup));
        Run(2.5f);
        Assert.Equal(CamMgr.mCamEffGamePos.X, Cam._CamEff.LocalPosition.X, 3);
        Assert.Equal(CamMgr.mCamEffGamePos.Y, Cam._CamEff.LocalPosition.Y, 3);
        Assert.Equal(CamMgr.mCamEffGamePos.Z, Cam._CamEff.LocalPosition.Z, 3);
        // A dot product near 1 means the two rotations agree, whatever small rounding the clip
        // leaves.
        Assert.True(Quaternion.Dot(CamMgr.mCamEffGameRot, Cam._CamEff.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void The_death_clip_pulls_back_and_up_and_ResetCamEff_restores_the_run_pose()
    {
        Cam.ResetCamEff();
        Cam.CamAniPlay(CamMgr.Action.die);
        Run(0.4f);
        Cam.CamAniPlay(CamMgr.Action.size);
        Run(1.2f);
        var p = Cam._CamEff.LocalPosition;
        Assert.True(p.Y > CamMgr.mCamEffGamePos.Y + 1f && p.Z < CamMgr.mCamEffGamePos.Z - 1.5f);
        Cam.ResetCamEff();
        // Steps a little further to show that the death clips no longer move the node after the
        // reset.
        Run(0.1f);
        Assert.Equal(CamMgr.mCamEffGamePos, Cam._CamEff.LocalPosition);
    }
}
