/*
 * Exercises the static table of key bindings, six actions with two slots each, through binding,
 * clearing, loading, saving and the back key. The table outlives a test, so the constructor resets
 * the statics and Dispose resets the bindings. Language 0 is loaded first because messages and key
 * names are compared as literal text. Checks of the whole table number the slots 0 to 11: i / 2 is
 * the action and i % 2 the slot.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class KeyBindingTests : IDisposable
{
    public KeyBindingTests()
    {
        GameFixture.ResetStatics();
        Lang.LoadLang(0);
    }

    public void Dispose() => KeyBindings.Reset();

    [Fact]
    public void A_free_key_binds_a_taken_one_swaps_and_the_rest_is_refused()
    {
        Assert.True(KeyBindings.IsDefault);
        Assert.Equal("← / A", KeyBindings.Describe(GameAction.left));

        // The shield has only Space by default, so J fills an empty slot and displaces nothing.
        Assert.Equal(KeyBindOutcome.bound, KeyBindings.Bind(GameAction.shield, 1, Key.J).Outcome);
        Assert.Equal("Space / J", KeyBindings.Describe(GameAction.shield));

        // D was the second key of lane right: it swaps for left's old second key.
        var swap = KeyBindings.Bind(GameAction.left, 1, Key.D);
        Assert.Equal(KeyBindOutcome.swapped, swap.Outcome);
        Assert.Equal((Key.D, Key.A), (KeyBindings.Get(GameAction.left, 1), KeyBindings.Get(GameAction.right, 1)));
        Assert.Equal("D now does Lane left; Lane right takes A.", swap.Message);

        // Within one action the two keys trade places.
        KeyBindings.Bind(GameAction.jump, 0, Key.W);
        Assert.Equal((Key.W, Key.UpArrow), (KeyBindings.Get(GameAction.jump, 0), KeyBindings.Get(GameAction.jump, 1)));

        // Snapshot taken before the refusals; comparing it with the table afterwards proves that a
        // refused Bind or Clear changes nothing.
        var before = Enumerable.Range(0, (int)GameAction.count * 2).Select(i => KeyBindings.Get((GameAction)(i / 2), i % 2)).ToArray();
        // Escape cannot go to another action, and the first slot of back can be neither rebound
        // nor cleared.
        Assert.Equal(KeyBindOutcome.refusedEscape, KeyBindings.Bind(GameAction.jump, 1, Key.Escape).Outcome);
        Assert.Equal(KeyBindOutcome.refusedEscape, KeyBindings.Bind(GameAction.back, 0, Key.P).Outcome);
        Assert.Equal(KeyBindOutcome.refusedEscape, KeyBindings.Clear(GameAction.back, 0).Outcome);
        Assert.Equal("F11 switches full screen and cannot be bound.", KeyBindings.Bind(GameAction.roll, 0, Key.F11).Message);
        Assert.Equal(KeyBindOutcome.refusedReserved, KeyBindings.Bind(GameAction.roll, 0, Key.Keypad7).Outcome);
        // With J gone, Space is the shield's only key: back's empty second slot cannot take it.
        KeyBindings.Clear(GameAction.shield, 1);
        var last = KeyBindings.Bind(GameAction.back, 1, Key.Space);
        Assert.Equal(KeyBindOutcome.refusedLastKey, last.Outcome);
        Assert.Equal("Space is the only key for Shield: give Shield another key first.", last.Message);
        Assert.Equal(KeyBindOutcome.refusedLastKey, KeyBindings.Clear(GameAction.shield, 0).Outcome);
        Assert.Equal(Key.Space, KeyBindings.Get(GameAction.shield, 0));
        // Index 9 is action 4, shield, slot 1. Clearing J there is the one change expected since
        // the snapshot.
        before[9] = Key.None;
        Assert.Equal(before, Enumerable.Range(0, 12).Select(i => KeyBindings.Get((GameAction)(i / 2), i % 2)));

        // Clearing the first key moves the second up: prompts and the gamepad use the first.
        KeyBindings.Clear(GameAction.roll, 0);
        Assert.Equal((Key.S, Key.None), (KeyBindings.Get(GameAction.roll, 0), KeyBindings.Get(GameAction.roll, 1)));

        KeyBindings.RestoreDefaults();
        Assert.True(KeyBindings.IsDefault);
    }

    [Fact]
    public void Key_names_and_descriptions_follow_the_language()
    {
        KeyBindings.Bind(GameAction.back, 1, Key.Keypad5);
        Assert.Equal("Esc / Num 5", KeyBindings.Describe(GameAction.back));
        // Nothing is bound again after the switch, so Describe has to look names up when called,
        // not when the key was bound.
        Lang.LoadLang(1);
        Assert.Equal("空格", KeyBindings.Describe(GameAction.shield));
        Assert.Equal("Esc / 小键盘 5", KeyBindings.Describe(GameAction.back));
        Assert.Equal("↑ / W", KeyBindings.Describe(GameAction.jump));
    }

    [Fact]
    public void A_damaged_saved_binding_falls_back_for_that_slot_only()
    {
        // Slots are settled in order and the earlier one keeps a contested key: J stays with left
        // and K with shield. Slots without a saved value, such as dtKeyRight1, take their default
        // without a log line.
        var store = new MemoryPreferenceStore();
        store.SetInt("dtKeyLeft0", (int)Key.J);
        store.SetInt("dtKeyLeft1", 9999);
        store.SetInt("dtKeyRight0", (int)Key.J);
        store.SetInt("dtKeyJump1", (int)Key.F11);
        store.SetInt("dtKeyRoll0", (int)Key.Escape);
        store.SetInt("dtKeyShield1", (int)Key.K);
        store.SetInt("dtKeyBack0", (int)Key.P);
        store.SetInt("dtKeyBack1", (int)Key.K);
        var log = CapturedLog.During(() => KeyBindings.Load(store));

        Key[] expected =
        [
            Key.J, Key.A, // the unknown code gets its default
            Key.RightArrow, Key.D, // J was left's already
            Key.UpArrow, Key.W, // F11 is never bound
            Key.DownArrow, Key.S, // Escape belongs to back
            Key.Space, Key.K,
            Key.Escape, Key.None, // back keeps Escape; K was the shield's, and back's default second slot is empty
        ];
        Assert.Equal(expected, Enumerable.Range(0, 12).Select(i => KeyBindings.Get((GameAction)(i / 2), i % 2)));
        // Six of the eight saved values are rejected with a line each; only left's J and shield's
        // K are accepted.
        Assert.Equal(6, log.Lines.Count(l => l.Message.StartsWith("Saved dtKey", StringComparison.Ordinal)));
        Assert.Contains(log.Lines, l => l.Message == "Saved dtKeyLeft1 = 9999 is not a key; using the default key.");
        Assert.Contains(log.Lines, l => l.Message == "Saved dtKeyRight0 = " + (int)Key.J + " is bound twice; using the default key.");
    }

    /// <summary>
    /// Each row holds a label, the saved codes in slot order and the warning expected. In the Space
    /// row left keeps Space and the other slots fall back to their defaults. Shield's default is
    /// then taken, so it gets LeftArrow, which left no longer uses.
    /// </summary>
    public static TheoryData<string, int[], string> KeylessSaves => new()
    {
        // Lane left saved with jump's two keys: jump's defaults are gone, it takes the first free key.
        { "jump's keys on left", [(int)Key.UpArrow, (int)Key.W], "Saved keys leave jump without a key; it gets LeftArrow." },
        { "every slot Space", Enumerable.Repeat((int)Key.Space, 12).ToArray(), "Saved keys leave shield without a key; it gets LeftArrow." },
        { "every slot empty", new int[12], "Saved keys leave left without a key; it gets LeftArrow." },
    };

    [Theory]
    [MemberData(nameof(KeylessSaves))]
    public void Loaded_keys_leave_no_action_without_a_key(string _, int[] saved, string warning)
    {
        var store = new MemoryPreferenceStore();
        string[] names = ["dtKeyLeft", "dtKeyRight", "dtKeyJump", "dtKeyRoll", "dtKeyShield", "dtKeyBack"];
        // Only the slots covered by the array are written: the jump row saves left's two keys and
        // leaves the other ten slots without an entry.
        for (var i = 0; i < saved.Length; i++) store.SetInt(names[i / 2] + (i % 2), saved[i]);
        var log = CapturedLog.During(() => KeyBindings.Load(store));

        var keys = Enumerable.Range(0, 12).Select(i => KeyBindings.Get((GameAction)(i / 2), i % 2)).ToArray();
        // The first slot is checked, not just either slot, because prompts and the gamepad read
        // that one.
        for (var a = GameAction.left; a < GameAction.count; a++) Assert.NotEqual(Key.None, KeyBindings.Get(a, 0));
        // No key may be bound twice. None is left out of both counts because several slots may be
        // empty.
        Assert.Equal(keys.Count(k => k != Key.None), keys.Where(k => k != Key.None).Distinct().Count());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message == warning);
        // What loaded well stays, and what goes back to the save has a key for every action.
        Assert.Equal((Key)saved[0] is Key.None ? Key.LeftArrow : (Key)saved[0], keys[0]);
        KeyBindings.Save(store);
        Assert.All(names, n => Assert.NotEqual((int)Key.None, store.GetInt(n + "0", 0)));
    }

    [Fact]
    public void A_second_back_key_backs_out_but_not_while_the_settings_wait_for_a_key()
    {
        using var ui = new UI.UiHost();
        var seen = 0;
        var probe = new SceneObject("probe").AddComponent<BackProbe>();
        probe.Seen = () => seen++;
        KeyBindings.Bind(GameAction.back, 1, Key.P);
        ui.Host.PressKey(Key.P);
        ui.Host.PressKey(Key.Escape);
        // One count for each of the two presses: a press that reported back on more than one frame
        // would raise the total above 2.
        Assert.Equal(2, seen);

        // While a capture is open P goes to the settings and the count stays at 2, but Escape
        // still counts as back and makes it 3.
        KeyBindings.BeginCapture();
        ui.Host.PressKey(Key.P);
        Assert.Equal(2, seen);
        ui.Host.PressKey(Key.Escape);
        Assert.Equal(3, seen);
        // P was taken for a binding as it went down: its release is not a back press either.
        ui.Host.KeyDown(Key.P);
        ui.Host.Step();
        KeyBindings.EndCapture(Key.P);
        ui.Host.KeyUp(Key.P);
        ui.Host.Step();
        Assert.Equal(3, seen);
        // Only the captured press was swallowed; the next full press of P counts again.
        ui.Host.PressKey(Key.P);
        Assert.Equal(4, seen);
    }

    /// <summary>
    /// Polls BackPressed once per frame, as a game component would, and reports each frame on which
    /// it returns true.
    /// </summary>
    private sealed class BackProbe : Behaviour
    {
        public Action? Seen;

        protected internal override void Update()
        {
            if (KeyBindings.BackPressed()) Seen?.Invoke();
        }
    }
}
