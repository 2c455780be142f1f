namespace Vantrip.Engine.Core;

/// <summary>Draws a frame; the host passes one to <see cref="GameRuntime.Tick"/>. Headless runs pass none.</summary>
public interface IFrameRenderer
{
    /// <summary>Called after LateUpdate and before the end-of-frame routines.</summary>
    void Render(GameRuntime runtime);
}
