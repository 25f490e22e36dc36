/*
 * Checks how a load request hands a finished asset to the callback that matches its kind,
 * converting or copying the asset on the way. Request fills in all the callbacks, and each one
 * appends a labelled description to a shared list. Comparing that whole list therefore shows both
 * that the right callback ran and that no other did.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class LoadReqTests : IDisposable
{
    private readonly EngineFixture engine = new(withHolder: false);
    private readonly LogCapture log = new();
    private readonly List<string> got = new();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The label names the callback and the rest describes its argument, so a result such as
    /// "audio:null" means the audio callback ran but the asset had the wrong type.
    /// </summary>
    private ResourcesLoadReq Request(AssetKind kind) => new()
    {
        kind = kind,
        callback = o => got.Add("any:" + Describe(o)),
        templateCallback = o => got.Add("template:" + Describe(o)),
        sceneObjectCallback = o => got.Add("object:" + Describe(o)),
        spriteCallback = o => got.Add("sprite:" + Describe(o)),
        textureCallback = o => got.Add("texture:" + Describe(o)),
        audioCallback = o => got.Add("audio:" + Describe(o)),
        textCallback = o => got.Add("text:" + Describe(o)),
        fontCallback = o => got.Add("font:" + Describe(o)),
    };

    /// <summary>
    /// Scene objects and templates are described by name because the name tells a copy,
    /// "tree(Clone)", from its source, "tree". Other assets show only their runtime type, which is
    /// how a RenderTexture is told from a plain Texture.
    /// </summary>
    private static string Describe(object? o) => o switch
    {
        null => "null",
        SceneObject s => s.Name,
        SceneTemplate t => t.Name,
        _ => o.GetType().Name,
    };

    /// <summary>
    /// Columns are the requested kind, the asset handed in and the expected list. A wrong type
    /// still reaches its callback, with null, so a caller is not left waiting. An instance request
    /// turns a template into an object, a sprite request takes the sprite from an object's
    /// renderer, and kind 14 calls nothing at all.
    /// </summary>
    public static TheoryData<AssetKind, string, string> Cases => new()
    {
        { AssetKind.Audio, "texture", "audio:null" },
        { AssetKind.Audio, "clip", "audio:AudioClip" },
        { AssetKind.Texture, "render texture", "texture:RenderTexture" },
        { AssetKind.Text, "clip", "text:null" },
        { AssetKind.Template, "texture", "template:null" },
        { AssetKind.Template, "template", "template:tree" },
        { AssetKind.Instance, "template", "object:tree(Clone)" },
        { AssetKind.Generic, "texture", "any:Texture" },
        { AssetKind.Sprite, "object", "sprite:Sprite" },
        { (AssetKind)14, "object", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_reaches_its_own_callback_with_the_right_type(AssetKind kind, string loaded, string expected)
    {
        // The names in the switch match the second column of Cases. "object" has no arm of its own
        // and falls through to Tree.
        object asset = loaded switch
        {
            "texture" => new Texture(2, 2),
            "render texture" => new RenderTexture(2, 2),
            "clip" => new AudioClip("beep", 1, 1000, 10),
            "template" => SceneTemplate.Parse("tree", "{\"name\":\"tree\"}")!,
            _ => Tree(),
        };

        Request(kind).Complete(asset);

        Assert.Equal(expected, string.Join(",", got));
    }

    [Fact]
    public void An_instance_request_gets_a_copy()
    {
        var tree = Tree();
        SceneObject? copy = null;
        // Only the callback for this kind is set, so Complete must manage with the others left
        // null.
        var req = new BundleLoadReq { kind = AssetKind.Instance, sceneObjectCallback = o => copy = o };

        req.Complete(tree);

        Assert.NotNull(copy);
        // Handing out the loaded object itself would let one caller's changes reach the shared
        // asset. The component check below shows that the copy is not just an empty object.
        Assert.NotSame(tree, copy);
        Assert.NotNull(copy.GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void A_sprite_request_for_something_else_gives_null()
    {
        Request(AssetKind.Sprite).Complete(new Texture(2, 2));

        Assert.Equal(new[] { "sprite:null" }, got);
    }

    /// <summary>
    /// The sprite must be set on the renderer, because the sprite case in Cases reads it back from
    /// there.
    /// </summary>
    private static SceneObject Tree()
    {
        var obj = new SceneObject("tree");
        obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture(4, 4));
        return obj;
    }
}
