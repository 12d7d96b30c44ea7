/*
 * Holds the string keys by which animation clips are looked up, in one nested class each for the
 * pet, the hero and the tracker. Single names are constants, copied into the calling code when it
 * is compiled. The numbered families are arrays that Util.Numbered builds from a prefix, a first
 * number and a count, once per nested class when its static fields are initialised. Those arrays
 * are shared by all their readers, and readonly guards only the reference, so a caller must not
 * write to the elements.
 */
namespace Hoofbeat;

/// <summary>
/// The animation clips by name, per model. Code plays them through these names, so a misspelt one does not
/// build; <see cref="PetClips"/>, <see cref="HeroClips"/> and <see cref="TrackerClips"/> make one clip for each.
/// Numbered clips come as arrays built once, so choosing one allocates nothing.
/// </summary>
public static class Clips
{
    /// <summary>
    /// Rests counts from 0, so an index equals the number in the name: Rests[0] is "petRest0" and
    /// the last of the six, Rests[5], is "petRest5".
    /// </summary>
    public static class Pet
    {
        public const string Run = "petRun";
        public const string Jump = "petJump";
        public const string JumpSkill = "petJumpSkill";
        public const string Land = "petLand";
        public const string Fall = "petFall";
        public const string Stumble = "petStumble";
        public const string Drop = "petDrop";
        public const string MoveRight = "petMoveRight";
        public const string MoveLeft = "petMoveLeft";
        public const string Lower = "petLower";
        public const string Fly = "petFly";
        public const string Mount = "petMount";
        public const string StandIdle = "petStandIdle";
        public const string SitIdle = "petSitIdle";
        public const string LieIdle = "petLieIdle";
        public const string Stand = "petStand";
        public const string SitDown = "petSitDown";
        public const string SitUp = "petSitUp";
        public const string Lie = "petLie";
        public const string StandEat = "petStandEat";
        public const string SitEat = "petSitEat";
        public const string LieEat = "petLieEat";
        public const string StrokeNeck1 = "petStrokeNeck1";
        public const string StrokeNeck2 = "petStrokeNeck2";
        public const string StrokeBody1 = "petStrokeBody1";
        public const string StrokeBody2 = "petStrokeBody2";
        public const string StrokeLeg1 = "petStrokeLeg1";
        public const string StrokeLeg2 = "petStrokeLeg2";
        /// <summary>The home idles' flourishes.</summary>
        public static readonly string[] Rests = Util.Numbered("petRest", 0, 6);
    }

    /// <summary>
    /// Index and number agree in the arrays that start at 0, but RunSkills starts at 1, so
    /// RunSkills[0] is "heroRunSkill1". Stunts takes its length from MD.stunt as the static fields
    /// are initialised: the table must be filled by then, and a stunt's index there picks its clip
    /// here.
    /// </summary>
    public static class Hero
    {
        public const string Run = "heroRun";
        public const string Jump = "heroJump";
        public const string Land = "heroLand";
        public const string Fall = "heroFall";
        public const string Stumble = "heroStumble";
        public const string MoveRight = "heroMoveRight";
        public const string MoveLeft = "heroMoveLeft";
        public const string Lower = "heroLower";
        public const string SaluteLeft = "heroSaluteLeft";
        public const string SaluteRight = "heroSaluteRight";
        public const string Fly = "heroFly";
        public const string Spring = "heroSpring";
        public const string Geeho = "heroGeeho";
        public const string Lookback = "heroLookback";
        public const string Mount = "heroMount";
        public const string SaddleIdle = "heroSaddleIdle";
        public const string DropBegin = "heroDropBegin";
        public const string DropEnd = "heroDropEnd";
        public const string IdleSlogan = "heroIdleSlogan";
        public const string StrokeSlogan = "heroStrokeSlogan";
        /// <summary>
        /// The one value here without the "hero" prefix, so a search or filter on that prefix
        /// misses it.
        /// </summary>
        public const string Appear = "characAppear";
        public const string Idle = "heroIdle";
        /// <summary>The gallop's flourishes, "heroRunSkill1" to "heroRunSkill4".</summary>
        public static readonly string[] RunSkills = Util.Numbered("heroRunSkill", 1, 4);
        /// <summary>One per stunt of <see cref="MD.stunt"/>.</summary>
        public static readonly string[] Stunts = Util.Numbered("heroStunt", 0, MD.stunt.Length);
        /// <summary>The home idles' flourishes with the sign.</summary>
        public static readonly string[] RestSlogans = Util.Numbered("heroRestSlogan", 0, 4);
        /// <summary>The collection preview's flourishes.</summary>
        public static readonly string[] Rests = Util.Numbered("heroRest", 0, 6);
    }

    /// <summary>
    /// Member names repeat those of Hero, but the values differ: Tracker.Run is "trackerRun",
    /// Hero.Run is "heroRun". Both are plain strings, so the compiler does not catch a name taken
    /// from the wrong class.
    /// </summary>
    public static class Tracker
    {
        public const string Run = "trackerRun";
        public const string Jump = "trackerJump";
        public const string Lower = "trackerLower";
        public const string DropEnd = "trackerDropEnd";
    }
}
