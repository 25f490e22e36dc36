namespace TesselCore.Data;

/// <summary>The value a <see cref="Bindable{T}"/> had and the one it has now.</summary>
public readonly record struct BindableChange<T>(T OldValue, T NewValue);
