/*
 * Builds one JSON message and measures turning it into a plain, an LZ4 and a cipher frame, and
 * back. Setup makes the three frames with the benchmarked pack methods themselves, so the message
 * has to be finished before the first of them runs. The unpack benchmarks all hand their frame to
 * the same UnpackBinary.
 */
using System.Buffers.Binary;
using System.Text;
using BenchmarkDotNet.Attributes;
using LocalServer.Protocol;
using TesselCore.Core;
using TesselCore.Data;

namespace Bench.Data;

/// <summary>Packing and unpacking a 2 KB message in each frame kind.</summary>
[MemoryDiagnoser]
public class PackingBenchmarks
{
    private string message = string.Empty;
    private byte[] plainFrame = [];
    private byte[] lz4Frame = [];
    private byte[] cipherFrame = [];

    [GlobalSetup]
    public void Setup()
    {
        EngineSettings.PackageId = "com.brambleworks.corvane";
        var sb = new StringBuilder("{\"type\":\"S2C_info\",\"id\":12,\"data\":{\"items\":[");
        var i = 0;
        // Adds whole items until the text reaches 2000 characters, so the last one may run past
        // that length.
        while (sb.Length < 2000)
        {
            sb.Append("{\"id\":").Append(i).Append(",\"name\":\"item").Append(i).Append("\",\"count\":").Append(i * 7).Append("},");
            i++;
        }

        // Removes the comma after the last item, which would make the JSON invalid.
        sb.Length--;
        message = sb.Append("]}}").ToString();
        plainFrame = PackPlain();
        lz4Frame = PackLz4();
        cipherFrame = PackCipher();
    }

    [Benchmark]
    public byte[] PackPlain() => ServerFrames.PackPlain(message);

    [Benchmark]
    public string? UnpackPlain() => JsonEncryptUtil.UnpackBinary(plainFrame);

    [Benchmark]
    public byte[] PackLz4()
    {
        var bytes = Encoding.UTF8.GetBytes(message);
        var length = LZ4Util.CompressToShared(bytes, bytes.Length, out var shared);
        // The frame is one flag byte, the uncompressed length as a little-endian int in bytes 1 to
        // 4, then the compressed block from byte 5.
        var frame = new byte[5 + length];
        frame[0] = JsonEncryptUtil.Lz4Flag;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), bytes.Length);
        Buffer.BlockCopy(shared, 0, frame, 5, length);
        return frame;
    }

    [Benchmark]
    public string? UnpackLz4() => JsonEncryptUtil.UnpackBinary(lz4Frame);

    [Benchmark]
    public byte[] PackCipher() => JsonEncryptUtil.Encrypt(message, 8);

    [Benchmark]
    public string? UnpackCipher() => JsonEncryptUtil.UnpackBinary(cipherFrame);
}
