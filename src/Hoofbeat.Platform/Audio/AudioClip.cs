namespace Hoofbeat.Platform;

/// <summary>Mono sound samples in -1..1; synthesised in code or read from a file.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = Math.Max(1, sampleRate);
    public float Length => (float)Samples.Length / SampleRate;
}
