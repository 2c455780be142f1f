using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop.Audio;

/// <summary>
/// The window's sound output, opened on a worker once the first frame is on screen (opening it earlier slowed
/// the window's own opening) and handed to the game's audio between frames as soon as it is open; the voices
/// the game started meanwhile begin on it then. It warns once in the game's log when there is no output (a
/// muted run opens nothing; the host says so before the first frame). Main thread only, apart from the opening
/// itself.
/// </summary>
internal sealed class SoundStart : IDisposable
{
    private readonly GameRuntime _runtime;
    private Task<RaylibAudioDevice?>? _opening;
    private RaylibAudioDevice? _device;
    private bool _settled;

    /// <param name="mute">Open nothing: the run is silent (--mute).</param>
    public SoundStart(GameRuntime runtime, bool mute)
    {
        _runtime = runtime;
        _settled = mute;
    }

    /// <summary>Starts opening the output on a worker (once; nothing when muted).</summary>
    public void Begin()
    {
        if (_settled || _opening is not null) return;
        _opening = Task.Run(RaylibAudioDevice.Open);
    }

    /// <summary>Between frames: hands the output to the game once it is open (one check a frame until then).</summary>
    public void Poll()
    {
        if (_settled || _opening is not { IsCompleted: true } opening) return;
        Settle(opening.GetAwaiter().GetResult());
    }

    private void Settle(RaylibAudioDevice? device)
    {
        _settled = true;
        _device = device;
        if (device is null) _runtime.Log.LogWarning(RaylibAudioDevice.NoDeviceMessage);
        else _runtime.GetSystem<AudioSystem>().Device = device;
    }

    /// <summary>Takes the output from the game and closes it, waiting for an opening still under way.</summary>
    public void Dispose()
    {
        AudioSystem audio = _runtime.GetSystem<AudioSystem>();
        if (_device is not null && ReferenceEquals(audio.Device, _device)) audio.Device = null;
        _device?.Dispose();
        _device = null;
        if (!_settled && _opening is { } opening)
        {
            // The window closed before the output was open: it is still said once in the log, then closed.
            RaylibAudioDevice? late = opening.GetAwaiter().GetResult();
            if (late is null) _runtime.Log.LogWarning(RaylibAudioDevice.NoDeviceMessage);
            late?.Dispose();
        }
        _settled = true;
    }
}
