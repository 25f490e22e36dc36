using System.Buffers.Binary;

namespace TesselCore.Data;

/// <summary>Host and network (big-endian) byte order, by the host order <see cref="NetConst.IsLittleEndian"/>.</summary>
public static class ByteOrderUtil
{
    public static short HostToNetwork(short value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static int HostToNetwork(int value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static long HostToNetwork(long value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static byte[] HostToNetwork(byte[] bytes)
    {
        if (NetConst.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    public static short NetworkToHost(short value) => HostToNetwork(value);

    public static int NetworkToHost(int value) => HostToNetwork(value);

    public static long NetworkToHost(long value) => HostToNetwork(value);

    public static byte[] NetworkToHost(byte[] bytes) => HostToNetwork(bytes);

    public static uint NetworkToHost(uint value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
}
