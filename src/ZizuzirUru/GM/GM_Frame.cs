/*
 * Holds four commands as nested classes, each pairing an attribute that describes it with an
 * Execute that returns the reply text. GMCommandTable publishes the Commands list under this
 * class's full name. The last two commands write the shared AdvertSkip flag on ChannelMgr, while
 * the first two only build text.
 */
using TesselCore.Core;
using TesselCore.Debug;
using ZizuzirUru.Channel;

namespace ZizuzirUru.GM;

/// <summary>The framework's debug commands: argument and echo tests and the advert-skip switch.</summary>
public static class GM_Frame
{
    public static IReadOnlyList<GMCommand> Commands { get; } =
        [new Du_Test1_Func(), new Du_Test2_Func(), new Du_Test3_Func(), new Du_Test4_Func()];

    private sealed class Du_Test1_Func : GMCommand
    {
        public override GMCommandAttribute Attribute { get; } = new("参数测试", "请输入三个参数", "Du_Test1", 3);

        /// <summary>
        /// The length is tested before indexing, so a wrong count gives the error text, not an
        /// exception.
        /// </summary>
        public override object? Execute(string[] allParam) =>
            allParam.Length == 3
                ? "参数测试:\n参数1：" + allParam[0] + " 参数2：" + allParam[1] + " 参数3：" + allParam[2]
                : "参数测试:\n参数错误，请输入三个参数";
    }

    private sealed class Du_Test2_Func : GMCommand
    {
        public override GMCommandAttribute Attribute { get; } = new("Echo测试", "请输入字符串", "Du_Test2", 0);

        public override object? Execute(string[] allParam)
        {
            // Joins the arguments with nothing between them: "a" and "b" echo as "ab", and no
            // arguments echo as empty text.
            string text = string.Concat(allParam);
            LogUtil.Log("[GM_Frame]Du_Test2 Echo测试:\n" + text);
            return "Echo测试:\n" + text;
        }
    }

    private sealed class Du_Test3_Func : GMCommand
    {
        public override GMCommandAttribute Attribute { get; } = new("开启广告", "无参数", "Du_Test3", 0);

        public override object? Execute(string[] allParam)
        {
            // A release build leaves the flag as it is.
            if (!ChannelFacade.IsRelease)
            {
                ChannelMgr.Instance.AdvertSkip = false;
            }

            return "开启广告: 成功";
        }
    }

    private sealed class Du_Test4_Func : GMCommand
    {
        public override GMCommandAttribute Attribute { get; } = new("关闭广告", "无参数", "Du_Test4", 0);

        public override object? Execute(string[] allParam)
        {
            // As in the command above, only a non-release build changes the flag.
            if (!ChannelFacade.IsRelease)
            {
                ChannelMgr.Instance.AdvertSkip = true;
            }

            return "关闭广告: 成功";
        }
    }
}
