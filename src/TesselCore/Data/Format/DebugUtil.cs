using System.Collections;
using System.Diagnostics;
using TesselCore.Core;

namespace TesselCore.Data.Format;

/// <summary>Debug dumps of collections and the call stack, and the clipboard copy used by the debug tools.</summary>
public static class DebugUtil
{
    public static void LogStackTrace() => LogUtil.LogFormat("[DebugUtil]ExtractStackTrace:\n{0}\nEND", new StackTrace(1, true).ToString());

    public static void CopyToClipboard(string text) => Engine.Host.Application.Clipboard = text;

    public static string ToString(Array? array) => CollectionStringExt.ToString(array);

    public static string ToString(IDictionary? dictionary) => CollectionStringExt.ToString(dictionary);
}
