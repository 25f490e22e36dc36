using TesselCore.Core.Events;

namespace TesselCore.Data;

/// <summary>Posts a game-data key ("GameData_" + field name) with its old and new value.</summary>
public sealed class KeyedEventDispatcher<V> : BaseMsgDispatcher<KeyedEventDispatcher<V>, string, ValueChange<V>>
{
    public readonly ValueChange<V> change = new();
}
