/*
 * Parses the arguments, runs the game and returns its exit code: 2 for bad usage, 3 without a
 * display.
 */
using CrescentArena;
using CrescentArena.Platform.Desktop.Hosting;

try
{
    return GameRunner.Run(CommandLine.Parse(args));
}
catch (UsageException ex)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
catch (NoDisplayException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 3;
}
