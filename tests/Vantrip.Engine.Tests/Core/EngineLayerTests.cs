/*
 * Reads the references of the assembly that holds GameRuntime and fails if one names Raylib or
 * another Vantrip assembly, which keeps the engine layer independent.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Core;

public class EngineLayerTests
{
    [Fact]
    public void EngineKnowsNothingOfTheRendererOrTheGame()
    {
        string[] refs = Array.ConvertAll(typeof(GameRuntime).Assembly.GetReferencedAssemblies(), a => a.Name ?? "");
        Assert.DoesNotContain(refs, r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(refs, r => r.StartsWith("Vantrip.", StringComparison.Ordinal));
    }
}
