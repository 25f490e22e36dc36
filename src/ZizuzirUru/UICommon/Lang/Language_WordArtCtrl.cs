using System.Globalization;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>Word-art pictures drawn for each language, chosen from a template's language table.</summary>
public sealed class Language_WordArtCtrl : CtrlBase
{
    public const string ArtFolder = "Prefab/LanguageWordArt/";

    public static Language_WordArtCtrl? Instance { get; set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose() => Instance = null;

    /// <summary>
    /// The index of the picture for a code: the code without a leading "@", then its part before "_", then the
    /// fallback language; 0 when nothing matches.
    /// </summary>
    public static int FindArtIndex(IReadOnlyList<string> languages, string? code)
    {
        ArgumentNullException.ThrowIfNull(languages);
        var look = (code ?? string.Empty).TrimStart('@');
        var index = IndexOf(languages, look);
        var cut = look.IndexOf('_', StringComparison.Ordinal);
        if (index < 0 && cut >= 0)
        {
            look = look[..cut];
            index = IndexOf(languages, look);
        }

        if (index < 0)
        {
            look = EngineSettings.FallbackLanguage;
            index = IndexOf(languages, look);
        }

        index = Math.Max(0, index);
        LogUtil.Log("得到索引:" + index.ToString(CultureInfo.InvariantCulture) + "," + look);
        return index;
    }

    /// <summary>The picture of an art name for a language, as a texture the toolkit draws; null when there is none.</summary>
    public object? GetLanguageArt(string artName, string? code)
    {
        var path = ArtFolder + artName;
        var copy = ResMgr.In(Services).InstantiateTemplate(path);
        if (copy == null)
        {
            return null;
        }

        try
        {
            if (copy.GetComponent<WordArtData>() is not { fonts.Count: > 0 } data)
            {
                LogUtil.LogErrorFormat("[Language_WordArtCtrl]{0} has no word art", path);
                return null;
            }

            var index = FindArtIndex(data.language, code);
            return index < data.fonts.Count ? ResMgr.In(Services).SyncLoadTexture(data.fonts[index]) : null;
        }
        finally
        {
            EngineObject.Destroy(copy);
        }
    }

    public void SetLoaderArt(UiLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (GetLanguageArt(loader.Url ?? string.Empty, EngineSettings.CurrentLanguage) is { } texture)
        {
            loader.Texture = texture;
        }
    }

    private static int IndexOf(IReadOnlyList<string> list, string code)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i], code, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
