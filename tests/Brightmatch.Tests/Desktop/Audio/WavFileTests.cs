/*
 * Encodes three samples with WavFile and reads them back, together with each header field, at the
 * byte offsets of a plain 44-byte RIFF header.
 */
using System.Buffers.Binary;
using System.Text;
using Brightmatch.Desktop.Audio;

namespace Brightmatch.Tests.Desktop.Audio;

public class WavFileTests
{
    [Fact]
    public void Encodes_a_16_bit_mono_pcm_wave_that_decoders_accept()
    {
        var wav = WavFile.Encode([1, -2, short.MaxValue]);
        var span = wav.AsSpan();

        // A 44-byte header and three samples of two bytes each.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own tag and size field: 50 - 8 = 42.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..])); // integer PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..])); // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 44100 samples of two bytes on one channel.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // Samples start at bytes 44, 46 and 48; the -2 shows that the sign survives.
        short[] samples = [.. Enumerable.Range(0, 3).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)))];
        Assert.Equal([1, -2, short.MaxValue], samples);
    }
}
