using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Which keys drive each <see cref="GameAction"/>: two slots per action, saved with the game under
/// "dtKey…" keys (a save without them gets the defaults: arrows and W/A/S/D, Space for the shield, Escape for
/// back). Escape is always back's first key and nothing else's; F11, Alt and the keypad diagonals are never
/// bound. No key drives two actions. Read by the run's keyboard input, the screens' back key, the gamepad and
/// every text that names a key.
/// </summary>
public static class KeyBindings
{
    public const int Slots = 2;

    private static readonly Key[] sDefaults =
    [
        Key.LeftArrow, Key.A,
        Key.RightArrow, Key.D,
        Key.UpArrow, Key.W,
        Key.DownArrow, Key.S,
        Key.Space, Key.None,
        Key.Escape, Key.None,
    ];

    private static readonly string[] sStoreNames = ["dtKeyLeft", "dtKeyRight", "dtKeyJump", "dtKeyRoll", "dtKeyShield", "dtKeyBack"];

    private static readonly Key[] sKeys = (Key[])sDefaults.Clone();
    private static readonly string[] sDescriptions = new string[(int)GameAction.count];
    private static int sDescribedVersion = -1;
    private static int sDescribedLang = int.MinValue;
    private static Key sSwallowed;

    /// <summary>Goes up by one on every change, so labels that show keys can tell when to refresh.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Set while the settings wait for the key to bind: the secondary back key does not count as back then.
    /// Escape still does (it cancels the wait).
    /// </summary>
    public static bool Capturing { get; private set; }

    /// <summary>The key in a slot (0 or 1) of an action; <see cref="Key.None"/> for an empty slot.</summary>
    public static Key Get(GameAction _action, int _slot) => sKeys[Index(_action, _slot)];

    /// <summary>The key a fresh install has in that slot.</summary>
    public static Key Default(GameAction _action, int _slot) => sDefaults[Index(_action, _slot)];

    /// <summary>Whether every slot holds its default key.</summary>
    public static bool IsDefault => sKeys.AsSpan().SequenceEqual(sDefaults);

    /// <summary>A key of the action went down this frame.</summary>
    public static bool IsDown(GameAction _action)
    {
        var i = Index(_action, 0);
        return Down(sKeys[i]) || Down(sKeys[i + 1]);
    }

    /// <summary>A key of the action is held down.</summary>
    public static bool IsHeld(GameAction _action)
    {
        var i = Index(_action, 0);
        return Held(sKeys[i]) || Held(sKeys[i + 1]);
    }

    /// <summary>
    /// The back key was let go this frame: Escape, or back's second key unless the settings are waiting for a key
    /// or just took that key (its release then is part of the binding).
    /// </summary>
    public static bool BackPressed()
    {
        if (Input.GetKeyUp(Key.Escape)) return true;
        if (sSwallowed != Key.None && Input.GetKeyUp(sSwallowed))
        {
            sSwallowed = Key.None;
            return false;
        }
        var second = Get(GameAction.back, 1);
        return second != Key.None && !Capturing && Input.GetKeyUp(second);
    }

    /// <summary>The action and slot a key is bound to; false when it is free.</summary>
    public static bool Find(Key _key, out GameAction _action, out int _slot)
    {
        for (var i = 0; i < sKeys.Length; i++)
        {
            if (_key == Key.None || sKeys[i] != _key) continue;
            _action = (GameAction)(i / Slots);
            _slot = i % Slots;
            return true;
        }
        _action = GameAction.count;
        _slot = -1;
        return false;
    }

    /// <summary>Keys that can never be bound: full screen (F11, Alt) and the keypad's diagonal moves.</summary>
    public static bool IsReserved(Key _key) =>
        _key is Key.F11 or Key.LeftAlt or Key.RightAlt or Key.Keypad1 or Key.Keypad3 or Key.Keypad7 or Key.Keypad9;

    /// <summary>
    /// Puts a key in a slot. A key another action has is swapped: that action takes this slot's old key. Refused
    /// (nothing changes) for Escape, reserved keys, back's first slot, and a swap that would leave the other
    /// action without keys. The caller saves.
    /// </summary>
    public static KeyBindResult Bind(GameAction _action, int _slot, Key _key)
    {
        var at = Index(_action, _slot);
        if (_key == Key.Escape || at == Index(GameAction.back, 0))
            return new KeyBindResult(KeyBindOutcome.refusedEscape, _key, _action, GameAction.back, Key.Escape);
        if (_key is Key.None or >= Key.Count || IsReserved(_key))
            return new KeyBindResult(KeyBindOutcome.refusedReserved, _key, _action, _action, Key.None);
        var old = sKeys[at];
        if (old == _key) return new KeyBindResult(KeyBindOutcome.bound, _key, _action, _action, Key.None);
        if (!Find(_key, out var other, out var otherSlot))
        {
            Set(at, _key);
            return new KeyBindResult(KeyBindOutcome.bound, _key, _action, _action, Key.None);
        }
        if (other == _action)
        {
            sKeys[Index(other, otherSlot)] = old;
            Set(at, _key);
            Compact(_action);
            return new KeyBindResult(KeyBindOutcome.bound, _key, _action, _action, Key.None);
        }
        if (old == Key.None && KeyCount(other) == 1)
            return new KeyBindResult(KeyBindOutcome.refusedLastKey, _key, _action, other, Key.None);
        sKeys[Index(other, otherSlot)] = old;
        Set(at, _key);
        Compact(other);
        return new KeyBindResult(KeyBindOutcome.swapped, _key, _action, other, old);
    }

    /// <summary>Empties a slot; refused for back's Escape and for an action's last key. The caller saves.</summary>
    public static KeyBindResult Clear(GameAction _action, int _slot)
    {
        var at = Index(_action, _slot);
        var key = sKeys[at];
        if (at == Index(GameAction.back, 0))
            return new KeyBindResult(KeyBindOutcome.refusedEscape, key, _action, GameAction.back, Key.Escape);
        if (key == Key.None) return new KeyBindResult(KeyBindOutcome.bound, key, _action, _action, Key.None);
        if (KeyCount(_action) == 1) return new KeyBindResult(KeyBindOutcome.refusedLastKey, key, _action, _action, Key.None);
        Set(at, Key.None);
        Compact(_action);
        return new KeyBindResult(KeyBindOutcome.bound, Key.None, _action, _action, Key.None);
    }

    /// <summary>Every slot back to its default key. The caller saves.</summary>
    public static void RestoreDefaults()
    {
        sDefaults.CopyTo(sKeys, 0);
        Version++;
    }

    /// <summary>The settings start waiting for a key to bind.</summary>
    public static void BeginCapture()
    {
        Capturing = true;
        SuspendMenuKeys(true);
    }

    /// <summary>The wait is over: <paramref name="_taken"/> was pressed for it (None when cancelled); its release is no back press.</summary>
    public static void EndCapture(Key _taken = Key.None)
    {
        if (!Capturing) return;
        Capturing = false;
        sSwallowed = _taken;
        SuspendMenuKeys(false);
    }

    /// <summary>The action's current keys for a prompt, "↑ / W"; cached until the keys or the language change.</summary>
    public static string Describe(GameAction _action)
    {
        if (sDescribedVersion != Version || sDescribedLang != Lang.curLangIdx)
        {
            Array.Clear(sDescriptions);
            sDescribedVersion = Version;
            sDescribedLang = Lang.curLangIdx;
        }
        var i = (int)_action;
        if (sDescriptions[i] is { } cached) return cached;
        var first = KeyNames.Of(Get(_action, 0));
        var second = KeyNames.Of(Get(_action, 1));
        return sDescriptions[i] = second.Length == 0 ? first : first + " / " + second;
    }

    /// <summary>
    /// Reads the saved keys. A slot whose saved key is unknown, not bindable or already taken by an earlier slot
    /// is logged and gets its default (or stays empty when that is taken too); the other slots keep theirs. An
    /// action left with no key at all then gets one, with a warning.
    /// </summary>
    internal static void Load(IPreferenceStore _store)
    {
        for (var i = 0; i < sKeys.Length; i++) sKeys[i] = Key.None;
        for (var i = 0; i < sKeys.Length; i++)
        {
            var name = StoreName(i);
            var value = _store.GetInt(name, (int)sDefaults[i]);
            var key = (Key)value;
            string? fault = null;
            if (value < 0 || key >= Key.Count) fault = "is not a key";
            else if (i == Index(GameAction.back, 0) ? key != Key.Escape : key == Key.Escape || IsReserved(key)) fault = "cannot be bound there";
            else if (key != Key.None && Array.IndexOf(sKeys, key, 0, i) >= 0) fault = "is bound twice";
            if (fault is not null)
            {
                Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved {name} = {value} {fault}; using the default key."));
                key = Array.IndexOf(sKeys, sDefaults[i], 0, i) >= 0 ? Key.None : sDefaults[i];
            }
            sKeys[i] = key;
        }
        for (var a = GameAction.left; a < GameAction.count; a++)
        {
            Compact(a);
            if (KeyCount(a) > 0) continue;
            var key = FreeKeyFor(a);
            sKeys[Index(a, 0)] = key;
            Log.Warn($"Saved keys leave {a} without a key; it gets {key}.");
        }
        Version++;
    }

    // Its own default if another action did not take it, else the first key nothing has.
    private static Key FreeKeyFor(GameAction action)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var d = Default(action, slot);
            if (d != Key.None && !Find(d, out _, out _)) return d;
        }
        for (var k = Key.None + 1; ; k++)
            if (k != Key.Escape && !IsReserved(k) && !Find(k, out _, out _)) return k;
    }

    internal static void Save(IPreferenceStore _store)
    {
        for (var i = 0; i < sKeys.Length; i++) _store.SetInt(StoreName(i), (int)sKeys[i]);
    }

    /// <summary>A fresh install's keys, as a new process starts with (tests).</summary>
    internal static void Reset()
    {
        RestoreDefaults();
        Capturing = false;
        sSwallowed = Key.None;
    }

    private static string StoreName(int index) => sStoreNames[index / Slots] + (index % Slots).ToString(CultureInfo.InvariantCulture);

    private static int Index(GameAction action, int slot) => (int)action * Slots + slot;

    private static void Set(int index, Key key)
    {
        sKeys[index] = key;
        Version++;
    }

    private static int KeyCount(GameAction action)
    {
        var i = Index(action, 0);
        return (sKeys[i] != Key.None ? 1 : 0) + (sKeys[i + 1] != Key.None ? 1 : 0);
    }

    // The first slot is the one prompts and the gamepad use: it is never empty while the second has a key.
    private static void Compact(GameAction action)
    {
        var i = Index(action, 0);
        if (sKeys[i] != Key.None || sKeys[i + 1] == Key.None) return;
        sKeys[i] = sKeys[i + 1];
        sKeys[i + 1] = Key.None;
    }

    /// <summary>
    /// The move keys walk the menus as the arrows do: a gamepad's d-pad arrives as the first of them, so it keeps
    /// working in the menus whatever the moves are bound to.
    /// </summary>
    internal static void MapMenuArrows(UIKeyFocus _focus)
    {
        _focus.ClearArrowKeys();
        for (var slot = 0; slot < Slots; slot++)
        {
            _focus.MapToArrow(Get(GameAction.left, slot), Key.LeftArrow);
            _focus.MapToArrow(Get(GameAction.right, slot), Key.RightArrow);
            _focus.MapToArrow(Get(GameAction.jump, slot), Key.UpArrow);
            _focus.MapToArrow(Get(GameAction.roll, slot), Key.DownArrow);
        }
    }

    // The key awaited must not also move or press the menus' keyboard focus.
    private static void SuspendMenuKeys(bool suspended)
    {
        if (Engine.Current is { } engine) UISystem.Of(engine).Focus.Suspended = suspended;
    }

    private static bool Down(Key key) => key != Key.None && Input.GetKeyDown(key);

    private static bool Held(Key key) => key != Key.None && Input.GetKey(key);
}
