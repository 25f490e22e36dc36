namespace Engine.Audio;

/// <summary>
/// A sound: its format facts, the decoded samples when we decoded them ourselves, and the original file bytes so a
/// device backend can hand them to its own decoder.
/// </summary>
public sealed class AudioClip : IDisposable
{
    public AudioClip(string name, int channels, int frequency, int samples, float[]? data = null, byte[]? encoded = null, string encodedFormat = "")
    {
        if (channels <= 0 || frequency <= 0 || samples < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), $"bad clip format: {channels} channels, {frequency} Hz, {samples} samples");
        }

        Name = name;
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
        Data = data;
        EncodedBytes = encoded;
        EncodedFormat = encodedFormat;
    }

    public string Name { get; set; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    public float Length => (float)Samples / Frequency;

    /// <summary>Interleaved samples in [-1, 1], or null when only the encoded form is held.</summary>
    public float[]? Data { get; }

    /// <summary>The file as loaded ("wav", "ogg" in <see cref="EncodedFormat"/>), for device backends.</summary>
    public byte[]? EncodedBytes { get; }

    public string EncodedFormat { get; }

    /// <summary>Whatever the audio backend keeps for this clip.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> frames on into <paramref name="destination"/>.</summary>
    public bool GetData(float[] destination, int offsetSamples)
    {
        if (Data == null || offsetSamples < 0)
        {
            return false;
        }

        int start = offsetSamples * Channels;
        if (start >= Data.Length)
        {
            return false;
        }

        int count = Math.Min(destination.Length, Data.Length - start);
        Array.Copy(Data, start, destination, 0, count);
        return true;
    }

    /// <summary>Frees the device copy; the clip stays playable and is sent to the device again when played.</summary>
    public void Dispose()
    {
        AudioSystem.Backend.ReleaseClip(this);
        BackendHandle = null;
    }

    public override string ToString() => $"{Name} ({Channels} ch, {Frequency} Hz, {Length:0.###} s)";
}
