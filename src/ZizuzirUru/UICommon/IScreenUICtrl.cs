namespace ZizuzirUru.UICommon;

/// <summary>A screen controller seen from outside: which screen it opens, on which id, and whether it listens.</summary>
public interface IScreenUICtrl
{
    string UIName { get; }

    uint OpenMsgId { get; }

    bool IsListening { get; }
}
