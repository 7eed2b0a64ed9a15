/*
 * Pins how PrefStore keeps typed values in memory and when it hands them to its backend. Tests of
 * reading and ordering use the in-memory store; tests of saving pass in a CountingBackend, which
 * counts tries and successes and keeps the last list it was given. Setters only change memory and
 * mark the store dirty, and a flush does the writing, so the order of sets and flushes decides
 * each expected count.
 */
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Platform.Tests.Prefs;

public sealed class PrefStoreTests
{
    [Fact]
    public void AbsentKeysAndOtherTypesReadAsDefaults()
    {
        var prefs = PrefStore.InMemory();
        Assert.Equal("", prefs.GetString("Username"));
        Assert.Equal(0, prefs.GetInt("Logins"));
        Assert.Equal(0f, prefs.GetFloat("Volume"));

        // A stored int is not converted for the other getters, and keys match exactly, so neither
        // a different case nor a longer name finds it.
        prefs.SetInt("Gold", 50000);
        Assert.Equal("", prefs.GetString("Gold"));
        Assert.Equal(0f, prefs.GetFloat("Gold"));
        Assert.Equal(0, prefs.GetInt("gold"));
        Assert.Equal(0, prefs.GetInt("Golds"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValueInPlace()
    {
        var prefs = PrefStore.InMemory();
        prefs.SetString("Costume", "1");
        prefs.SetFloat("Volume", 0.5f);
        // Changing the type keeps the key's first position: Costume still comes before Volume,
        // though it was set last.
        prefs.SetInt("Costume", 3);

        Assert.Equal(3, prefs.GetInt("Costume"));
        Assert.Equal("", prefs.GetString("Costume"));
        Assert.Equal(["Costume", "Volume"], prefs.Snapshot().Keys);
        Assert.Equal([3, 0.5f], prefs.Snapshot().Values);
    }

    [Fact]
    public void SnapshotIsACopyInFirstSetOrder()
    {
        var prefs = PrefStore.InMemory();
        prefs.SetString("Kill", "a");
        prefs.SetInt("Kills", 0);
        prefs.SetString("Kill", "b");
        var snapshot = prefs.Snapshot();
        prefs.SetInt("Later", 1);

        Assert.Equal(["Kill", "Kills"], snapshot.Keys);
        Assert.Equal("b", snapshot["Kill"]);
    }

    [Fact]
    public void WritesAreCoalescedUntilFlushAndSkippedWhenNothingChanged()
    {
        var backend = new CountingBackend();
        var prefs = new PrefStore(backend);

        // Nothing has been set yet, so this flush must not reach the backend.
        prefs.Flush();
        Assert.Equal(0, backend.Saves);

        for (var i = 0; i < 100; i++)
        {
            prefs.SetInt("Gold", i);
            prefs.SetString("Language", "Arabic");
        }

        Assert.Equal(0, backend.Saves);
        prefs.Flush();
        prefs.Flush();
        Assert.Equal(1, backend.Saves);
        Assert.Equal([new("Gold", 99), new("Language", "Arabic")], backend.Last);

        // Setting equal values leaves the store clean, so the count stays at 1.
        prefs.SetInt("Gold", 99);
        prefs.SetString("Language", "Arabic");
        prefs.Flush();
        Assert.Equal(1, backend.Saves);

        prefs.SetFloat("Volume", 0f);
        prefs.Flush();
        // 0f and -0f are equal under ==, yet this must count as a change: the new key made save 2
        // and the sign alone makes save 3.
        prefs.SetFloat("Volume", -0f);
        prefs.Flush();
        Assert.Equal(3, backend.Saves);
    }

    [Fact]
    public void FailedWriteKeepsValuesAndRetriesAtTheNextChangeAndAtExit()
    {
        var backend = new CountingBackend { Fails = true };
        var prefs = new PrefStore(backend);
        prefs.SetInt("Gold", 7);

        prefs.Flush();
        // After a failed write, a flush with no new change does not try again, so Tries stays at 1
        // while the value remains readable and dirty.
        prefs.Flush();
        Assert.Equal(1, backend.Tries);
        Assert.True(prefs.IsDirty);
        Assert.Equal("disk full", prefs.SaveProblem);
        Assert.Equal(7, prefs.GetInt("Gold"));

        prefs.SetInt("Gold", 8);
        prefs.Flush();
        Assert.Equal(2, backend.Tries);

        backend.Fails = false;
        // The backend works again, but nothing changed since the second failure, so a plain flush
        // still skips it; only FlushOnExit retries regardless.
        prefs.Flush();
        Assert.True(prefs.IsDirty);
        prefs.FlushOnExit();
        Assert.False(prefs.IsDirty);
        Assert.Null(prefs.SaveProblem);
        Assert.Equal([new("Gold", 8)], backend.Last);
    }

    [Fact]
    public void DeleteAllClearsEveryKeyAndIsWritten()
    {
        var backend = new CountingBackend();
        var prefs = new PrefStore(backend);
        prefs.SetInt("Logins", 3);
        prefs.Flush();

        prefs.DeleteAll();
        Assert.Equal(0, prefs.GetInt("Logins"));
        Assert.Empty(prefs.Snapshot());
        prefs.Flush();
        Assert.Equal(2, backend.Saves);
        Assert.Empty(backend.Last);
    }

    private sealed class CountingBackend : IPrefBackend
    {
        public int Saves { get; private set; }

        public int Tries { get; private set; }

        public bool Fails { get; set; }

        public string? CannotSave => null;

        public List<KeyValuePair<string, object>> Last { get; private set; } = [];

        public IReadOnlyList<KeyValuePair<string, object>> Load() => [];

        /// <summary>
        /// Counts the try before deciding the outcome, so Tries includes failures while Saves and
        /// Last move only on success. ToList takes the entries now, so later sets cannot alter what
        /// was recorded.
        /// </summary>
        public bool Save(IEnumerable<KeyValuePair<string, object>> entries, out string problem)
        {
            Tries++;
            problem = Fails ? "disk full" : "";
            if (Fails)
            {
                return false;
            }

            Saves++;
            Last = entries.ToList();
            return true;
        }

        public void KeepCopyAside(string why)
        {
        }
    }
}
