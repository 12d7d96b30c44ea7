/*
 * Gives each effect the string that ties its maker to its player. SoundEffects.All files a
 * function under the value, SoundTemplates registers the clip at SfxPrefix plus the value, and
 * OneShotVoices.Clip loads it from that same path. The values must stay distinct and case counts,
 * since a repeated one would replace the earlier entry in the table without an error.
 */
namespace Hoofbeat;

/// <summary>
/// The sound effects by name. Code plays them through these constants, so a misspelt name does not build;
/// <see cref="SoundEffects"/> makes one clip for each.
/// </summary>
public static class Sfx
{
    /// <summary>
    /// SoundTemplates.RunLoopPath is built from this one as well, giving "Sfx/sfxRun".
    /// </summary>
    public const string RunLoop = "sfxRun";
    public const string Coin = "sfxCoin";
    public const string Jump = "sfxJump";
    public const string JumpEnd = "sfxJumpEnd";
    public const string ChangeLane = "sfxChangeLane";
    public const string Roll = "sfxRoll";
    public const string Hit = "sfxHit";
    public const string Shield = "sfxShield";
    public const string Tap = "sfxTap";
    public const string DlgOpen = "sfxDlgOpen";
    public const string DlgClose = "sfxDlgClose";
    /// <summary>
    /// The value is used whole, so this clip's path is "Sfx/msgOpen".
    /// </summary>
    public const string MsgOpen = "msgOpen";
    public const string DropCoin = "sfxDropCoin";
    public const string NewRecord = "sfxNewRecord";
    public const string Trumpet = "sfxTrumpbet";
    public const string Applause = "sfxAppluse";
    public const string Belch = "sfxBelch";
    public const string SloganPut = "sfxSloganPut";
    public const string Horse = "sfxHorse";
    public const string HorseCrying = "sfxHorseCrying";
    public const string SayGiddyup = "sfxSayGiddyup";
    public const string SayWee = "sfxSayWee";
    public const string SayWoohoo = "sfxSayWoohoo";
    public const string SayYipee = "sfxSayYipee";
    public const string SayYay = "sfxSayYay";
    public const string SayWuh = "sfxSayWuh";
    public const string SayDeath = "sfxSayDeath";
    public const string TrackerSay = "sfxTrackerSay";
    public const string TrackerLaughter = "sfxTrackerLaughter";
}
