using TesselCore.Core.Events;

namespace TesselCore.Data;

/// <summary>Posts a game-data key ("GameData_" + field name) with its old and new value.</summary>
public sealed class KeyedEventDispatcher<V> : BaseMsgDispatcher<KeyedEventDispatcher<V>, string, ValueChange<V>>
{
#pragma warning disable IDE1006, CA1051 // shared change object, overwritten by the next post of this value type
    public readonly ValueChange<V> change = new();
#pragma warning restore IDE1006, CA1051
}
