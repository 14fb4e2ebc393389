using System.Runtime.InteropServices;

namespace Tumbolino.Engine;

/// <summary>
/// A mono sound. A packed clip costs no memory until its samples or its length are first asked for, and a long one,
/// such as a tune, is read from its file as it plays rather than held.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Wave> _wave;

    /// <summary>Makes a clip from 16-bit samples.</summary>
    public AudioClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        _wave = new(new Wave(sampleRate, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray()));
    }

    internal AudioClip(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        _wave = new(() => Wave.Read(path));
    }

    /// <summary>The last part of the resource name.</summary>
    public string Name { get; }

    /// <summary>Samples a second.</summary>
    public int SampleRate => _wave.Value.SampleRate;

    public int SampleCount => _wave.Value.SampleCount;

    /// <summary>The length in seconds; 0 for a clip that could not be read.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>
    /// Copies the samples from the given one on, two bytes each with the low byte first, into the bytes: as many as fit
    /// and are left. Returns the bytes copied, none past the end or once a streamed file can no longer be read.
    /// </summary>
    public int CopySamples(int firstSample, Span<byte> into) => _wave.Value.Copy(firstSample, into);

    /// <summary>Reads the samples, or a streamed clip's header, now, where a wait does not show, rather than at the first play.</summary>
    public void Load() => _ = _wave.Value;

    public override string ToString() => Name;
}
