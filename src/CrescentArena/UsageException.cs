namespace CrescentArena;

/// <summary>A command line the game cannot run: reported in one line with the usage text, exit 2.</summary>
internal sealed class UsageException(string message) : Exception(message);
