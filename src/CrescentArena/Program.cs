using CrescentArena;
using CrescentArena.Platform.Desktop.Hosting;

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
catch (NoDisplayException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 3;
}
