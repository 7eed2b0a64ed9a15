/*
 * Parses the arguments and runs the game; an ArgumentException from either step prints usage and
 * exits with 2.
 */
using CrescentArena;

try
{
    var options = CommandLine.Parse(args);
    return GameRunner.Run(options);
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
