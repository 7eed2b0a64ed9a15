/*
 * Checks the two points where a bad command line is stopped. Parse throws a UsageException for
 * options it can judge by themselves, and GameRunner.Run returns exit code 2 for output paths that
 * turn out not to be writable, before it touches the data folder.
 */
namespace CrescentArena.Game.Tests.Running;

public sealed class CommandLineTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// The expected error comes first so that the params array can take the rest; null means the
    /// options must parse. 1e300 is a finite number and so gets the range message, unlike Infinity
    /// and NaN. In "--scene --seconds 5" the next option is not swallowed as the scene's value.
    /// Zero is fine for --battle-time but not for --seconds.
    /// </summary>
    [Theory]
    [InlineData(null, "--players", "3")]
    [InlineData(null, "--players", "1000")]
    [InlineData("--players is from 3 to 1000", "--players", "2")]
    [InlineData("--players is from 3 to 1000", "--players", "0")]
    [InlineData("--players is from 3 to 1000", "--players", "-5")]
    [InlineData("--players is from 3 to 1000", "--players", "100000")]
    [InlineData(null, "--seconds", "0.5")]
    [InlineData("--seconds needs a number", "--seconds", "Infinity")]
    [InlineData("--seconds needs a number", "--seconds", "NaN")]
    [InlineData("--seconds is from", "--seconds", "1e300")]
    [InlineData("--seconds must be more than 0", "--seconds", "0")]
    [InlineData(null, "--battle-time", "0")]
    [InlineData("--battle-time needs a number", "--battle-time", "Infinity")]
    [InlineData("--battle-time is from", "--battle-time", "1e300")]
    [InlineData(null, "--frames", "1")]
    [InlineData("--frames is from 1", "--frames", "0")]
    [InlineData("--frames is from 1", "--frames", "-1")]
    [InlineData("--scene needs a value", "--scene", "--seconds", "5")]
    [InlineData("--report needs a value", "--report")]
    [InlineData(null, "--pref", "Gold=900000")]
    [InlineData("--pref Level takes a whole number from 1 to 55", "--pref", "Level=99999")]
    [InlineData("--pref Gold takes a whole number of at least 0", "--pref", "Gold=-100")]
    [InlineData("--pref Volume takes a number from 0 to 1", "--pref", "Volume=NaN")]
    [InlineData("--pref GraphicQuality takes a whole number from 0 to 2", "--pref", "GraphicQuality=7")]
    [InlineData("--pref unknown profile key \"Cheat\"; keys: FastMode, HDR,", "--pref", "Cheat=1")]
    [InlineData("unknown option --fast", "--fast")]
    public void Options_outside_their_bounds_are_usage_errors_that_say_why(string? error, params string[] args)
    {
        if (error is null)
        {
            CommandLine.Parse(args);
            return;
        }
        var thrown = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        // Compares the beginning only, so a row can stop early, as the key list does after "HDR,".
        Assert.StartsWith(error, thrown.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--report", "a folder")]
    [InlineData("--report", "under a file")]
    [InlineData("--screenshot-dir", "under a file")]
    public void An_output_that_cannot_be_written_is_refused_before_the_run(string option, string where)
    {
        Directory.CreateDirectory(_scratch["folder"]);
        File.WriteAllText(_scratch["file"], "");
        // A path below a plain file can never be created, which makes the case fail without
        // relying on permissions.
        var path = where == "a folder" ? _scratch["folder"] : Path.Combine(_scratch["file"], "out");
        var options = CommandLine.Parse(["--headless", "--frames", "5", "--data-dir", _scratch["data"], option, path]);

        Assert.Equal(2, GameRunner.Run(options));
        // The data folder was never created by this test, so its absence shows that the refusal
        // came before the profile or log was opened.
        Assert.False(Directory.Exists(_scratch["data"]));
    }
}
