using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The home screen's input receiver: a tap on the pet's neck, body or leg makes it react, and now and then
/// gives back some health.
/// </summary>
public sealed class InputHome : InputBase
{
    public const float RayLength = 10f;
    public const string HpUpEffectPath = "Prefabs/Particle/ptcHpUp";

    private Camera? mMainCam;
    private Player? mPlayer;
    private Vector3 mTouchPos;
    private bool initedHome;
    private RaycastHit rayHit;
    /// <summary>Seconds before stroking may raise the pet's health again.</summary>
    private float mPetTchTm;
    private OnInputDelegate? mHandler;

    /// <summary>Where the last home tap was, in pixels (z = 0).</summary>
    public Vector3 TouchPos => mTouchPos;

    /// <summary>Takes over input in home mode; the home screen calls this each time it comes up.</summary>
    public void InitGame()
    {
        if (GameMgr.inputMgr is { } mgr) mgr.SetSendModule(mHandler ??= OnInput, InputMode.home);
        else Log.Warn("Home input not registered: there is no input manager.");
    }

    protected override void Update()
    {
        if (!initedHome)
        {
            initedHome = true;
            mPlayer = GameMgr.player;
            mMainCam = GameMgr.inst?._MainCam;
            mPetTchTm = 0f;
        }
        if (mPetTchTm <= 0f) return;
        mPetTchTm -= Time.DeltaTime;
        if (mPetTchTm <= 0f) mPetTchTm = 0f;
    }

    private void OnInput(InputKind _kind, Vector2 _pos)
    {
        if (_kind != InputKind.tap || GD.petCondition != MD.petConditionGood) return;
        mTouchPos = new Vector3(_pos, 0f);
        if (mMainCam is null) return;
        if (!Physics.Raycast(mMainCam.ScreenPointToRay(_pos), out rayHit, RayLength)) return;
        var part = rayHit.Owner.Name switch
        {
            "neck" => InputHomeKind.neck,
            "body" => InputHomeKind.body,
            "leg" => InputHomeKind.leg,
            _ => InputHomeKind.none,
        };
        if (part == InputHomeKind.none) return;

        mPlayer?.OnInputHome(part);
        GD.Save();

        if (mPetTchTm != 0f || GD.dtPetHp >= GD.targetHp) return;
        GD.dtPetHp = Math.Min(GD.targetHp, GD.dtPetHp + MD.petTouchInc);
        Util.PlaySound(Sfx.Belch, 1f, 0f, 1f);
        Resources.Instantiate(HpUpEffectPath);
        mPetTchTm = MD.petHpIncTm;
    }
}
