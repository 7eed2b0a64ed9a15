/*
 * Runs the bench named by the single optional argument, or nearly all of them in sequence in this
 * one process when there is none. An unknown name or a second argument prints the usage and exits
 * with 2.
 */
using CrescentArena.Bench;

string[] modes = ["all", "startup", "launcher", "match", "hud", "scaling", "gc", "window-fps", "lobby", "bare", "faults"];
var which = args.Length > 0 ? args[0] : "all";
if (args.Length > 1 || !modes.Contains(which))
{
    Console.Error.WriteLine($"usage: CrescentArena.Bench [{string.Join('|', modes)}]");
    return 2;
}
if (which is "all" or "startup")
    StartupBench.Run();
if (which is "all" or "launcher")
    HeadlessFrameBench.RunStartScene();
if (which is "all" or "match")
    MatchFrameBench.Run();
if (which is "all" or "hud")
    HudFrameBench.Run();
// The collection minute before the crowds: a thousand-fighter world leaves the heap large for a while.
if (which is "all" or "gc")
    GcMinuteBench.Run();
if (which is "all" or "scaling")
    ScalingBench.Run();
if (which is "all" or "window-fps")
    WindowFpsBench.Run();
if (which is "all" or "lobby")
    LobbyBench.Run();
if (which is "all" or "bare")
    BareFrameBench.Run();
// Left out of "all": it must be named, as it starts and kills the game 200 times.
if (which is "faults")
    ProfileFaultBench.Run();
return 0;
