namespace LocalServer;

public enum BinaryFrameKind
{
    Plain,
    Lz4,
    Cipher,
}
