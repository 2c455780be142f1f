/*
 * Keeps the input-script guide honest by playing its own example. The test cuts the fenced block
 * out of the guide, parses it into a ScriptedPointer, installs the game on a headless runtime and
 * ticks it for 17 seconds. On the way it records how far the girl goes to each side and forward,
 * then checks those extremes against where she started.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Desktop.Tests;

/// <summary>The example in docs/input-script.md, replayed headless as the host replays a script file.</summary>
public sealed class InputScriptExampleTests
{
    [Fact]
    public void TheDocumentedExampleStartsTheLevelAndSteersTheGirlRightThenLeft()
    {
        using var dir = new TempDir();
        var script = new ScriptedPointer(InputScript.Parse(ExampleScript()));
        using var runtime = new GameRuntime(new GameRuntimeOptions
        {
            DataFolder = dir.Path, Headless = true, Pointer = script, ScreenWidth = 540, ScreenHeight = 960,
        });
        using GameRuntime.EnterScope _ = runtime.Enter();
        GameEntry.Install(runtime, new HostOptions { Headless = true });

        // NaN marks a start not yet seen; the first frame with a started girl replaces it, and if
        // it survives the loop the tap did nothing.
        float startX = float.NaN, startZ = float.NaN, mostRight = float.MinValue, mostLeft = float.MaxValue, z = 0f, zAfterLetGo = 0f;
        for (int frame = 1; frame <= 60 * 17; frame++)
        {
            runtime.Tick(HeadlessHost.FrameSeconds);
            PlayerMovement? girl = EngineObject.FindObjectOfType<PlayerMovement>();
            // Until the tap starts the level there may be no girl, or one standing still, and
            // those frames must not count as her start.
            if (girl is null || !girl.isStart) continue;
            Vector3 p = girl.transform.position;
            if (float.IsNaN(startX)) { startX = p.X; startZ = p.Z; }
            mostRight = MathF.Max(mostRight, p.X);
            mostLeft = MathF.Min(mostLeft, p.X);
            z = p.Z;
            // Frame 970, about 16.2 seconds in, is the reference for her having stopped.
            if (frame == 60 * 16 + 10) zAfterLetGo = p.Z;
        }

        Assert.False(float.IsNaN(startX), "the tap started the level");
        Assert.True(z - startZ > 10f, $"she ran {z - startZ:0.0} units");
        Assert.True(mostRight > startX + 0.5f, $"steered right to {mostRight:0.00} from {startX:0.00}");
        Assert.True(mostLeft < startX - 0.5f, $"steered left to {mostLeft:0.00} from {startX:0.00}");
        // Exact equality is meant: over the last 50 frames she must not move forward at all.
        Assert.Equal(zAfterLetGo, z);
    }

    /// <summary>The fenced block under "## Example" in the input-script guide.</summary>
    private static string ExampleScript()
    {
        string doc = File.ReadAllText(Path.Combine(RepoRoot(), "docs", "input-script.md"));
        int heading = doc.IndexOf("## Example", StringComparison.Ordinal);
        Assert.True(heading >= 0, "the guide has an example");
        int open = doc.IndexOf("```", heading, StringComparison.Ordinal);
        // Starts after the line break, so a language name behind the opening fence is not taken as
        // script.
        int start = doc.IndexOf('\n', open) + 1;
        int close = doc.IndexOf("```", start, StringComparison.Ordinal);
        return doc[start..close];
    }

    private static string RepoRoot()
    {
        // Climbs from the test output folder until a parent holds the solution file, so the guide
        // is found whatever the build folder's depth.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Vantrip.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("no Vantrip.slnx above " + AppContext.BaseDirectory);
    }
}
