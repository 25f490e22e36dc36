
/*
 * Holds the one skeleton that the armature and component tests share, as JSON text and as parsed
 * data. Many expected numbers in those tests come straight from this text, so a change to a key
 * time, offset or colour must be carried over to them.
 */
namespace Skeleton.Tests;

/// <summary>A small skeleton: a root, an arm moving 0..10 in x over one second, an event "hit" at 0.5 and "end" at 1.</summary>
internal static class TestSkeletons
{
    /// <summary>
    /// "move" states no duration and gets its 1 s length from its last keys, whereas "short" and
    /// "Idle" give theirs outright.
    /// </summary>
    public const string Json = """
    {
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 1, "y": 2 } ],
      "slots": [ { "name": "body", "bone": "arm", "color": "#ffffff", "attachment": "box" } ],
      "skins": {
        "default": { "body": { "box": { "type": "rect", "width": 2, "height": 1, "color": "#ff0000" },
                               "cracked": { "type": "ellipse", "width": 2, "height": 1, "color": "#00ff00" } } },
        "gold": { "body": { "box": { "type": "roundedRect", "width": 2, "height": 1, "color": "#ffd166" } } }
      },
      "events": { "hit": { "int": 3, "string": "x" }, "end": {} },
      "animations": {
        "move": {
          "bones": { "arm": [ { "time": 0, "x": 0 }, { "time": 1, "x": 10, "rotation": 90, "scaleX": 2 } ] },
          "slots": { "body": { "attachment": [ { "time": 0.5, "name": "cracked" } ] } },
          "events": [ { "time": 0.5, "name": "hit" }, { "time": 1, "name": "end" } ]
        },
        "short": { "duration": 0.25, "events": [ { "time": 0, "name": "hit" } ] },
        "Idle": { "duration": 1 }
      }
    }
    """;

    /// <summary>
    /// Parses the text afresh on each call; a null result throws here, so a broken fixture shows up
    /// as such and not as a null reference inside a test.
    /// </summary>
    public static SkeletonData Data() => SkeletonJson.Read("test", Json) ?? throw new InvalidOperationException("fixture unreadable");
}
