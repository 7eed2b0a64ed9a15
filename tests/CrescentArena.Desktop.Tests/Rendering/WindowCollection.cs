namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>Tests that open the Raylib window: one GL context per process, so they never run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
