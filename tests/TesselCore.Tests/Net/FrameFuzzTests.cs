/*
 * Feeds 100,000 damaged or random frames through JsonEncryptUtil.UnpackBinary and on to
 * WSNetMgr.ReceiveProtoMsg, as received data would go, and passes when no exception escapes. Half
 * the frames are mutated from nine well-formed seeds, and half are random bytes. The random seed
 * is fixed, so a failing run can be repeated; adding or removing a random call changes the frames
 * that follow it.
 */
using System.Text;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Net;

namespace TesselCore.Tests.Net;

public sealed class FrameFuzzTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        WSNetMgr.ExistingInstance?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void The_receive_path_survives_a_hundred_thousand_random_and_mutated_frames()
    {
        var mgr = WSNetMgr.Instance;
        mgr.Init();
        mgr.RegisterS2C("S2C_probe", typeof(S2CJsonProto<Dictionary<string, int>>));
        // Three texts, each packed three ways, give nine seeds. The first fits the registered
        // type, the second has a list where an int is expected, and the third names a type that
        // was not registered.
        var seeds = new[]
        {
            """{"id":5,"type":"S2C_probe","data":{"a":1},"err":""}""",
            """{"id":6,"type":"S2C_probe","data":{"a":[1]}}""",
            """{"type":"S2C_unknown"}""",
        }.SelectMany(text => new[]
        {
            Frame(JsonEncryptUtil.PlainFlag, Encoding.UTF8.GetBytes(text)),
            Lz4Frame(text),
            JsonEncryptUtil.Encrypt(text, 9),
        }).ToArray();
        var random = new Random(20261230);
        var delivered = 0;
        var wasEnabled = LogUtil.IsEnableLog;
        var serializer = LogUtil.SerializeFunc;
        // Logging is a static switch, so its state and serializer are kept and restored in the
        // finally block even when a frame throws.
        LogUtil.EnableLog(false, serializer);
        try
        {
            for (var i = 0; i < 100_000; i++)
            {
                var frame = i % 2 == 0 ? Mutate(seeds[random.Next(seeds.Length)], random) : RandomBytes(random);
                var text = JsonEncryptUtil.UnpackBinary(frame);
                // A null means the frame could not be unpacked; such a frame is dropped here and
                // does not count as delivered.
                if (text is not null)
                {
                    mgr.ReceiveProtoMsg(text);
                    delivered++;
                }
            }
        }
        finally
        {
            LogUtil.EnableLog(wasEnabled, serializer);
        }

        // Guards against an empty success: if nearly everything were refused by UnpackBinary, the
        // receive code would hardly have run.
        Assert.True(delivered > 1000);
        Assert.True(mgr.GetNetState() is NetState.None or NetState.PreferencesParseError);
    }

    private static byte[] Frame(byte flag, byte[] body) => [flag, .. body];

    /// <summary>
    /// Layout is the flag in byte 0, the unpacked length in bytes 1 to 4 and the packed data from
    /// byte 5. The length is written in the machine's own byte order. Only the first size bytes of
    /// the packed buffer belong to this text.
    /// </summary>
    private static byte[] Lz4Frame(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var size = LZ4Util.CompressToShared(bytes, bytes.Length, out var packed);
        var frame = new byte[size + 5];
        frame[0] = JsonEncryptUtil.Lz4Flag;
        BitConverter.TryWriteBytes(frame.AsSpan(1, 4), bytes.Length);
        Array.Copy(packed, 0, frame, 5, size);
        return frame;
    }

    private static byte[] RandomBytes(Random random)
    {
        var frame = new byte[random.Next(0, 96)];
        random.NextBytes(frame);
        // Left to chance, a given first byte turns up once in 256 frames, so about a third of the
        // frames have it set to 0 or 1.
        if (frame.Length > 0 && random.Next(3) == 0)
        {
            frame[0] = (byte)random.Next(2);
        }

        return frame;
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        // The seeds are used again and again, so the edits work on a copy.
        var frame = (byte[])seed.Clone();
        var edits = random.Next(1, 4);
        // One to three edits are made. Cutting can leave an empty frame, and the loop then stops,
        // because the other edits would have no byte to pick.
        for (var e = 0; e < edits && frame.Length > 0; e++)
        {
            switch (random.Next(4))
            {
                case 0:
                    frame[random.Next(frame.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                    frame = frame[..random.Next(frame.Length)];
                    break;
                case 2:
                    // A declared length far above the shared buffer.
                    if (frame.Length >= 5)
                    {
                        BitConverter.TryWriteBytes(frame.AsSpan(1, 4), random.Next(1, int.MaxValue));
                    }

                    break;
                default:
                    // Repeats the end of the frame from a random position, so it grows by at least
                    // one byte.
                    frame = [.. frame, .. frame.AsSpan(random.Next(frame.Length))];
                    break;
            }
        }

        return frame;
    }
}
