using System.Buffers.Binary;
using System.Text;

namespace Vortelim.Engine;

/// <summary>
/// Mono PCM sound held in memory: made by the synthesiser at start-up or loaded from a WAV file.
/// Immutable by convention: the clip keeps the array it is given, so the maker must not change it afterwards.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] samples { get; }

    public int sampleRate { get; }

    public int samplesCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";

    /// <summary>Writes the clip as a 16-bit PCM mono WAV file (values beyond [-1, 1] are clamped).</summary>
    public void WriteWav(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int dataBytes = samples.Length * 2;
        byte[] bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;
        Encoding.ASCII.GetBytes("RIFF", b[0..4]);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", b[8..12]);
        Encoding.ASCII.GetBytes("fmt ", b[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2); // byte rate
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);            // block align
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);           // bits per sample
        Encoding.ASCII.GetBytes("data", b[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], (short)MathF.Round(s * 32767f));
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Reads a PCM WAV file (8, 16, 24 or 32-bit integer, or 32-bit float; any channel count, mixed down to mono).
    /// The clip is named after the file without its extension. Throws <see cref="InvalidDataException"/> for anything else.
    /// </summary>
    public static AudioClip LoadWav(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes = File.ReadAllBytes(path);
        return FromWavBytes(Path.GetFileNameWithoutExtension(path), bytes);
    }

    internal static AudioClip FromWavBytes(string name, ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !b[0..4].SequenceEqual("RIFF"u8) || !b[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        bool haveFmt = false, haveData = false;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            ReadOnlySpan<byte> id = b.Slice(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]);
            int body = pos + 8;
            int available = (int)Math.Min(size, b.Length - body);
            if (id.SequenceEqual("fmt "u8) && available >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(b[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(b[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 14)..]);
                if (format == 0xFFFE && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 24)..]); // extensible: sub-format GUID starts with the tag
                haveFmt = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = b.Slice(body, available); // a truncated file keeps what it has
                haveData = true;
            }
            long next = body + size + (size & 1); // chunks are word-aligned
            if (next > b.Length) break;
            pos = (int)next;
        }
        if (!haveFmt || !haveData) throw new InvalidDataException($"{name}: missing the fmt or data chunk");
        if (channels <= 0 || rate <= 0) throw new InvalidDataException($"{name}: {channels} channels at {rate} Hz");
        bool pcm = format == 1 && (bits == 8 || bits == 16 || bits == 24 || bits == 32);
        bool flt = format == 3 && bits == 32;
        if (!pcm && !flt) throw new InvalidDataException($"{name}: unsupported WAV encoding (format {format}, {bits} bits)");

        int frameBytes = bits / 8 * channels;
        int frames = data.Length / frameBytes;
        float[] samples = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
            {
                ReadOnlySpan<byte> s = data[(f * frameBytes + c * bits / 8)..];
                sum += bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | s[1] << 8 | s[2] << 16) << 8 >> 8) / 8388608f,
                    _ => flt ? BinaryPrimitives.ReadSingleLittleEndian(s) : BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            }
            samples[f] = sum / channels;
        }
        return new AudioClip(name, samples, rate);
    }
}
