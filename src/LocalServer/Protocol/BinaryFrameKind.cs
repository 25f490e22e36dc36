
/*
 * Names the three encodings a binary reply can be sent in.
 */
namespace LocalServer.Protocol;

public enum BinaryFrameKind
{
    Plain,
    Lz4,
    Cipher,
}
