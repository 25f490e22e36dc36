namespace UiBindingGen.Model;

/// <summary>A page-index instance member and its constant, with the page position both hold.</summary>
internal sealed record PageIndexMember(string Name, string Constant, int Value);
