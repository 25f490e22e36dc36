using System.Buffers.Binary;

namespace TesselCore.Data;

/// <summary>Host and network (big-endian) byte order.</summary>
public static class ByteOrderUtil
{
    public static short HostToNetwork(short value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static int HostToNetwork(int value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static long HostToNetwork(long value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static byte[] HostToNetwork(byte[] bytes)
    {
        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    public static short NetworkToHost(short value) => HostToNetwork(value);

    public static int NetworkToHost(int value) => HostToNetwork(value);

    public static long NetworkToHost(long value) => HostToNetwork(value);

    public static byte[] NetworkToHost(byte[] bytes) => HostToNetwork(bytes);

    public static uint NetworkToHost(uint value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
}
