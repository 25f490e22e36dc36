namespace Engine.Content;

/// <summary>One asset the engine holds: its kind, the path it was loaded by, and the bytes it was read from.</summary>
public sealed record LoadedAssetInfo(string Kind, string Path, long Size);
