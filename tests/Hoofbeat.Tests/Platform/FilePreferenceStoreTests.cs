/*
 * Exercises FilePreferenceStore against real files in a temporary folder that the base class
 * creates and deletes. Most tests save through one store, tamper with the bytes on disk and open
 * another store, so that a value can only come from the file and not from memory. A store sees the
 * file's values once SetEncryptionKey has been called, which is why Open sets the key before it
 * hands a store out. The lines gathered in mLog are checked next to the values, because a recovery
 * must also be reported.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class FilePreferenceStoreTests() : PrefsFolderFixture("hoofbeat-prefs-")
{
    [Fact]
    public void Values_round_trip_with_their_types_and_reads_before_the_key_see_defaults()
    {
        var s = new FilePreferenceStore(PrefsPath);
        s.SetEncryptionKey(Key);
        s.SetInt("dtCoin", -123456);
        s.SetFloat("dtVolume", 0.35f);
        s.SetBool("dtTutorial", true);
        s.SetInt("ShopUpgrade.level\u4e2d", 7);
        s.Flush();

        var early = new FilePreferenceStore(PrefsPath);
        // The file already holds -123456 under this name, yet the caller's default of 5 comes
        // back, since nothing has been decrypted before the key is set.
        Assert.Equal(5, early.GetInt("dtCoin", 5));
        early.SetEncryptionKey(Key);
        Assert.Equal(-123456, early.GetInt("dtCoin"));
        Assert.Equal(0.35f, early.GetFloat("dtVolume"));
        Assert.True(early.GetBool("dtTutorial"));
        Assert.Equal(7, early.GetInt("ShopUpgrade.level\u4e2d"));
        // The entry was stored as an int, so reading it as a float yields the caller's default of
        // 9 and not a converted -123456.
        Assert.Equal(9f, early.GetFloat("dtCoin", 9f));
        // A read before the key and a read with the wrong type are both ordinary, so neither may
        // log anything but Info lines.
        Assert.DoesNotContain(mLog.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_file_is_sealed_with_a_fresh_nonce_copied_to_the_backup_and_kept_from_other_users()
    {
        // The same value is saved twice, so a difference in the bytes can only come from the
        // sealing and not from the data.
        Save(1);
        var first = File.ReadAllBytes(PrefsPath);
        Save(1);
        Assert.NotEqual(first, File.ReadAllBytes(PrefsPath));
        Assert.Equal(File.ReadAllBytes(PrefsPath), File.ReadAllBytes(PrefsPath + ".bak"));
        Assert.Equal(["prefs.dat", "prefs.dat.bak"], FilesInDir());
        // The window of 6 is the length of "dtCoin"; with any other size the comparison could not
        // match and the check would prove nothing.
        Assert.DoesNotContain("dtCoin"u8.ToArray(), Windows(File.ReadAllBytes(PrefsPath), 6));
        // Unix file modes are not supported on Windows, so whatever reads one has to stay below
        // this return.
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(PrefsPath));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(PrefsPath + ".bak"));
        // The store has to create this folder itself, and its owner needs the execute bit as well
        // to be able to enter it.
        var folder = Path.Combine(mDir, "new");
        var s = new FilePreferenceStore(Path.Combine(folder, "prefs.dat"));
        s.SetEncryptionKey(Key);
        s.Flush();
        Assert.Equal(ownerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    /// <summary>
    /// Gives each run of neighbouring bytes by its start: 10 bytes with size 6 give 10 - 6 + 1 = 5
    /// runs, starting at 0 to 4. An input shorter than size - 1 makes the count negative and Range
    /// throws.
    /// </summary>
    private static IEnumerable<byte[]> Windows(byte[] bytes, int size) =>
        Enumerable.Range(0, bytes.Length - size + 1).Select(i => bytes[i..(i + size)]);

    // Written by the game before this version; the key and the format must keep opening it.
    private const string EarlierSave =
        "SEJQRgEANV7AL0SrEWqYAtk3iNRMVcbPyBRaqhkYBRzhQfMKP235X5BEQ5SECE5Vb1pnFOYuA70DlXwilm2zNfzdPbvANubS6T0e" +
        "rvJRgCeCZ3+g41TRGkEOMke3KogxJ1ROwdaU";

    [Fact]
    public void A_save_written_by_an_earlier_version_opens_with_its_values()
    {
        // These bytes are sealed under the base class's Key, so changing that constant makes this
        // test fail even when the format is untouched.
        File.WriteAllBytes(PrefsPath, Convert.FromBase64String(EarlierSave));

        var s = Open();

        Assert.Equal((1234, 0.25f, true, -1), (s.GetInt("dtCoins"), s.GetFloat("dtBgmVolum"), s.GetBool("dtTutorialedHome"), s.GetInt("cha\u738b0")));
        Assert.DoesNotContain(mLog.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_flush_before_the_key_is_set_writes_nothing()
    {
        Save(50);
        var before = File.ReadAllBytes(PrefsPath);
        var s = new FilePreferenceStore(PrefsPath);
        // If the flush went through, this 0 would replace the 50 coins on disk.
        s.SetInt("dtCoin", 0);
        s.Flush();
        // Comparing bytes is stricter than comparing values: each save seals afresh, so even a
        // rewrite of the same data would show.
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no encryption key"));
    }

    /// <summary>
    /// Each name must have a case in DamageMainFile. The switch has no default, so an unknown name
    /// would leave the file intact and the test would fail for want of a damaged copy.
    /// </summary>
    public static TheoryData<string> Damage => new() { "truncated", "garbled", "empty", "not ours", "newer version", "other key" };

    /// <summary>
    /// Spoils only prefs.dat and leaves the backup alone. A save must have been made first, because
    /// several cases start from the file's present bytes.
    /// </summary>
    private void DamageMainFile(string how)
    {
        var bytes = File.ReadAllBytes(PrefsPath);
        switch (how)
        {
            case "truncated": bytes = bytes[..(bytes.Length - 3)]; break;
            // One flipped bit near the end keeps the length and the start of the file as they
            // were, so the damage has to be noticed from the content.
            case "garbled": bytes[^2] ^= 0x40; break;
            case "empty": bytes = []; break;
            case "not ours": bytes = "{\"dtCoin\": 999999}"u8.ToArray(); break;
            case "newer version": bytes[4] = 9; break;
            case "other key":
                // Builds a complete file in a folder of its own, so that the key is the only thing
                // wrong with it. The 999999 would show up in the test if the store accepted it.
                var elsewhere = Path.Combine(mDir, "other", "prefs.dat");
                var other = new FilePreferenceStore(elsewhere);
                other.SetEncryptionKey("11111111111");
                other.SetInt("dtCoin", 999999);
                other.Flush();
                bytes = File.ReadAllBytes(elsewhere);
                break;
        }
        File.WriteAllBytes(PrefsPath, bytes);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used(string how)
    {
        // Each save also refreshes the backup, so after the second one both files hold 200, and
        // 200 rather than 100 is what recovery must give.
        Save(100);
        Save(200);
        DamageMainFile(how);
        var damaged = File.ReadAllBytes(PrefsPath);

        var s = Open();

        Assert.Equal(200, s.GetInt("dtCoin"));
        Assert.Equal(damaged, File.ReadAllBytes(PrefsPath + ".damaged-1"));
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("prefs.dat.damaged-1"));
        Assert.Contains(mLog.Lines, l => l.Message.Contains("recovered from") && l.Message.Contains("prefs.dat.bak"));

        // A save after the recovery must produce a readable main file again and must not touch the
        // copy set aside.
        s.SetInt("dtCoin", 300);
        s.Flush();
        Assert.Equal(300, Open().GetInt("dtCoin"));
        Assert.Equal(damaged, File.ReadAllBytes(PrefsPath + ".damaged-1"));
    }

    [Fact]
    public void With_both_files_damaged_the_game_starts_from_defaults_and_keeps_both_aside()
    {
        Save(100);
        Save(200);
        File.WriteAllBytes(PrefsPath, [1, 2, 3]);
        File.WriteAllBytes(PrefsPath + ".bak", [4, 5, 6]);
        // Number 1 is already taken for the main file, so its damaged copy must go to number 2
        // without overwriting the [7]. The backup is numbered separately and still gets 1.
        File.WriteAllBytes(PrefsPath + ".damaged-1", [7]);

        var s = Open();

        Assert.Equal(-1, s.GetInt("dtCoin", -1));
        Assert.Equal([7], File.ReadAllBytes(PrefsPath + ".damaged-1"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(PrefsPath + ".damaged-2"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(PrefsPath + ".bak.damaged-1"));
        Assert.Contains(mLog.Lines, l => l.Message.Contains("starts from the defaults"));
    }

    [Theory]
    [InlineData("prefs.dat.tmp")]
    [InlineData("prefs.dat.bak.tmp")]
    public void A_temp_file_left_by_an_interrupted_write_is_removed_and_the_last_good_file_read(string leftover)
    {
        Save(100);
        Save(200);
        // Three bytes cannot be a whole save, so the leftover is dropped with a warning and the
        // main file's 200 stands.
        File.WriteAllBytes(Path.Combine(mDir, leftover), [0x48, 0x42, 0x50]);

        Assert.Equal(200, Open().GetInt("dtCoin"));
        Assert.Equal(["prefs.dat", "prefs.dat.bak"], FilesInDir());
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(leftover));
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_flush()
    {
        // Two levels are missing here, so creating just the last folder would not be enough.
        var path = Path.Combine(mDir, "sub", "dir", "prefs.dat");
        var s = new FilePreferenceStore(path);
        s.SetEncryptionKey(Key);
        s.SetBool("dtMusic", true);
        s.Flush();
        var again = new FilePreferenceStore(path);
        again.SetEncryptionKey(Key);
        Assert.True(again.GetBool("dtMusic"));
    }
}
