/*
 * Plays three short headless matches at once, each in its own game process and temporary folder,
 * and compares the JSON reports they produce. Two share seed 11 and must agree in everything but
 * timing; the third uses seed 12 and must differ, which shows that the seed really reaches the
 * match.
 */
using System.Text.Json.Nodes;

namespace CrescentArena.Desktop.Tests.Runs;

public sealed class SeededRunTests
{
    private static readonly string[] Match = ["--headless", "--scene", "Dungeon", "--autoplay", "--players", "100", "--seconds", "4"];

    [Fact]
    public async Task A_crowded_match_plays_out_the_same_in_two_processes_with_one_seed_and_differently_with_another()
    {
        var runs = new[] { "11", "11", "12" }
            .Select(seed => Task.Run(() => GameProcess.Run(Directory.CreateTempSubdirectory("ca-seeded-").FullName, [.. Match, "--seed", seed])))
            .ToArray();
        var results = await Task.WhenAll(runs);
        var (first, again, other) = (results[0], results[1], results[2]);

        Assert.All([first, again, other], run => Assert.Equal(0, run.ExitCode));
        var fighters = (int)first.Report["matches"]![0]!["fightersAtStart"]!;
        Assert.Equal(99, fighters);
        Assert.Equal(Untimed(first.Report), Untimed(again.Report));
        Assert.NotEqual((string)first.Report["stateHash"]!, (string)other.Report["stateHash"]!);
        Assert.NotEqual(Untimed(first.Report), Untimed(other.Report));
    }

    /// <summary>The report as text without its wall-clock figures, which no two runs share.</summary>
    private static string Untimed(JsonObject report)
    {
        // Works on a deep copy because Remove changes the object, and the first report is read
        // again after this call.
        var copy = report.DeepClone().AsObject();
        copy.Remove("frameMs");
        return copy.ToJsonString();
    }
}
