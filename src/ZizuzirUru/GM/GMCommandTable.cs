/*
 * Keys each command list by its class's full name, and Install hands GMMgr the lookup to call.
 */
using TesselCore.Debug;
using ZizuzirUru.Channel;

namespace ZizuzirUru.GM;

/// <summary>The game's debug command classes by full name, handed to <see cref="GMMgr"/> at registration.</summary>
public static class GMCommandTable
{
    private static readonly Dictionary<string, IReadOnlyList<GMCommand>> Types = new(StringComparer.Ordinal)
    {
        [typeof(GM_Frame).FullName!] = GM_Frame.Commands,
        [typeof(GM_Logic).FullName!] = GM_Logic.Commands,
        [typeof(GM_Game).FullName!] = GM_Game.Commands,
    };

    /// <summary>
    /// Gives null for a name that is not in the table; the comparison is ordinal, so case must
    /// match.
    /// </summary>
    public static IReadOnlyList<GMCommand>? Find(string typeFullName) => Types.GetValueOrDefault(typeFullName);

    public static void Install()
    {
        GMMgr.CommandTypeSource = Find;
        // Passed as a delegate, so the release flag is read at each call, not fixed at install.
        GMMgr.IsReleaseBuild = static () => ChannelFacade.IsRelease;
    }
}
