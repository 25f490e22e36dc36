namespace UiBindingGen.Model;

/// <summary>Everything the emitter needs for one binding class.</summary>
internal sealed record BindingClass(
    string Package,
    string ClassName,
    string ComponentName,
    string Url,
    string BaseType,
    IReadOnlyList<BoundMember> Members,
    IReadOnlyList<PageIndexMember> PageMembers);
