namespace UiBindingGen.Model;

/// <summary>A bound member as it is emitted: name, declared C# type and the position it reads.</summary>
internal sealed record BoundMember(string Name, string TypeName, string Bind, int Index);
