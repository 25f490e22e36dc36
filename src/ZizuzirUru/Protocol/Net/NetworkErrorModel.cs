using TesselCore.UI;

namespace ZizuzirUru.Protocol.Net;

/// <summary>The player's last choices on the network error screen.</summary>
public sealed class NetworkErrorModel : ModelBase
{
    /// <summary>The screen's check box when it was last left: while set, a lost network does not open the screen again.</summary>
    public bool SkipErrorScreen { get; set; }

    /// <summary>Set by the retry button, cleared by the dismiss button: whether a skipped screen still reconnects.</summary>
    public bool AutoReconnect { get; set; } = true;

    public bool checkSelected;
    public bool errorShowing;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
