using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>The server's announcements waiting to scroll by, highest priority first, and the marquee's pace.</summary>
public sealed class BroadcastModel : ModelBase
{
    public List<S2C_broadcast_data> queue = [];
    public int scrollSpeed = 200;
    public int gap = 250;

    public override void OnInit() => queue = [];

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>Queues before the first message of lower priority, so equal priorities keep their arrival order.</summary>
    public void AddBroadcast(S2C_broadcast_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var at = queue.FindIndex(q => q.pri < data.pri);
        if (at < 0)
        {
            queue.Add(data);
        }
        else
        {
            queue.Insert(at, data);
        }
    }

    public string? PopBroadcastText() => PopBroadcastSource() is { } text ? PrepareText(text) : null;

    /// <summary>The next message as the server sent it, before it is put in the player's language.</summary>
    public string? PopBroadcastSource()
    {
        if (queue.Count == 0)
        {
            return null;
        }

        var first = queue[0];
        queue.RemoveAt(0);
        return first.msg?.def ?? string.Empty;
    }

    public static string PrepareText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = text.Split('/');
        if (pieces[0] != "Check In")
        {
            // A text the server sends as a key of the game's table reads in the player's language.
            return ShownText.Has(text) ? ShownText.Get(text) : text;
        }

        var name = pieces.Length > 1 ? pieces[1] : string.Empty;
        return ShownText.Format(FeatureSwitch.IsGiftsSwitchOn() ? GameTextKeys.CheckInCashGift : GameTextKeys.CheckInDiamonds, name);
    }
}
