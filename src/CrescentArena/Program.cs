using CrescentArena;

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
