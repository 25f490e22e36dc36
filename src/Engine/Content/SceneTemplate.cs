/*
 * Turns a JSON description of an object tree into live scene objects. Parsing checks the text once
 * and keeps a copy of the root element; each build walks that copy again, so one template can
 * serve many instances. A node creates its object, sets its tag, layer and transform, adds its
 * components with their fields, and then recurses into its children. Component names are resolved
 * by reflection and the answers are kept in a table shared by all templates, under a lock. An
 * unknown component type or a field that can't be converted is logged and skipped, and the rest of
 * the tree is still built.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scene;

namespace Engine.Content;

/// <summary>
/// A tree of scene objects described in JSON, built into live objects by
/// <see cref="EngineObject.Instantiate(SceneTemplate, Transform?)"/> (the root named like a copy, "Coin(Clone)"). A node:
/// <c>{"name":"Coin","active":true,"tag":"Untagged","layer":0,"position":[0,0,0],"eulerZ":0,"scale":[1,1,1],
/// "components":[{"type":"Game.Coin","enabled":true,"fields":{"Value":5}}],"children":[...]}</c>.
/// Component types are named by full name (or a unique short name); fields set public fields or properties (a picture
/// by its resource path, a render texture by its size [width, height]).
/// </summary>
public sealed class SceneTemplate
{
    public const string Extension = ".template.json";

    /// <summary>
    /// Holds misses as well as hits: a null value means the name was searched for and gave no
    /// single type, so the assemblies are not scanned again for it. The table is also its own lock
    /// object.
    /// </summary>
    private static readonly Dictionary<string, Type?> TypeCache = new(StringComparer.Ordinal);

    private SceneTemplate(string name, JsonElement root)
    {
        Name = name;
        RootNode = root;
    }

    public string Name { get; }

    internal JsonElement RootNode { get; }

    /// <summary>Reads a template; malformed text gives null and an error line.</summary>
    public static SceneTemplate? Parse(string name, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error("SceneTemplate '" + name + "': the top level must be an object");
                return null;
            }

            // Clone detaches the element from the document, which is disposed on leaving this
            // block. Without it, reading RootNode in a later Build would throw
            // ObjectDisposedException.
            return new SceneTemplate(name, doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            EngineLog.Error("SceneTemplate '" + name + "': malformed JSON: " + e.Message);
            return null;
        }
    }

    internal static SceneTemplate? LoadFile(string path)
    {
        var name = Path.GetFileName(path);
        // The extension has two parts, so Path.GetFileNameWithoutExtension would turn
        // "Coin.template.json" into "Coin.template". Cutting the whole suffix gives "Coin".
        if (name.EndsWith(Extension, StringComparison.Ordinal))
        {
            name = name[..^Extension.Length];
        }

        return Parse(name, File.ReadAllText(path));
    }

    /// <summary>
    /// The root is created inactive, filled with its components and children, put under the parent,
    /// and only then switched on. Keep SetActive last: earlier, the tree would go active half built
    /// or before it has its parent.
    /// </summary>
    internal SceneObject Build(Transform? parent)
    {
        var root = BuildNode(RootNode, null, true);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }

        // Only a literal false keeps the root inactive; a missing "active" or a value of another
        // kind counts as true. BuildNode ignores this flag for the root, so it must be applied
        // here.
        root.SetActive(!RootNode.TryGetProperty("active", out var a) || a.ValueKind != JsonValueKind.False);
        return root;
    }

    private SceneObject BuildNode(JsonElement node, Transform? parent, bool isRoot)
    {
        // Without a string "name", the root takes the template's name and a child is called
        // "SceneObject".
        var name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : isRoot ? Name : "SceneObject";
        var active = !node.TryGetProperty("active", out var a) || a.ValueKind != JsonValueKind.False;
        // The root starts inactive whatever its node says, and Build applies its flag at the end;
        // a child gets its own flag at once, under the inactive root. A root named "Coin" becomes
        // "Coin(Clone)", while children keep their plain names.
        var so = new SceneObject(isRoot ? name + "(Clone)" : name, !isRoot && active, parent);
        if (node.TryGetProperty("tag", out var tag) && tag.ValueKind == JsonValueKind.String)
        {
            so.Tag = tag.GetString()!;
        }

        if (node.TryGetProperty("layer", out var layer) && layer.ValueKind == JsonValueKind.Number)
        {
            so.Layer = layer.GetInt32();
        }

        var t = so.Transform;
        if (node.TryGetProperty("position", out var pos) && TryVector(pos, out var p))
        {
            t.LocalPosition = p;
        }

        if (node.TryGetProperty("eulerZ", out var ez) && ez.ValueKind == JsonValueKind.Number)
        {
            t.LocalEulerZ = ez.GetSingle();
        }

        if (node.TryGetProperty("scale", out var sc) && TryVector(sc, out var s))
        {
            // TryVector leaves Z at 0 for a two-number array, which would flatten the object, so Z
            // becomes 1 here: [2,3] gives (2,3,1). A two-number position keeps its Z of 0.
            t.LocalScale = sc.GetArrayLength() == 2 ? new Vector3(s.X, s.Y, 1f) : s;
        }

        if (node.TryGetProperty("components", out var comps) && comps.ValueKind == JsonValueKind.Array)
        {
            foreach (var c in comps.EnumerateArray())
            {
                AddComponent(so, c);
            }
        }

        if (node.TryGetProperty("children", out var kids) && kids.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in kids.EnumerateArray())
            {
                if (child.ValueKind == JsonValueKind.Object)
                {
                    // The result is not needed, as the child is tied to its parent through the
                    // transform given to the constructor. Children are built after this node's
                    // components have been added and their fields set.
                    BuildNode(child, t, false);
                }
            }
        }

        return so;
    }

    private void AddComponent(SceneObject so, JsonElement entry)
    {
        // An entry that is not an object, or has no string "type", leaves the name null and ends
        // in the same error line as an unknown type.
        var typeName = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("type", out var tn)
            && tn.ValueKind == JsonValueKind.String
            ? tn.GetString()!
            : null;
        var type = typeName is null ? null : ResolveType(typeName);
        if (type is null)
        {
            EngineLog.Error("SceneTemplate '" + Name + "': unknown component type '" + typeName + "' on '" + so.Name + "'");
            return;
        }

        // The true argument also admits a parameterless constructor that is not public. The
        // component is attached before its enabled flag and fields are set, so property setters
        // run after the attach.
        var component = (Component)Activator.CreateInstance(type, true)!;
        so.AttachDetached(component);
        if (component is Behaviour b && entry.TryGetProperty("enabled", out var en) && en.ValueKind == JsonValueKind.False)
        {
            b.Enabled = false;
        }

        if (!entry.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        // Fields are applied in the order they are written, so a setter may see the values before
        // it but not those after. One that fails is logged and the loop goes on.
        foreach (var f in fields.EnumerateObject())
        {
            SetMember(component, f.Name, f.Value);
        }
    }

    private void SetMember(Component target, string member, JsonElement value)
    {
        var type = target.GetType();
        // Names are case-sensitive, and a public field wins over a property. A property that can't
        // be written leaves memberType null and is reported like a missing member.
        var field = type.GetField(member, BindingFlags.Public | BindingFlags.Instance);
        var property = field is null ? type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance) : null;
        var memberType = field?.FieldType ?? (property is { CanWrite: true } ? property.PropertyType : null);
        if (memberType is null)
        {
            EngineLog.Warning("SceneTemplate '" + Name + "': " + type.Name + " has no settable '" + member + "'");
            return;
        }

        if (!TryConvert(value, memberType, out var converted))
        {
            EngineLog.Error("SceneTemplate '" + Name + "': cannot set " + type.Name + "." + member + " from " + value.ValueKind);
            return;
        }

        if (field is not null)
        {
            field.SetValue(target, converted);
        }
        else
        {
            property!.SetValue(target, converted);
        }
    }

    /// <summary>
    /// Converts by the pair of JSON kind and target type; a pair with no case gives false. True
    /// with a null result is a valid outcome and means the member is to be set to null.
    /// </summary>
    private static bool TryConvert(JsonElement value, Type type, out object? result)
    {
        result = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            if (value.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            // From here an int? is treated as an int; reflection accepts the boxed int for the
            // nullable member.
            type = underlying;
        }

        try
        {
            switch (value.ValueKind)
            {
                case JsonValueKind.String when type == typeof(string):
                    result = value.GetString();
                    return true;
                case JsonValueKind.String when type.IsEnum:
                    // Enum names match without regard to case. An unknown name throws
                    // ArgumentException, which the catch below turns into false.
                    result = Enum.Parse(type, value.GetString()!, true);
                    return true;
                case JsonValueKind.String when type == typeof(Rendering.Sprite) || type == typeof(Rendering.Texture):
                    // A picture field names the picture by its resource path.
                    result = Resources.Load(value.GetString()!, type);
                    // A picture that did not load counts as a failed conversion, so the member
                    // keeps the value it had instead of being set to null.
                    return result is not null;
                case JsonValueKind.String when type == typeof(Color):
                    var ok = Color.TryParseHex(value.GetString(), out var c);
                    result = c;
                    return ok;
                case JsonValueKind.Number when type.IsEnum:
                    result = Enum.ToObject(type, value.GetInt32());
                    return true;
                // Numbers pass through double, and whole-number targets round to the nearest,
                // halves to even: for an int, 2.5 gives 2 and 3.5 gives 4. A value out of range,
                // such as 300 for a byte, throws OverflowException and returns false.
                case JsonValueKind.Number when type == typeof(int) || type == typeof(long) || type == typeof(float)
                                               || type == typeof(double) || type == typeof(short) || type == typeof(byte):
                    result = Convert.ChangeType(value.GetDouble(), type, CultureInfo.InvariantCulture);
                    return true;
                case JsonValueKind.True or JsonValueKind.False when type == typeof(bool):
                    result = value.GetBoolean();
                    return true;
                case JsonValueKind.Null when !type.IsValueType:
                    return true;
                // Z is 0 when the array has two numbers, so [256,128] is taken as a size, while
                // [256,128,2] falls through to the default case and is refused.
                case JsonValueKind.Array when type == typeof(Rendering.RenderTexture) && TryVector(value, out var size) && size.Z == 0:
                    // A render texture is given by its size; each instance gets its own.
                    result = new Rendering.RenderTexture((int)size.X, (int)size.Y) { Name = "RenderTexture" };
                    return true;
                case JsonValueKind.Array when type == typeof(Vector2) && TryVector(value, out var v2):
                    result = new Vector2(v2.X, v2.Y);
                    return true;
                case JsonValueKind.Array when type == typeof(Vector3) && TryVector(value, out var v3):
                    result = v3;
                    return true;
                case JsonValueKind.Array when type == typeof(Color) && value.GetArrayLength() is 3 or 4:
                    // Alpha starts at 1, so [1,0,0] is opaque red. The length check in the case
                    // keeps the index within these four slots.
                    var ch = new float[] { 0, 0, 0, 1 };
                    var i = 0;
                    foreach (var e in value.EnumerateArray())
                    {
                        ch[i++] = e.GetSingle();
                    }

                    result = new Color(ch[0], ch[1], ch[2], ch[3]);
                    return true;
                case JsonValueKind.Array when type == typeof(List<string>):
                    var texts = new List<string>();
                    foreach (var e in value.EnumerateArray())
                    {
                        // A null element becomes an empty string; an element of another kind, such
                        // as a number, throws InvalidOperationException and the whole list is
                        // refused.
                        texts.Add(e.GetString() ?? string.Empty);
                    }

                    result = texts;
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException
                                      or OverflowException or InvalidCastException)
        {
            // Bad values end here as false so that SetMember can log which member was refused.
            // Exceptions outside the filter go on to the caller of the build.
            return false;
        }
    }

    /// <summary>
    /// Accepts exactly two or three numbers; with two, Z stays 0, which the scale and render
    /// texture callers rely on. On failure v is the zero vector.
    /// </summary>
    private static bool TryVector(JsonElement value, out Vector3 v)
    {
        v = default;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() is < 2 or > 3)
        {
            return false;
        }

        Span<float> parts = stackalloc float[3];
        var i = 0;
        foreach (var e in value.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number)
            {
                return false;
            }

            parts[i++] = e.GetSingle();
        }

        v = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    private static Type? ResolveType(string name)
    {
        // The lock is held during the search too, so threads asking for the same new name scan the
        // assemblies only once.
        lock (TypeCache)
        {
            if (!TypeCache.TryGetValue(name, out var type))
            {
                type = FindComponentType(name);
                TypeCache[name] = type;
            }

            return type;
        }
    }

    // A component type lives in the engine or in an assembly that references it; scanning only those keeps the
    // first build of a template from walking every type of the web host and the other libraries.
    private static Type? FindComponentType(string name)
    {
        // Full names are tried in all these assemblies before short names, so "Game.Coin" is
        // normally found without listing any types, and "Coin" goes on to the slower scan.
        var assemblies = ComponentAssemblies();
        foreach (var assembly in assemblies)
        {
            if (assembly.GetType(name, false) is { } exact && IsTemplateComponent(exact))
            {
                return exact;
            }
        }

        Type? found = null;
        foreach (var assembly in assemblies)
        {
            foreach (var t in LoadableTypes(assembly))
            {
                if (t.Name == name && IsTemplateComponent(t))
                {
                    if (found is not null)
                    {
                        // A second match makes the short name ambiguous. Giving null avoids a
                        // choice that depends on assembly order; the template must then use the
                        // full name.
                        return null;
                    }

                    found = t;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Transform is left out because the scene object already has one, which BuildNode sets from
    /// the node's position, eulerZ and scale. An abstract type could not be instantiated.
    /// </summary>
    private static bool IsTemplateComponent(Type t) => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t != typeof(Transform);

    private static List<Assembly> ComponentAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        var list = new List<Assembly>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // References are compared by simple name, so the version plays no part. Dynamic
            // assemblies are ruled out before their references are asked for.
            if (assembly == engine || (!assembly.IsDynamic && Array.Exists(assembly.GetReferencedAssemblies(), r => r.Name == engineName)))
            {
                list.Add(assembly);
            }
        }

        return list;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null where a type failed to load; dropping those keeps the rest usable
            // when an assembly lacks some dependency.
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }
}
