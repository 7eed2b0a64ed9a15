/*
 * Turns a clip's float samples into a complete WAV image in a buffer the caller owns. The caller
 * allocates the number of bytes given by SizeOf and then passes that memory to Write, which fills
 * in the header and the samples; UploadedClip does this when a clip's first stream is opened.
 */
using System.Buffers.Binary;
using CrescentArena.Platform.Audio;

namespace CrescentArena.Platform.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV image, the form Raylib's music streams decode.</summary>
internal static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static int SizeOf(AudioClip clip) => HeaderBytes + clip.Samples.Length * 2;

    public static void Write(AudioClip clip, Span<byte> target)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out the first 8 bytes: 100 samples make a 244-byte image and store
        // 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataBytes);
        var pcm = target[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped before scaling, since a sample beyond 1 would not fit a short; 1 becomes
            // 32767 and -1 becomes -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * 2)..], value);
        }
    }
}
