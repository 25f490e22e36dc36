using System.IO.Compression;
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using TesselCore.Assets;

namespace Bench.Assets;

/// <summary>The update's extraction of a 20 MB archive of 2,000 files against the class library's own. The files go
/// to a memory-backed folder when there is one, so the disk's write-back of one run does not slow the next.</summary>
[MemoryDiagnoser]
public class UnzipBenchmarks
{
    private string root = string.Empty;
    private string archive = string.Empty;
    private string output = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var memory = "/dev/shm";
        root = Directory.Exists(memory)
            ? Directory.CreateDirectory(Path.Combine(memory, "bench-zip-" + Environment.ProcessId)).FullName
            : Directory.CreateTempSubdirectory("bench-zip-").FullName;
        var tree = Path.Combine(root, "tree", "www", "Windows");
        var random = new Random(7);
        var bytes = new byte[10 * 1024];
        for (var i = 0; i < 2000; i++)
        {
            var dir = Path.Combine(tree, "g" + (i % 40));
            Directory.CreateDirectory(dir);
            random.NextBytes(bytes);
            File.WriteAllBytes(Path.Combine(dir, "f" + i + ".bytes"), bytes);
        }

        archive = Path.Combine(root, "www.zip");
        ZipFile.CreateFromDirectory(Path.Combine(root, "tree"), archive, CompressionLevel.Fastest, false);
        output = Path.Combine(root, "out");
    }

    [IterationSetup]
    public void Clear()
    {
        if (Directory.Exists(output))
        {
            Directory.Delete(output, true);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, true);

    [Benchmark(Baseline = true)]
    public void ExtractToDirectory() => ZipFile.ExtractToDirectory(archive, output);

    [Benchmark]
    public bool UnzipFile() => ZipUtil.UnzipFile(archive, output);

    /// <summary>The library's extraction once more after ours, to show how much of a gap is run order and noise.</summary>
    [Benchmark]
    public void ExtractToDirectoryAgain() => ZipFile.ExtractToDirectory(archive, output);
}

/// <summary>The digest of a 100 MB file against hashing the stream directly.</summary>
public class Md5Benchmarks
{
    private string file = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        file = Path.Combine(Directory.CreateTempSubdirectory("bench-md5-").FullName, "big.bin");
        var bytes = new byte[1024 * 1024];
        new Random(3).NextBytes(bytes);
        using var stream = File.Create(file);
        for (var i = 0; i < 100; i++)
        {
            stream.Write(bytes);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(file)!, true);

    [Benchmark(Baseline = true)]
    public byte[] HashDataOnAStream()
    {
        using var stream = File.OpenRead(file);
#pragma warning disable CA5351 // the figure to compare against
        return MD5.HashData(stream);
#pragma warning restore CA5351
    }

    [Benchmark]
    public string GetFileMD5() => FileMd5Util.GetFileMD5(file);
}
