using UiToolkit.Objects;

namespace ZizuzirUru.Exchange;

/// <summary>A wrapper of one list item: the item, the data it shows and its state controller (page 1 on, page 0 off).</summary>
public sealed class ExchangeListItem
{
    public ExchangeListItem(UiComponent item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
    }

    public UiComponent Item { get; }

    /// <summary>What the item shows; none once cleared.</summary>
    public object? Data { get; set; }

    public void SetState(bool on) => Item.GetControllerAt(0)?.SetSelectedIndex(on ? 1 : 0);
}
