using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The 3D camera's rig: a distance node following the runner along z, a lane node under it following
/// sideways and in height, and an effect node under that whose local pose is the camera's offset — the
/// home pose, the run pose, or one of the two clips that move between them. The camera's field of view follows
/// the setting at once.
/// </summary>
public sealed class CamMgr : Behaviour
{
    public enum Action
    {
        start = 0,
        die = 1,
        idle = 2,
        size = 3,
    }

    public const string ClipGainup = "aniCamGainup";
    public const string ClipHeroDie = "aniCamHeroDie";
    private const float LaneSmoothTime = 0.2f;

    private readonly string[] mAniName = [ClipGainup, ClipHeroDie];

    // Set by the scene builder.
    public Transform _CamDist = null!;
    public Transform _CamLane = null!;
    public Transform _CamEff = null!;
    /// <summary>Following is on; the run start clears and then sets it.</summary>
    public bool _Start;

    public static readonly Vector3 mCamEffHomePos = new(2.03f, 1.75f, 2.53f);
    public static readonly Quaternion mCamEffHomeRot = MathUtil.FromEuler(new Vector3(20f, -150f, 0f));
    public static readonly Vector3 mCamEffGamePos = new(0f, 3.08f, -2.86f);
    public static readonly Quaternion mCamEffGameRot = MathUtil.FromEuler(new Vector3(20f, 0f, 0f));

    private Player? mPlayer;
    private Animation? mCamAni;
    private float mSmoothSpeed = 0.1f;
    private Camera? mCamera;
    private int mAccessVersion = -1;

    /// <summary>The camera's vertical field of view in degrees for a setting.</summary>
    public static float Degrees(FieldOfView _fov) => _fov switch
    {
        FieldOfView.narrow => 52f,
        FieldOfView.wide => 70f,
        _ => 60f,
    };

    protected override void Start() => mCamAni = GetComponentInChildren<Animation>(true);

    protected override void LateUpdate()
    {
        if (mAccessVersion != GD.accessVersion && mCamera.Alive())
        {
            mAccessVersion = GD.accessVersion;
            mCamera.FieldOfView = Degrees(GD.dtFieldOfView);
        }
        if (!_Start) return;
        var runner = GameMgr.player;
        if (runner is null) return;
        if (!mPlayer.Alive()) mPlayer = runner;

        var target = mPlayer.GetPosForCam();
        var dt = Time.DeltaTime;
        var k = MathF.Min(1f, MathF.Max(0f, 7f * dt));

        var dist = _CamDist.Position;
        dist.Z += (target.Z - dist.Z) * k;
        _CamDist.Position = dist;

        var lane = _CamLane.LocalPosition;
        lane.X = MathUtil.SmoothDamp(lane.X, target.X, ref mSmoothSpeed, LaneSmoothTime, dt);
        lane.Y += (target.Y - lane.Y) * k;
        _CamLane.LocalPosition = lane;
    }

    /// <summary>
    /// Plays the clip of a start or death, replacing what plays; idle does nothing. With reduced motion the start
    /// cuts to the run pose and the death keeps it.
    /// </summary>
    public void CamAniPlay(Action _action)
    {
        if (_action is not (Action.start or Action.die)) return;
        if (GD.dtReducedMotion)
        {
            if (_action == Action.start) ResetCamEff();
            return;
        }
        mCamAni ??= GetComponentInChildren<Animation>(true);
        mCamAni?.Play(mAniName[(int)_action]);
    }

    /// <summary>The home pose, following off.</summary>
    public void Reset()
    {
        _Start = false;
        _CamDist.Position = Vector3.Zero;
        _CamLane.Position = Vector3.Zero;
        PoseEffect(mCamEffHomePos, mCamEffHomeRot);
    }

    /// <summary>The run pose (after a rebirth).</summary>
    public void ResetCamEff() => PoseEffect(mCamEffGamePos, mCamEffGameRot);

    public void init() => _Start = false;

    // A clip still playing would pose the node again over the reset.
    private void PoseEffect(Vector3 _pos, Quaternion _rot)
    {
        mCamAni?.Stop();
        _CamEff.LocalPosition = _pos;
        _CamEff.LocalRotation = _rot;
    }

    /// <summary>Builds the rig with the camera under the effect node, in the home pose.</summary>
    public static CamMgr Build(Camera _camera)
    {
        var mgr = new SceneObject("CamMgr").AddComponent<CamMgr>();
        mgr.mCamera = _camera;
        mgr._CamDist = new SceneObject("CamDist", mgr.Transform).Transform;
        mgr._CamLane = new SceneObject("CamLane", mgr._CamDist).Transform;
        mgr._CamEff = new SceneObject("CamEff", mgr._CamLane).Transform;
        var ani = mgr._CamEff.Owner.AddComponent<Animation>();
        ani.AddClip(CamMgrClips.Gainup());
        ani.AddClip(CamMgrClips.HeroDie());
        _camera.Transform.SetParent(mgr._CamEff, false);
        _camera.Transform.LocalPosition = Vector3.Zero;
        _camera.Transform.LocalRotation = Quaternion.Identity;
        mgr._CamEff.LocalPosition = mCamEffHomePos;
        mgr._CamEff.LocalRotation = mCamEffHomeRot;
        return mgr;
    }
}
