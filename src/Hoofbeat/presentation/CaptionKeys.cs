/*
 * Names each caption's text by a key instead of the words themselves, so callers do not depend on
 * wording. The compiler checks the constant's name but not the string behind it. Being constants,
 * the values are copied into code that uses them, which must be rebuilt after a change.
 */
namespace Hoofbeat;

/// <summary>The text keys of the sound captions.</summary>
public static class CaptionKeys
{
    public const string ChaserShouts = "uiCapChaserShouts";
    public const string ChaserClose = "uiCapChaserClose";
    public const string ChaserCaught = "uiCapChaserCaught";
    public const string ShieldUp = "uiCapShieldUp";
    public const string ShieldReady = "uiCapShieldReady";
    public const string Crash = "uiCapCrash";
    public const string StuntPerfect = "uiCapStuntPerfect";
    public const string StuntGreat = "uiCapStuntGreat";
    public const string StuntGood = "uiCapStuntGood";
    public const string Multiplier = "uiCapMultiplier";
    public const string MissionDone = "uiCapMissionDone";
    public const string NewRecord = "uiCapNewRecord";
    public const string Neigh = "uiCapNeigh";
    public const string Giddyup = "uiCapGiddyup";
    public const string Wee = "uiCapWee";
    public const string Ouch = "uiCapOuch";
}
