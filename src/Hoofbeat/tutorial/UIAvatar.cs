using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The guide's portrait: eyes open most of the time with a blink every few seconds; while talking it opens
/// its mouth in short bursts and now and then blinks instead. It keeps time in real seconds, so it still
/// talks while a guide holds the game still.
/// </summary>
public sealed class UIAvatar : Behaviour
{
    public UISprite? frameSprite;
    public string openEyeSprite = "";
    public string closeEyeSprite = "";
    public string talkSprite = "";
    public bool talking;

    /// <summary>Time until the next action.</summary>
    public float mElapsedTm;
    /// <summary>Time left in the current action.</summary>
    public float mActionTime;
    public bool mActing;

    public void Talk(bool _bTalk) => talking = _bTalk;

    protected override void Start()
    {
        mElapsedTm = LookRand.Range(0.5f, 2f);
        Show(openEyeSprite);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        mElapsedTm -= dt;
        if (mElapsedTm < 0f) mActionTime -= dt;

        if (mActing && mActionTime <= 0f)
        {
            mActing = false;
            mActionTime = 0f;
            Show(openEyeSprite);
            mElapsedTm = talking ? LookRand.Range(0.2f, 0.6f) : LookRand.Range(2f, 5.8f);
        }

        if (mElapsedTm < 0f && !mActing)
        {
            mActing = true;
            mActionTime = LookRand.Range(0.2f, 0.6f);
            Show(talking && LookRand.Range(0f, 20f) <= 17.6f ? talkSprite : closeEyeSprite);
        }
    }

    private void Show(string sprite)
    {
        if (frameSprite is null) return;
        frameSprite.SpriteName = sprite;
        frameSprite.Enabled = sprite.Length > 0;
    }
}
