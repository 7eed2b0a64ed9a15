using System.Runtime.InteropServices;
using CrescentArena.Platform.Audio;
using Rl = Raylib_cs.Raylib;
using RlMusic = Raylib_cs.Music;
using RlSound = Raylib_cs.Sound;
using RlWave = Raylib_cs.Wave;

namespace CrescentArena.Platform.Desktop.Audio;

/// <summary>
/// A clip on the sound device: one Raylib sound whose aliases are the one-shot voices, and, made
/// on first need, a WAV image in native memory that looping voices stream from (Raylib's decoder
/// reads that memory in place, so it must outlive every stream opened on it).
/// </summary>
internal sealed unsafe class UploadedClip : IDisposable
{
    private readonly AudioClip _clip;
    private byte* _wav;
    private int _wavBytes;

    public UploadedClip(AudioClip clip)
    {
        _clip = clip;
        fixed (float* samples = clip.Samples)
        {
            var wave = new RlWave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            Sound = Rl.LoadSoundFromWave(wave);
        }
    }

    public RlSound Sound { get; }

    public RlMusic OpenStream()
    {
        if (_wav is null)
        {
            _wavBytes = WavEncoder.SizeOf(_clip);
            _wav = (byte*)NativeMemory.Alloc((nuint)_wavBytes);
            WavEncoder.Write(_clip, new Span<byte>(_wav, _wavBytes));
        }
        fixed (byte* fileType = ".wav\0"u8)
            return Rl.LoadMusicStreamFromMemory((sbyte*)fileType, _wav, _wavBytes);
    }

    public void Dispose()
    {
        Rl.UnloadSound(Sound);
        NativeMemory.Free(_wav);
        _wav = null;
    }
}
