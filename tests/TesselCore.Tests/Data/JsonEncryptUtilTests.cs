using System.Buffers.Binary;
using System.Text;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Data.Crypto;

namespace TesselCore.Tests.Data;

public class JsonEncryptUtilTests
{
    public class Heartbeat
    {
        public string type = "C2S_heartbeat";
        public long id = 12;
        public string? err;
    }

    private static string Message(int bytes) => "{\"type\":\"S2C_info\",\"data\":\"" + new string('a', bytes - 29) + "\"}";

    [Fact]
    public void Plain_frames_carry_the_text_after_the_flag()
    {
        var text = Message(2048);
        var frame = new byte[] { JsonEncryptUtil.PlainFlag }.Concat(Encoding.UTF8.GetBytes(text)).ToArray();
        Assert.Equal(text, JsonEncryptUtil.UnpackBinary(frame));
    }

    [Fact]
    public void Lz4_frames_round_trip()
    {
        var text = Message(2048);
        Assert.Equal(text, JsonEncryptUtil.UnpackBinary(Lz4Frame(text)));
    }

    [Fact]
    public void Lz4_frames_unpack_right_on_many_threads_at_once()
    {
        // The receive thread unpacks while the main thread packs: no buffer may be shared between them.
        var texts = Enumerable.Range(0, 8).Select(i => Message(1024 + (i * 700))).ToArray();
        var frames = texts.Select(Lz4Frame).ToArray();
        var wrong = 0;
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            if (JsonEncryptUtil.UnpackBinary(frames[i % frames.Length]) != texts[i % texts.Length])
            {
                Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    private static byte[] Lz4Frame(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = LZ4Util.CompressToShared(bytes, bytes.Length, out var shared);
        var frame = new byte[5 + length];
        frame[0] = JsonEncryptUtil.Lz4Flag;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), bytes.Length);
        Buffer.BlockCopy(shared, 0, frame, 5, length);
        return frame;
    }

    [Theory]
    [InlineData(LZ4Util.SharedBufferSize + 1)]
    [InlineData(-5)]
    [InlineData(0)]
    public void Lz4_frames_with_a_bad_declared_length_fail_cleanly(int declared)
    {
        var frame = new byte[16];
        frame[0] = JsonEncryptUtil.Lz4Flag;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), declared);
        Assert.Null(JsonEncryptUtil.UnpackLz4(frame));
        Assert.Null(JsonEncryptUtil.UnpackLz4([1, 0]));
    }

    [Fact]
    public void Cipher_frames_round_trip_with_the_salt_after_the_lead_byte()
    {
        EngineSettings.PackageId = "com.example.game";
        var message = new Heartbeat();
        var frame = JsonEncryptUtil.PackBinary(message, typeof(Heartbeat), message.type);
        var salt = (message.type.Length + JsonEncryptUtil.PackageId.Length) % 256;
        Assert.Equal(salt, frame[0]);
        Assert.All(frame.Skip(1).Take(salt), b => Assert.Contains((char)b, JsonEncryptUtil.SaltAlphabet));
        Assert.Equal(JsonUtil.ToJson(message), JsonEncryptUtil.UnpackBinary(frame));
        Assert.Equal(salt, JsonEncryptUtil.PackBinary(message, typeof(Heartbeat))[0]);
    }

    [Fact]
    public void A_salt_of_37_puts_the_cipher_text_at_byte_38()
    {
        EngineSettings.PackageId = null;
        var frame = JsonEncryptUtil.Encrypt("{\"a\":1}", 37);
        Assert.Equal(37, frame[0]);
        Assert.Equal(AesUtil.EncryptDefault("{\"a\":1}"), frame[38..]);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(256, 2)]
    [InlineData(257, 3)]
    [InlineData(2, 2)]
    [InlineData(255, 255)]
    public void Salt_lengths_never_collide_with_the_plain_and_lz4_flags(int n, int expected)
    {
        EngineSettings.PackageId = null;
        Assert.Equal(expected, JsonEncryptUtil.SaltLength(n));
        var frame = JsonEncryptUtil.Encrypt("{}", n);
        Assert.Equal("{}", JsonEncryptUtil.UnpackBinary(frame));
    }

    [Theory]
    [InlineData(new byte[] { 40, 1, 2 })]
    [InlineData(new byte[] { 3, (byte)'a', (byte)'b', (byte)'c', 9, 9, 9 })]
    public void Broken_cipher_frames_unpack_to_null(byte[] frame)
    {
        Assert.Null(JsonEncryptUtil.UnpackBinary(frame));
    }

    [Fact]
    public void RandomChars_draws_from_the_alphabet()
    {
        Assert.Empty(JsonEncryptUtil.RandomChars(0));
        Assert.All(JsonEncryptUtil.RandomChars(500), c => Assert.Contains(c, JsonEncryptUtil.SaltAlphabet));
    }

    [Fact]
    public void Local_files_round_trip_enciphered_and_keep_the_previous_copy()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-json-");
        try
        {
            var path = Path.Combine(folder.FullName, "cache.json");
            JsonEncryptUtil.WriteObjectToLocalFile(path, new Heartbeat { id = 1 }, "k");
            JsonEncryptUtil.WriteObjectToLocalFile(path, new Heartbeat { id = 2 }, "k");
            Assert.DoesNotContain("heartbeat", File.ReadAllText(path));
            Assert.Equal(2, JsonEncryptUtil.ReadFormLocalFile<Heartbeat>(path, "k")!.id);
            Assert.Equal(1, JsonEncryptUtil.ReadFormLocalFile<Heartbeat>(path + AtomicFileUtil.BackupSuffix, "k")!.id);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void A_corrupt_local_file_reads_as_none_and_is_set_aside()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-json-");
        try
        {
            var path = Path.Combine(folder.FullName, "cache.json");
            File.WriteAllText(path, "not base64 at all");
            Assert.Null(JsonEncryptUtil.ReadFormLocalFile<Heartbeat>(path, "k"));
            Assert.True(File.Exists(path + ".corrupt"));
            File.WriteAllText(path, JsonEncryptUtil.EncryptToString(path, "{\"id\":", "k"));
            Assert.Null(JsonEncryptUtil.ReadFormLocalFile<Heartbeat>(path, "k"));
            Assert.Throws<FileNotFoundException>(() => JsonEncryptUtil.ReadFormLocalFile<Heartbeat>(path + ".missing", "k"));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void A_cache_text_that_does_not_fit_is_not_quoted_in_the_error_line()
    {
        var text = JsonEncryptUtil.EncryptToString("cache", "{\"id\":\"tok_ABCDEF123456\"}", "k");
        using var log = new LogCapture();
        Assert.Null(JsonEncryptUtil.ReadFormText<Heartbeat>("cache", text, "k"));
        Assert.Contains("'id'", log.Errors.Single());
        Assert.DoesNotContain("ABCDEF", log.Errors.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void Zlib_base64_round_trips_and_rejects_bad_base64()
    {
        var text = Message(3000);
        var packed = CompressUtil.CompressToBase64(text, 6)!;
        Assert.True(packed.Length < text.Length);
        Assert.Equal(text, CompressUtil.DecompressBase64(packed));
        Assert.Null(CompressUtil.Decompress(null));
        Assert.Throws<FormatException>(() => CompressUtil.DecompressBase64("%%%"));
    }

    // The zlib header's level field (bits 6-7 of its second byte) shows the level the stream was made at.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    public void Zlib_streams_are_made_at_the_asked_level(int level, int headerLevel)
    {
        var text = System.Text.Encoding.UTF8.GetBytes(Message(3000));
        var stream = CompressUtil.Compress(text, level)!;
        Assert.Equal(headerLevel, stream[1] >> 6);
        Assert.Equal(text, CompressUtil.Decompress(stream));
    }

    [Fact]
    public void Zlib_refuses_to_inflate_past_the_payload_cap()
    {
        var bomb = CompressUtil.Compress(new byte[SizeCap.MaxPayloadBytes + 1], 9)!;
        Assert.Null(CompressUtil.Decompress(bomb));
    }
}
