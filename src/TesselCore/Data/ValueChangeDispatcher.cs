using TesselCore.Core.Events;

namespace TesselCore.Data;

/// <summary>Posts a preference's key ("Preferences_" + field name) with its old and new value.</summary>
public sealed class ValueChangeDispatcher<V> : BaseMsgDispatcher<ValueChangeDispatcher<V>, string, ValueChange<V>>
{
    public readonly ValueChange<V> change = new();
}
