/*
 * Checks how preferences are kept in a JSON profile: exact values across restarts, damaged
 * content, interrupted writes and failing saves. Tests change a PrefStore, call Flush to put the
 * changes on disk, then open a second store on the same path, which plays the part of a restart.
 * xUnit creates the class anew for each test case, so the temporary folder and the log belong to
 * one case, and Dispose ends the folder's use. Within a case the log is shared by all the stores
 * opened, so its line and error counts add up over them.
 */
using System.Text;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Platform.Tests.Prefs;

public sealed class PrefFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _debugLog = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EveryTypeSurvivesARestartExactly()
    {
        // The texts cover the empty string, commas and colons, right-to-left letters, characters
        // JSON must escape, and a length of three million.
        string[] texts = ["", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1", "عمر", "tab\there\nnew line \"quoted\" \\ \u0000\u0001\u001f\u007f", new string('x', 3_000_000)];
        int[] ints = [0, 1, -1, int.MaxValue, int.MinValue, 50000];
        // Includes negative zero, values too small for normal float form, and NaN and the
        // infinities, which JSON numbers cannot express.
        var floats = new List<float> { 0f, -0f, 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, 1e-40f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        // The fixed seed gives the same 500 bit patterns on each run, so a failure can be
        // repeated.
        var bits = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            floats.Add(BitConverter.Int32BitsToSingle(bits.Next(int.MinValue, int.MaxValue)));
        }

        var prefs = Open();
        for (var i = 0; i < texts.Length; i++)
        {
            prefs.SetString($"s{i}", texts[i]);
        }

        for (var i = 0; i < ints.Length; i++)
        {
            prefs.SetInt($"i{i}", ints[i]);
        }

        for (var i = 0; i < floats.Count; i++)
        {
            prefs.SetFloat($"f{i}", floats[i]);
        }

        prefs.Flush();
        var reopened = Open();

        Assert.Equal(prefs.Snapshot().Keys, reopened.Snapshot().Keys);
        for (var i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], reopened.GetString($"s{i}"));
        }

        for (var i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], reopened.GetInt($"i{i}"));
        }

        for (var i = 0; i < floats.Count; i++)
        {
            var read = reopened.GetFloat($"f{i}");
            // Bits are compared because == would take -0 for 0. NaN equals nothing, itself
            // included, so there it is enough that NaN comes back, whatever its bits.
            Assert.True(float.IsNaN(floats[i]) ? float.IsNaN(read) : BitConverter.SingleToInt32Bits(floats[i]) == BitConverter.SingleToInt32Bits(read), $"f{i}: wrote {floats[i]:R}, read {read:R}");
        }

        // A clean save and reopening leave neither a temporary file nor a copy set aside.
        Assert.Equal(["profile.json"], _folder.Files());
    }

    [Fact]
    public void IntsAndFloatsWithTheSameNumberStayDistinctTypes()
    {
        var prefs = Open();
        prefs.SetInt("GraphicQuality", 2);
        prefs.SetFloat("Volume", 1f);
        prefs.Flush();

        var reopened = Open();
        Assert.Equal(2, reopened.GetInt("GraphicQuality"));
        // Reading a key as the other type gives that type's zero and does not convert: the stored
        // int 2 is not returned as 2.0, nor the float 1 as an int.
        Assert.Equal(0f, reopened.GetFloat("GraphicQuality"));
        Assert.Equal(1f, reopened.GetFloat("Volume"));
        Assert.Equal(0, reopened.GetInt("Volume"));
    }

    [Fact]
    public void MissingFileIsAFirstRunAndNothingIsWrittenUntilAChange()
    {
        var prefs = Open();
        // With nothing changed, Flush must not create even an empty profile.
        prefs.Flush();

        Assert.Empty(prefs.Snapshot());
        Assert.Empty(_folder.Files());
    }

    [Fact]
    public void DeleteAllIsPersisted()
    {
        var prefs = Open();
        prefs.SetInt("Logins", 4);
        prefs.SetString("Username", "Omar");
        // This first save puts two entries on disk, so the empty store at the end proves that the
        // deletion was written and not merely held in memory.
        prefs.Flush();
        prefs.DeleteAll();
        prefs.Flush();

        Assert.Empty(Open().Snapshot());
    }

    /// <summary>
    /// Each case is a name and the file's bytes. A file of zero length counts as damaged, unlike a
    /// missing one. The last two are valid JSON whose top level is not an object.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"Gold\": {\"t\": \"i\", \"v\": 500") },
        { "random bytes", RandomBytes() },
        { "top level array", Encoding.UTF8.GetBytes("[{\"t\": \"i\", \"v\": 1}]") },
        { "top level number", Encoding.UTF8.GetBytes("42") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void UnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string name, byte[] content)
    {
        File.WriteAllBytes(_folder.Profile, content);

        var prefs = Open();

        Assert.Empty(prefs.Snapshot());
        // A single file in the folder means the profile was moved and not copied; its bytes must
        // be unchanged under the new name.
        var aside = Assert.Single(_folder.Files());
        Assert.StartsWith("profile.json.damaged-", aside);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(_folder.Path, aside)));
        Assert.Contains(_debugLog.Lines, line => line.Contains("damaged", StringComparison.Ordinal));

        prefs.SetInt("Logins", 1);
        prefs.Flush();
        Assert.Equal(1, Open().GetInt("Logins"));
        // The new profile and the damaged file now lie side by side, so saving did not remove what
        // was set aside. The case name serves as the failure message.
        Assert.True(_folder.Files().Length == 2, name);
    }

    [Fact]
    public void FolderAtTheProfilePathIsSetAsideWholeAndANewProfileSaved()
    {
        // A folder cannot be read as a profile and also blocks a file of that name. It has to be
        // moved with its contents before a save can succeed.
        Directory.CreateDirectory(_folder.Profile);
        File.WriteAllText(Path.Combine(_folder.Profile, "keep.txt"), "mine");

        var prefs = Open();
        prefs.SetInt("Logins", 1);
        prefs.Flush();

        Assert.Equal(1, Open().GetInt("Logins"));
        var aside = Directory.GetDirectories(_folder.Path).Single();
        Assert.StartsWith("profile.json.damaged-", Path.GetFileName(aside), StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "keep.txt")));
    }

    [Fact]
    public void DamagedFileThatCannotBeSetAsideStaysUntouchedForTheWholeRun()
    {
        // The profile's own folder is writable, so only the guard keeps the damaged bytes from being overwritten.
        var damaged = "{\"Gold\": {\"t\": \"i\", \"v\": 7"u8.ToArray();
        File.WriteAllBytes(_folder.Profile, damaged);
        // A plain file stands where a parent folder is needed, so the aside folder beneath it
        // cannot be created and setting aside must fail.
        var nowhere = Path.Combine(_folder.Path, "not-a-folder");
        File.WriteAllText(nowhere, "");
        var prefs = new PrefStore(new PrefFile(_folder.Profile, _debugLog, asideFolder: Path.Combine(nowhere, "aside")));

        prefs.SetInt("Gold", 50000);
        prefs.Flush();
        prefs.SetInt("Gold", 50001);
        prefs.Flush();
        prefs.FlushOnExit();

        Assert.Equal(damaged, File.ReadAllBytes(_folder.Profile));
        Assert.Equal(["not-a-folder", "profile.json"], _folder.Files());
        // The changes stay in memory and are marked unsaved: the last value set can still be read,
        // while the two flushes and the exit flush add up to one logged error.
        Assert.True(prefs.IsDirty);
        Assert.Contains("neither read nor set aside", prefs.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(50001, prefs.GetInt("Gold"));
        Assert.Equal(1, _debugLog.ErrorCount);
    }

    [Fact]
    public void AnotherDamagedFileDoesNotReplaceOneAlreadySetAside()
    {
        File.WriteAllText(_folder.Profile, "first");
        // The returned store is not needed, since opening alone sets the damaged file aside.
        Open();
        File.WriteAllText(_folder.Profile, "second");
        Open();

        // The contents are sorted because the names given to the files set aside are not fixed
        // here.
        var kept = _folder.Files().Select(file => File.ReadAllText(Path.Combine(_folder.Path, file))).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void BadEntriesAreSkippedGoodOnesKeptAndTheOriginalCopiedAside()
    {
        // Eleven entries, of which Gold, Username and Volume are good. The other eight each fail
        // in their own way; TooBig, for example, is 2 to the power 32, beyond the largest int.
        const string content = """
            {
              "Gold": { "t": "i", "v": 50000 },
              "WrongType": { "t": "i", "v": "many" },
              "Fraction": { "t": "i", "v": 1.5 },
              "TooBig": { "t": "i", "v": 4294967296 },
              "UnknownTag": { "t": "b", "v": true },
              "NoTag": { "v": 1 },
              "Bare": 5,
              "NullText": { "t": "s", "v": null },
              "BadUtf8": { "t": "s", "v": "@" },
              "Username": { "t": "s", "v": "Omar" },
              "Volume": { "t": "f", "v": 0.75 }
            }
            """;
        var bytes = Encoding.UTF8.GetBytes(content);
        // The only '@' in the text marks the place of a byte that cannot occur in UTF-8. It is put
        // in after encoding, because a C# string would be encoded to valid bytes.
        bytes[Array.IndexOf(bytes, (byte)'@')] = 0xFF;
        File.WriteAllBytes(_folder.Profile, bytes);

        var prefs = Open();

        Assert.Equal(["Gold", "Username", "Volume"], prefs.Snapshot().Keys);
        Assert.Equal(50000, prefs.GetInt("Gold"));
        Assert.Equal("Omar", prefs.GetString("Username"));
        Assert.Equal(0.75f, prefs.GetFloat("Volume"));
        Assert.Equal(8, _debugLog.Lines.Count(line => line.Contains("skipped entry", StringComparison.Ordinal)));

        var aside = _folder.Files().Single(file => file.StartsWith("profile.json.damaged-", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folder.Path, aside)));
        // With some entries readable, the profile stays in place and a copy goes aside; opening by
        // itself does not rewrite it.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.Profile));
    }

    [Fact]
    public void TruncatedOrBitFlippedProfilesNeverThrow()
    {
        var prefs = Open();
        prefs.SetString("Username", "عمر \"\u0001");
        prefs.SetInt("Gold", -50000);
        prefs.SetFloat("Volume", float.NaN);
        prefs.SetFloat("Pitch", 0.1f);
        prefs.Flush();
        var good = File.ReadAllBytes(_folder.Profile);
        var random = new Random(11);

        // Every cut from zero bytes up to one short of the full file is tried, so the break falls
        // once at each position.
        var variants = Enumerable.Range(0, good.Length).Select(length => good[..length]).ToList();
        for (var i = 0; i < 300; i++)
        {
            var flipped = (byte[])good.Clone();
            // Flips one bit of one byte, chosen with a fixed seed. The clone keeps the good bytes
            // intact for the next round.
            flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
            variants.Add(flipped);
        }

        foreach (var variant in variants)
        {
            File.WriteAllBytes(_folder.Profile, variant);
            var reopened = Open();
            // A flipped bit may leave a readable file with another value, so the old entries are
            // not checked. What must hold is that the store opens, takes a change and saves it.
            reopened.SetInt("Logins", 1);
            reopened.Flush();
            Assert.Equal(1, Open().GetInt("Logins"));
        }
    }

    [Fact]
    public void CrashMidWriteLeavesTheLastGoodFile()
    {
        var prefs = Open();
        prefs.SetInt("Gold", 1234);
        prefs.SetString("Language", "Arabic");
        prefs.Flush();

        // What a crash before the rename leaves: a half-written temporary file beside the real one.
        var temp = _folder.Profile + ".tmp";
        File.WriteAllText(temp, "{\"Gold\": {\"t\": \"i\", \"v\": 99");

        var reopened = Open();
        Assert.Equal(1234, reopened.GetInt("Gold"));
        Assert.Equal("Arabic", reopened.GetString("Language"));
        // The leftover temporary file must not be taken for the profile or reported as damage; the
        // next save then uses up or replaces it, leaving one file.
        Assert.DoesNotContain(_debugLog.Lines, line => line.Contains("damaged", StringComparison.Ordinal));

        reopened.SetInt("Gold", 99);
        reopened.Flush();
        Assert.Equal(99, Open().GetInt("Gold"));
        Assert.Equal(["profile.json"], _folder.Files());
    }

    [Fact]
    public void FailedSaveIsOneErrorRetriedAtTheNextChangeAndSavedAgain()
    {
        // A plain file where the profile's folder should be makes every save fail, even as root.
        var blocker = Path.Combine(_folder.Path, "blocked");
        var profile = Path.Combine(blocker, "profile.json");
        File.WriteAllText(blocker, "");
        var prefs = PrefStore.OpenFile(profile, _debugLog);
        prefs.SetInt("Gold", 5);

        prefs.Flush();
        // Flushed again with no change in between, then once more after a change. All three fail,
        // yet the log holds one error for the whole run of failures.
        prefs.Flush();
        prefs.SetInt("Gold", 6);
        prefs.Flush();

        Assert.Equal(6, prefs.GetInt("Gold"));
        Assert.True(prefs.IsDirty);
        Assert.Contains("cannot save", prefs.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(1, _debugLog.ErrorCount);

        File.Delete(blocker);
        // The obstacle is gone, but a flush without a new change does not try again, so the store
        // stays dirty. Setting 7 below is what prompts the save that succeeds.
        prefs.Flush();
        Assert.True(prefs.IsDirty);
        prefs.SetInt("Gold", 7);
        prefs.Flush();
        Assert.False(prefs.IsDirty);
        Assert.Null(prefs.SaveProblem);
        Assert.Contains(_debugLog.Lines, line => line.Contains("again", StringComparison.Ordinal));
        Assert.Equal(7, PrefStore.OpenFile(profile, _debugLog).GetInt("Gold"));

        // A later failure is reported afresh, and the last good file stays.
        Directory.CreateDirectory(profile + ".tmp");
        prefs.SetInt("Gold", 8);
        prefs.Flush();
        Assert.Equal(2, _debugLog.ErrorCount);
        Assert.Equal(7, PrefStore.OpenFile(profile, _debugLog).GetInt("Gold"));
    }

    private PrefStore Open() => PrefStore.OpenFile(_folder.Profile, _debugLog);

    /// <summary>
    /// The fixed seed keeps the case repeatable, and the opening brace makes the noise begin as a
    /// JSON object would.
    /// </summary>
    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        new Random(3).NextBytes(bytes);
        bytes[0] = (byte)'{';
        return bytes;
    }
}
