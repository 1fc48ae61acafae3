/*
 * Checks the bytes WaveBytes.Wav makes from a small stereo clip, field by field in the header and
 * then sample by sample.
 */
using System.Buffers.Binary;
using Airside.Audio;
using Airside.Engine;

namespace Airside.Host.Tests;

public class WaveBytesTests
{
    [Fact]
    public void A_stereo_clip_becomes_a_wav_image_with_a_matching_header_and_clamped_16_bit_samples()
    {
        var clip = new AudioClip("t", [0f, 1f, -1f, 0.5f, 2f, -3f], 22050, channels: 2);

        var bytes = WaveBytes.Wav(clip);
        var wav = bytes.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav[..4]));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav[4..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav[24..]));
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav[28..]));
        // Six samples of two bytes each give 12 bytes of data, which start at byte 44.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav[40..]));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2))).ToArray();
        // Samples scale by 32767, so 0.5 gives 16383.5 and rounds to 16384; -1 gives -32767, and
        // only the overshooting -3 is clamped to -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32768 }, samples);
    }
}
