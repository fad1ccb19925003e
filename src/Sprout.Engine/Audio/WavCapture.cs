using System.Buffers.Binary;

namespace Sprout.Engine.Audio;

/// <summary>
/// Writes the mixed stream into a WAV file (16-bit PCM mono, 44.1 kHz) while it is installed; the header's
/// lengths are filled in when it is disposed. Beside it a cue list (the same name with <c>.cues</c>) gets one
/// line for every sound started: the second in the capture where it begins, a tab, and the sound's name. A
/// failing disk stops the capture with one log line, the game goes on.
/// </summary>
public sealed class WavCapture : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private readonly byte[] _bytes = new byte[SoundSystem.BlockSamples * 2];
    private readonly IDisposable _sink;
    private readonly StreamWriter _cues;
    private long _dataBytes;
    private bool _failed, _disposed;

    private WavCapture(string path)
    {
        Path = path;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        CuesPath = System.IO.Path.ChangeExtension(path, ".cues");
        try
        {
            _file.Write(Header(0));
            _cues = new StreamWriter(CuesPath, append: false, new System.Text.UTF8Encoding(false));
        }
        catch
        {
            _file.Dispose();
            throw;
        }
        _sink = SoundSystem.AddSink(this);
        SoundSystem.Mixer.Started += OnStarted;
    }

    public string Path { get; }

    /// <summary>The cue list beside the capture.</summary>
    public string CuesPath { get; }

    private void OnStarted(SoundClip clip)
    {
        if (_failed || _disposed) return;
        try
        {
            _cues.Write(SoundSystem.StreamSeconds.ToString("F4", System.Globalization.CultureInfo.InvariantCulture));
            _cues.Write('\t');
            _cues.WriteLine(clip.Name);
        }
        catch (IOException ex)
        {
            _failed = true;
            Logging.Log.Warning($"--audio-out {CuesPath} cannot be written ({ex.Message}); the capture stops here");
        }
    }

    /// <summary>Starts capturing into <paramref name="path"/> (made or replaced); dispose to finish the file.</summary>
    public static WavCapture Start(string path) => new(path);

    public void Write(ReadOnlySpan<short> samples)
    {
        if (_failed || _disposed) return;
        var bytes = _bytes.AsSpan(0, samples.Length * 2);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.Slice(i * 2, 2), samples[i]);
        try
        {
            _file.Write(bytes);
            _dataBytes += bytes.Length;
        }
        catch (IOException ex)
        {
            _failed = true;
            Logging.Log.Warning($"--audio-out {Path} cannot be written ({ex.Message}); the capture stops here");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _sink.Dispose();
        SoundSystem.Mixer.Started -= OnStarted;
        try { _cues.Dispose(); }
        catch (IOException ex) { Logging.Log.Warning($"--audio-out {CuesPath} cannot be finished ({ex.Message})"); }
        try
        {
            _file.Position = 0;
            _file.Write(Header(_dataBytes));
            _file.Flush();
        }
        catch (IOException ex)
        {
            Logging.Log.Warning($"--audio-out {Path} cannot be finished ({ex.Message})");
        }
        finally { _file.Dispose(); }
    }

    /// <summary>The 44-byte RIFF header of a mono 16-bit file holding <paramref name="dataBytes"/> bytes of samples.</summary>
    public static byte[] Header(long dataBytes)
    {
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], AudioFormat.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], AudioFormat.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], data);
        return header;
    }
}
