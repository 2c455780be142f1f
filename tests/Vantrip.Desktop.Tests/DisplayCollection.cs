namespace Vantrip.Desktop.Tests;

/// <summary>Tests that open a real window: raylib has one window per process, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "display";
}
