namespace PlayerFieldGen;

/// <summary>One stored field as PlayerFields declares it: its descriptor's name, its value type, and whether it is a collection.</summary>
public sealed record FieldDescriptor(string Name, string Type, bool IsCollection);
