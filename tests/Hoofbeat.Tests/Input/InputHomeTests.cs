/*
 * Sends taps, swipes and keys to the home screen and checks their effect on pet health and on the
 * store's flush count. The constructor loads home, sets health to half the target and steps a
 * frame. Tests then tap at pixels that PixelOf works out from the pet's touch colliders, and
 * compare flushes with a count read beforehand, so those made during setup do not matter.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class InputHomeTests : IDisposable
{
    private readonly GameFixture mGame = new();
    private readonly InputHome mHome;
    private readonly MemoryPreferenceStore mStore;

    public InputHomeTests()
    {
        Assert.True(mGame.StepUntilHome());
        mStore = (MemoryPreferenceStore)mGame.Store;
        mHome = Need.Manager._InputHome!.GetComponent<InputHome>()!;
        mHome.InitGame();
        // Half health keeps the home animation showing a pet in good condition, which strokes need.
        GD.dtPetHp = HalfHp;
        mGame.Host.Step();
    }

    public void Dispose() => mGame.Dispose();

    private static int HalfHp => GD.targetHp / 2;

    /// <summary>The pixel at which the main camera sees the middle of one of the pet's touch volumes.</summary>
    private static Vector2 PixelOf(string part)
    {
        // Single throws when no collider or more than one has the name, so a renamed volume fails
        // here and not as a missed tap.
        var box = Need.RunnerTr.Owner.GetComponentsInChildren<BoxCollider>().Single(b => b.Name == part);
        // Center is local to the collider, so it must become a world point before the camera can
        // project it.
        var world = box.Transform.TransformPoint(box.Center);
        var p = Need.Manager._MainCam!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData("neck")]
    [InlineData("body")]
    [InlineData("leg")]
    public void Two_strokes_within_the_cool_down_save_twice_and_raise_health_once(string part)
    {
        var flushes = mStore.FlushCount;
        mGame.Host.Tap(PixelOf(part));
        mGame.Host.StepSeconds(1f);
        mGame.Host.Tap(PixelOf(part));

        // The second tap comes a second after the first, inside the cool-down, so only one
        // petTouchInc is added, capped at the target.
        Assert.Equal(Math.Min(GD.targetHp, HalfHp + MD.petTouchInc), GD.dtPetHp);
        Assert.Equal(flushes + 2, mStore.FlushCount);
        Assert.Equal(new Vector3(PixelOf(part), 0f), mHome.TouchPos);
    }

    [Fact]
    public void After_the_cool_down_a_stroke_raises_health_again()
    {
        mGame.Host.Tap(PixelOf("body"));
        // The extra half second keeps frame rounding from leaving the second tap inside the
        // cool-down.
        mGame.Host.StepSeconds(MD.petHpIncTm + 0.5f);
        mGame.Host.Tap(PixelOf("body"));
        Assert.Equal(Math.Min(GD.targetHp, HalfHp + 2 * MD.petTouchInc), GD.dtPetHp);
    }

    [Theory]
    [InlineData("sky", 0.5f)]
    [InlineData("body", 0.3f)] // a sitting pet, in normal condition
    public void A_tap_beside_the_pet_or_on_a_pet_not_in_good_condition_does_nothing(string where, float health)
    {
        var hp = (int)(GD.targetHp * health);
        GD.dtPetHp = hp;
        mGame.Host.Step();
        var flushes = mStore.FlushCount;
        mGame.Host.Tap(where == "sky" ? new Vector2(5, Screen.Height - 5) : PixelOf(where));
        Assert.Equal((hp, flushes), (GD.dtPetHp, mStore.FlushCount));
    }

    [Fact]
    public void In_home_mode_swipes_and_keys_reach_nobody()
    {
        var flushes = mStore.FlushCount;
        mGame.Host.Swipe(new Vector2(5, 5), new Vector2(300, 5));
        mGame.Host.PressKey(Key.UpArrow);
        Assert.Equal((HalfHp, flushes), (GD.dtPetHp, mStore.FlushCount));
    }
}
