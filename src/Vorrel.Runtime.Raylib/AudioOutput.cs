using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The sound device. Without one the game runs silent: one line in the log, and every sound call after
/// that is a harmless no-op.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    public bool IsReady { get; private set; }

    public void Open(GameLog log)
    {
        StandardErrorSilencer.Run(InitAudioDevice);
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Debug("audio: no sound device could be opened; the game runs silent.");
        }
    }

    public void Dispose()
    {
        if (IsReady)
        {
            CloseAudioDevice();
            IsReady = false;
        }
    }
}
