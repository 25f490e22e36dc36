/*
 * Turns skeleton JSON text into a SkeletonData, or into null with a logged error. ReadFile derives
 * the name from the path and calls Read, which parses the text and hands the root to Build. Build
 * goes through bones, slots, skins, events and animations in that order, because each section
 * refers by name to entries of earlier ones and an unknown name throws. ReadAttachment and
 * ReadClip build the nested objects, and the small helpers at the end supply defaults for absent
 * values. Errors travel as exceptions up to Read, the one place that catches them.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Skeleton;

/// <summary>
/// Reads the skeleton format: <c>{"bones":[{"name","parent","x","y","rotation","scaleX","scaleY"}],
/// "slots":[{"name","bone","color","attachment"}], "skins":{skin:{slot:{attachment:{"type","x","y","rotation",
/// "width","height","radius","color","outline","outlineWidth","path"}}}}, "events":{name:{"int","float","string"}},
/// "animations":{name:{"duration", "bones":{bone:[{"time","x","y","rotation","scaleX","scaleY"}]},
/// "slots":{slot:{"attachment":[{"time","name"}],"color":[{"time","color"}]}}, "events":[{"time","name",...}]}}}</c>.
/// Colours are "#rrggbb" or "#rrggbbaa". Malformed data gives null and one error line.
/// </summary>
public static class SkeletonJson
{
    public static SkeletonData? Read(string name, string json)
    {
        try
        {
            // The document is disposed on return, so Build must copy out what it keeps; a
            // JsonElement stored in the result would fail when read later.
            using var doc = JsonDocument.Parse(json);
            return Build(name, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Both the FormatExceptions thrown below and the InvalidOperationException that
            // JsonElement raises for a wrong value kind end here, and the partly built skeleton is
            // dropped.
            EngineLog.Error("Skeleton '" + name + "': unreadable data: " + e.Message);
            return null;
        }
    }

    /// <summary>Reads a file named "x.skel.json" as skeleton "x".</summary>
    public static SkeletonData? ReadFile(string path)
    {
        // "hero.skel.json" gives "hero"; a file with another ending keeps its whole name,
        // extension included. The file is read before Read is entered, so an I/O error reaches the
        // caller as an exception instead of null.
        var name = Path.GetFileName(path);
        if (name.EndsWith(SkeletonData.Extension, StringComparison.Ordinal))
        {
            name = name[..^SkeletonData.Extension.Length];
        }

        return Read(name, File.ReadAllText(path));
    }

    private static SkeletonData Build(string name, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level must be an object");
        }

        var data = new SkeletonData(name);
        foreach (var b in Array(root, "bones"))
        {
            var boneName = Str(b, "name") ?? throw new FormatException("a bone has no name");
            var parentName = Str(b, "parent");
            BoneData? parent = null;
            if (parentName is not null)
            {
                // Only bones already added can be found, which enforces parents first and also
                // rules out a bone being its own ancestor.
                parent = data.FindBone(parentName) ?? throw new FormatException("bone '" + boneName + "' names an unknown parent '" + parentName + "' (parents come first)");
            }

            var bone = data.AddBone(boneName, parent);
            bone.X = Num(b, "x", 0);
            bone.Y = Num(b, "y", 0);
            bone.Rotation = Num(b, "rotation", 0);
            bone.ScaleX = Num(b, "scaleX", 1);
            bone.ScaleY = Num(b, "scaleY", 1);
        }

        foreach (var s in Array(root, "slots"))
        {
            var slotName = Str(s, "name") ?? throw new FormatException("a slot has no name");
            var boneName = Str(s, "bone");
            // A slot without a bone fails here as well, since FindBone answers null for a null
            // name.
            var bone = data.FindBone(boneName) ?? throw new FormatException("slot '" + slotName + "' names an unknown bone '" + boneName + "'");
            var slot = data.AddSlot(slotName, bone);
            slot.Color = ColorOf(s, "color", Color.White);
            slot.AttachmentName = Str(s, "attachment");
        }

        foreach (var skinProp in Object(root, "skins"))
        {
            var skin = new Skin(skinProp.Name);
            // EnumerateObject throws when the value is not an object, so a malformed skin fails
            // the whole read, whereas a missing "skins" section just leaves the skeleton without
            // skins.
            foreach (var slotProp in skinProp.Value.EnumerateObject())
            {
                var slot = data.FindSlot(slotProp.Name) ?? throw new FormatException("skin '" + skin.Name + "' names an unknown slot '" + slotProp.Name + "'");
                foreach (var att in slotProp.Value.EnumerateObject())
                {
                    skin.SetAttachment(slot.Index, ReadAttachment(att.Name, att.Value));
                }
            }

            data.AddSkin(skin);
        }

        foreach (var e in Object(root, "events"))
        {
            // The integer is read as a float and cut toward zero, so 2.7 becomes 2.
            data.AddEvent(new EventData(e.Name)
            {
                Int = (int)Num(e.Value, "int", 0),
                Float = Num(e.Value, "float", 0),
                String = Str(e.Value, "string") ?? string.Empty,
            });
        }

        foreach (var a in Object(root, "animations"))
        {
            data.AddAnimation(ReadClip(data, a.Name, a.Value));
        }

        return data;
    }

    private static Attachment ReadAttachment(string name, JsonElement a)
    {
        // An absent or non-string type counts as "rect"; an unknown string is an error, so a
        // misspelt type is reported and not drawn as a rectangle.
        var kind = (Str(a, "type") ?? "rect") switch
        {
            "rect" => AttachmentKind.Rectangle,
            "roundedRect" => AttachmentKind.RoundedRectangle,
            "ellipse" => AttachmentKind.Ellipse,
            "line" => AttachmentKind.Line,
            "sprite" => AttachmentKind.Sprite,
            var other => throw new FormatException("attachment '" + name + "' has an unknown type '" + other + "'"),
        };
        return new Attachment(name, kind)
        {
            X = Num(a, "x", 0),
            Y = Num(a, "y", 0),
            Rotation = Num(a, "rotation", 0),
            Width = Num(a, "width", 1),
            Height = Num(a, "height", 1),
            CornerRadius = Num(a, "radius", 0.1f),
            Color = ColorOf(a, "color", Color.White),
            OutlineColor = ColorOf(a, "outline", Color.Clear),
            OutlineWidth = Num(a, "outlineWidth", 0),
            SpritePath = Str(a, "path"),
        };
    }

    /// <summary>
    /// Resolves bone and slot names to indexes once, so the timelines carry only numbers that match
    /// the lists in data. While reading, end gathers the latest key time over bones, attachments,
    /// colours and events.
    /// </summary>
    private static SkeletonClip ReadClip(SkeletonData data, string name, JsonElement a)
    {
        float end = 0;
        var bones = new List<BoneTimeline>();
        foreach (var b in Object(a, "bones"))
        {
            var bone = data.FindBone(b.Name) ?? throw new FormatException("animation '" + name + "' names an unknown bone '" + b.Name + "'");
            var keys = new List<BoneKeyframe>();
            foreach (var k in b.Value.EnumerateArray())
            {
                float t = Num(k, "time", 0);
                end = MathF.Max(end, t);
                keys.Add(new BoneKeyframe(t, Num(k, "x", 0), Num(k, "y", 0), Num(k, "rotation", 0), Num(k, "scaleX", 1), Num(k, "scaleY", 1)));
            }

            // Keys may stand in the file in whatever order; they are sorted by time before the
            // timeline receives its array.
            keys.Sort(static (x, y) => x.Time.CompareTo(y.Time));
            bones.Add(new BoneTimeline(bone.Index, keys.ToArray()));
        }

        var slots = new List<SlotTimeline>();
        foreach (var s in Object(a, "slots"))
        {
            var slot = data.FindSlot(s.Name) ?? throw new FormatException("animation '" + name + "' names an unknown slot '" + s.Name + "'");
            var attachments = new List<AttachmentKeyframe>();
            foreach (var k in Array(s.Value, "attachment"))
            {
                float t = Num(k, "time", 0);
                end = MathF.Max(end, t);
                // A key without a name is kept with null, which SlotTimeline reports as a key in
                // force that names no attachment. Names are not checked against the skins here.
                attachments.Add(new AttachmentKeyframe(t, Str(k, "name")));
            }

            var colors = new List<ColorKeyframe>();
            foreach (var k in Array(s.Value, "color"))
            {
                float t = Num(k, "time", 0);
                end = MathF.Max(end, t);
                colors.Add(new ColorKeyframe(t, ColorOf(k, "color", Color.White)));
            }

            // SlotTimeline scans forward and stops at the first later key, so unsorted keys would
            // give wrong results.
            attachments.Sort(static (x, y) => x.Time.CompareTo(y.Time));
            colors.Sort(static (x, y) => x.Time.CompareTo(y.Time));
            slots.Add(new SlotTimeline(slot.Index, attachments.ToArray(), colors.ToArray()));
        }

        var events = new List<SkeletonEvent>();
        foreach (var e in Array(a, "events"))
        {
            var eventName = Str(e, "name");
            var ed = data.FindEvent(eventName) ?? throw new FormatException("animation '" + name + "' keys an unknown event '" + eventName + "'");
            float t = Num(e, "time", 0);
            end = MathF.Max(end, t);
            // The constructor copies the event's default values, and the checks below overwrite
            // only those this key states. With a default int of 5, a key without "int" fires with
            // 5 and a key with "int": 0 fires with 0.
            var ev = new SkeletonEvent(t, ed);
            if (e.TryGetProperty("int", out var i) && i.ValueKind == JsonValueKind.Number)
            {
                ev.Int = i.GetInt32();
            }

            if (e.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.Number)
            {
                ev.Float = f.GetSingle();
            }

            if (Str(e, "string") is { } str)
            {
                ev.String = str;
            }

            events.Add(ev);
        }

        // The declared duration can lengthen the clip but not cut off keys: with the last key at
        // 1.2, a declared 1 gives 1.2 and a declared 2 gives 2.
        float duration = MathF.Max(end, Num(a, "duration", 0));
        return new SkeletonClip(name, duration, bones.ToArray(), slots.ToArray(), events.ToArray());
    }

    /// <summary>
    /// A missing property or one of another kind yields an empty sequence, which makes the sections
    /// optional. The element itself must be an object, otherwise TryGetProperty throws and Read
    /// returns null.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : Enumerable.Empty<JsonElement>();

    private static IEnumerable<JsonProperty> Object(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Object ? v.EnumerateObject() : Enumerable.Empty<JsonProperty>();

    /// <summary>
    /// Checks the element's kind first, so it answers null where TryGetProperty would throw;
    /// callers decide whether null means a default or an error.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Numbers may also be written as strings, parsed with the invariant culture so that "1.5"
    /// reads the same on every machine. Other kinds, such as null or true, give the fallback, but a
    /// string that is no number throws.
    /// </summary>
    private static float Num(JsonElement e, string name, float fallback)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        return v.ValueKind switch
        {
            JsonValueKind.Number => v.GetSingle(),
            JsonValueKind.String => float.Parse(v.GetString()!, CultureInfo.InvariantCulture),
            _ => fallback,
        };
    }

    /// <summary>
    /// Only an absent or non-string colour takes the fallback; text that does not parse throws and
    /// so fails the whole read.
    /// </summary>
    private static Color ColorOf(JsonElement e, string name, Color fallback)
    {
        var text = Str(e, name);
        if (text is null)
        {
            return fallback;
        }

        return Color.TryParseHex(text, out var c) ? c : throw new FormatException("'" + text + "' is not a colour");
    }
}
