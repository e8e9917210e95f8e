using System.Buffers.Binary;
using System.Text;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Length_and_count_follow_the_samples_and_rate()
    {
        var clip = new AudioClip("beep", new float[22050], 44100);
        Assert.Equal(22050, clip.samplesCount);
        Assert.Equal(0.5f, clip.length, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[1], 0));
        Assert.Throws<ArgumentNullException>(() => new AudioClip(null, new float[1]));
    }

    [Fact]
    public void WriteWav_writes_a_16_bit_mono_header_and_clamped_samples_that_read_back()
    {
        var samples = new float[] { 0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 0.25f, 0.001f };
        string path = Path.Combine(Path.GetTempPath(), $"vortelim_wav_{Guid.NewGuid():N}.wav");
        try
        {
            new AudioClip("test", samples, 22050).WriteWav(path);
            byte[] b = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
            Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // mono
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));  // byte rate
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
            Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
            Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
            Assert.Equal(44 + samples.Length * 2, b.Length);
            Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * 5)));   // 1.7 clamped
            Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * 6)));  // -3 clamped

            var back = AudioClip.LoadWav(path);
            Assert.Equal(22050, back.sampleRate);
            Assert.Equal(samples.Length, back.samplesCount);
            for (int i = 0; i < samples.Length; i++)
                Assert.Equal(Math.Clamp(samples[i], -1f, 1f), back.samples[i], 3);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void LoadWav_mixes_stereo_down_and_skips_unknown_chunks()
    {
        // 2 frames of 16-bit stereo with a LIST chunk before the data, as many editors write it.
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(8000); w.Write(32000); w.Write((short)4); w.Write((short)16);
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
        w.Write("data"u8); w.Write(8); w.Write((short)16384); w.Write((short)0); w.Write((short)-16384); w.Write((short)-16384);
        var clip = AudioClip.FromWavBytes("stereo", ms.ToArray());
        Assert.Equal(8000, clip.sampleRate);
        Assert.Equal(new[] { 0.25f, -0.5f }, clip.samples);
    }

    [Fact]
    public void LoadWav_refuses_what_it_cannot_read_with_a_clear_error()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWavBytes("junk", Encoding.ASCII.GetBytes("not a wav file at all")));
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)2); w.Write((short)1); w.Write(8000); w.Write(4000); w.Write((short)1); w.Write((short)4); // ADPCM
        w.Write("data"u8); w.Write(0);
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWavBytes("adpcm", ms.ToArray()));
        Assert.Contains("unsupported", e.Message);
    }
}
