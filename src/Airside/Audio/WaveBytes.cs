/*
 * Turns a clip's float samples into 16-bit PCM: Pcm16 gives the bare array, and Wav puts the same
 * samples, little-endian, behind a 44-byte header.
 */
using System.Buffers.Binary;
using Airside.Engine;

namespace Airside.Audio;

/// <summary>A clip as 16-bit PCM, bare or wrapped in a WAV file image for Raylib's stream loader.</summary>
public static class WaveBytes
{
    public static short[] Pcm16(AudioClip clip)
    {
        var s = clip.Samples;
        var pcm = new short[s.Length];
        // Clamping keeps samples beyond full scale from wrapping in the cast: 1.5 scales to about
        // 49150 and becomes 32767, -1.5 becomes -32768.
        for (var i = 0; i < s.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(s[i] * 32767f), -32768, 32767);
        return pcm;
    }

    public static byte[] Wav(AudioClip clip)
    {
        var pcm = Pcm16(clip);
        var data = pcm.Length * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes: 10 samples give 20 data bytes, a 64-byte array
        // and 56 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400, with 4 bytes per frame in the next
        // field.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], pcm[i]);
        return bytes;
    }
}
