/*
 * Breaks saves by injected faults, other keys, planted links and a full or read-only disk, then
 * looks at what is left. The usual path is to save known values, spoil one thing, try another save
 * and read the folder through a newly opened store, as a restarted game would. A save counts as
 * confirmed when FlushProblem is None afterwards, and that answer is held against the value read
 * back. Scenarios that would disturb each other get subfolders of their own.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

/// <summary>Saves that fail, crash or meet a hostile folder: the player keeps the last save that was confirmed.</summary>
public sealed class SaveFaultTests() : PrefsFolderFixture("hoofbeat-faults-")
{
    [Fact]
    public void A_save_that_fails_or_is_killed_at_any_step_leaves_the_confirmed_value_and_the_next_save_goes_through()
    {
        // Step -1 is never reached, so this is a faultless run that records the steps; the list
        // then sets the loop's range and names the step in failure messages.
        var steps = new FaultySteps(-1, crash: false);
        Save(Open(steps), 1);
        // Five steps write the main file and five the backup. If this number changes, the limit of
        // 5 in the check below has to change with it.
        Assert.Equal(10, steps.Steps.Count);

        foreach (var crash in new[] { false, true })
        {
            for (var k = 0; k < steps.Steps.Count; k++)
            {
                var folder = Path.Combine(mDir, $"{(crash ? "crash" : "fail")}-{k}");
                Save(Open(folder: folder), 100);
                Save(Open(folder: folder), 200);
                var store = Open(new FaultySteps(k, crash), folder: folder);
                var confirmed = false;
                // An injected I/O error is turned into a FlushProblem by the store, whereas a
                // simulated crash ends the save here and leaves confirmed false, as a killed
                // process never learns the outcome.
                try
                {
                    confirmed = Save(store, 300) == SaveProblem.None;
                }
                catch (SimulatedCrash)
                {
                }
                var read = ReadBack(folder);
                var at = $"{(crash ? "killed" : "failed")} at step {k} ({steps.Steps[k]})";
                // Without confirmation both 200 and 300 are right: a kill after the rename leaves
                // the new value in place though nobody was told. Falling back to 100 or to the
                // defaults is a loss in every case.
                Assert.True(confirmed ? read == 300 : read is 200 or 300, $"{at}: read {read}, confirmed {confirmed}");
                // Only the main file's steps cancel a save; the backup's only leave the spare copy older.
                Assert.True(crash || confirmed == k >= 5, $"{at}: confirmed {confirmed}");
                // A killed store is not used again. After a mere failure the same store must save
                // on, which it can, since the step count has moved past the one faulty step.
                if (crash) continue;
                Assert.Equal(SaveProblem.None, Save(store, 400));
                Assert.Equal(400, ReadBack(folder));
            }
        }
        Assert.DoesNotContain(mLog.Lines, l => l.Message.Contains("starts from the defaults"));
    }

    [Fact]
    public void A_start_under_another_key_buries_nothing_the_real_key_comes_back_to()
    {
        Save(Open(), 100);
        Save(Open(), 200);

        var stranger = Open(key: "22222222222");
        Assert.Equal(-1, stranger.GetInt("dtCoin", -1));
        // Two saves under the other key, after which neither the main file nor the backup holds
        // the 200 any longer; only the files set aside at opening do.
        Save(stranger, 5);
        Save(stranger, 6);

        Assert.Equal(200, ReadBack());
        Assert.Contains(mLog.Lines, l => l.Message.Contains("recovered from") && l.Message.Contains("damaged"));
        // The rule works both ways: opening with the first key must not lose what was saved under
        // the second.
        Assert.Equal(6, Open(key: "22222222222").GetInt("dtCoin"));
    }

    [Fact]
    public void Data_saved_under_the_fallback_key_opens_once_the_machine_has_its_id_again()
    {
        Save(Open(key: "35792468013"), 700);

        var store = new FilePreferenceStore(PrefsPath);
        // The second argument is a key to try when the first does not open the file.
        store.SetEncryptionKey(Key, "35792468013");

        Assert.Equal(700, store.GetInt("dtCoin"));
        Assert.Contains(mLog.Lines, l => l.Message.Contains("fallback key"));
    }

    [Fact]
    public void A_whole_temp_file_newer_than_an_unreadable_main_file_is_kept_and_used()
    {
        Save(Open(), 100);
        Save(Open(), 200);
        var other = Path.Combine(mDir, "other");
        Save(Open(folder: other), 300);
        // A complete save made under the same key stands in the temp file's place, as if the
        // process had died just before the rename.
        File.Copy(Path.Combine(other, "prefs.dat"), PrefsPath + ".tmp");
        // Puts the backup clearly behind the temp file, so that the choice between them does not
        // hang on two nearly equal times.
        File.SetLastWriteTimeUtc(PrefsPath + ".bak", DateTime.UtcNow.AddMinutes(-1));
        File.WriteAllBytes(PrefsPath, [1, 2, 3]);

        Assert.Equal(300, ReadBack());
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(PrefsPath + ".damaged-1"));
        // The temp file is gone by now, so a second start finds 300 only if the first one moved it
        // to a lasting place.
        Assert.Equal(300, ReadBack());
    }

    public static TheoryData<string> Hazards => new()
    {
        "folder at the backup", "link at the temp file", "link at the backup's temp file", "link at the main file",
        "two stores on one folder",
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void Saving_in_a_folder_others_tampered_with_writes_nothing_outside_it_and_keeps_the_last_save(string hazard)
    {
        // Lies beside the test's folder and not in it, so the base class does not delete it; the
        // finally block does.
        var outside = Path.Combine(mDir, "..", Path.GetFileName(mDir) + "-victim");
        File.WriteAllText(outside, "the player's own file");
        try
        {
            var store = Open();
            Save(store, 100);
            // Opened before the hazard is set up, so that in the two-store case both stores start
            // from the same 100.
            var second = Open();
            switch (hazard)
            {
                case "folder at the backup": File.Delete(PrefsPath + ".bak"); Directory.CreateDirectory(PrefsPath + ".bak"); break;
                case "link at the temp file": File.CreateSymbolicLink(PrefsPath + ".tmp", outside); break;
                case "link at the backup's temp file": File.CreateSymbolicLink(PrefsPath + ".bak.tmp", outside); break;
                case "link at the main file":
                    File.Delete(PrefsPath);
                    File.CreateSymbolicLink(PrefsPath, outside);
                    // Opened again so that the link is met while loading as well as while saving.
                    store = Open();
                    break;
                case "two stores on one folder": Assert.Equal(SaveProblem.None, Save(second, 150)); break;
            }

            var problem = Save(store, 200);

            Assert.Equal("the player's own file", File.ReadAllText(outside));
            // A link at the main file's temp name stops the save, and the earlier 100 stays. The
            // other hazards let it through, and with two stores the later save, 200, replaces the
            // other's 150.
            var expected = hazard == "link at the temp file" ? (100, SaveProblem.Other) : (200, SaveProblem.None);
            Assert.Equal(expected, (ReadBack(), problem));
            Assert.DoesNotContain(mLog.Lines, l => l.Message.Contains("Exception"));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Theory]
    [InlineData(SaveProblem.DiskFull)]
    [InlineData(SaveProblem.ReadOnly)]
    public void A_full_disk_or_a_read_only_folder_fails_the_save_with_its_cause_and_keeps_the_last_one(SaveProblem cause)
    {
        var folder = Path.Combine(mDir, "disk");
        using var disk = ScratchDisk.TryMount(folder, 256);
        // Saved while the disk still accepts writes, so that there is a value to keep.
        Save(Open(folder: folder), 100);
        var store = Open(folder: folder);
        // Without a disk of its own the test fakes the system's answer at the first write.
        var fake = disk is null ? new FaultySteps(1, crash: false, errno: cause == SaveProblem.DiskFull ? 28 : 30) : null;
        // Step 0 creates the temp file and step 1 writes it, so the fault hits the write. On Linux
        // errno 28 means no space left and 30 a read-only file system.
        if (fake is not null) store = Open(fake, folder: folder);
        string? filler = null;
        if (disk is not null && cause == SaveProblem.DiskFull) filler = disk.Fill();
        if (disk is not null && cause == SaveProblem.ReadOnly) Assert.True(disk.MakeReadOnly());

        Assert.Equal(cause, Save(store, 200));
        Assert.Equal(100, ReadBack(folder));
        Assert.Contains(mLog.Errors, e => e.Contains("Saved data not written"));

        if (filler is not null) File.Delete(filler);
        // Only the full disk recovers within the test, by deleting the filler or because the fake
        // fails just once; the read-only one stays as it is.
        if (cause == SaveProblem.DiskFull)
        {
            Assert.Equal(SaveProblem.None, Save(store, 300));
            Assert.Equal(300, ReadBack(folder));
        }
    }
}
