/*
 * Supplies one small skeleton as JSON, either parsed directly through Data or packed by App for a
 * game that loads it by name. Other tests repeat its numbers in their expected values, so a change
 * to a bone, a key time or the order of the skins must be carried over to them. The skin plain
 * comes first and serves as the default; red replaces only the limb, which lets tests see the
 * fallback for the eyes. Curves gives each bone another kind of interpolation, Blink keys the
 * slots, and Push joins a movement to an event at the same time of 0.5.
 */
namespace Tumbolino.Engine.Tests;

/// <summary>A small arm: a chain of three bones with a turn and a stretch in it, two skins and a few animations.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// Serves both as the name the data is parsed under and as the last part of the resource key,
    /// so the two ways of getting the arm agree.
    /// </summary>
    public const string Name = "arm";

    // The chain's setup: upper stands at (1, 0) turned up, lower at its tip turned back down-left and stretched twice
    // along its length, so the hand's origin lands at (-1, 1).
    public const string Json = """
        {
          "bones": [
            { "name": "root" },
            { "name": "upper", "parent": "root", "x": 1, "rotation": 90, "length": 1 },
            { "name": "lower", "parent": "upper", "x": 1, "rotation": 90, "scaleX": 2, "length": 1 },
            { "name": "hand", "parent": "lower", "x": 1 }
          ],
          "slots": [
            { "name": "upper", "bone": "upper", "attachment": "limb" },
            { "name": "eyes", "bone": "hand", "attachment": "open", "color": "ff8000" },
            { "name": "later", "bone": "lower", "attachment": null }
          ],
          "skins": {
            "plain": {
              "upper": { "limb": { "sprite": "ui/logo", "x": 0.5, "rotation": -90 } },
              "eyes": { "open": { "sprite": "eyes/open" }, "closed": { "sprite": "eyes/closed" } },
              "later": { "star": { "sprite": "eyes/star" } }
            },
            "red": { "upper": { "limb": { "sprite": "red/limb" } } }
          },
          "events": { "Start": {}, "Step": {} },
          "animations": {
            "Curves": {
              "bones": {
                "root": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] },
                "upper": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 1, "angle": 10 } ] },
                "lower": { "rotate": [ { "time": 0, "angle": 0, "curve": "smooth" }, { "time": 1, "angle": 10 } ] },
                "hand": {
                  "rotate": [ { "time": 0, "angle": 0, "curve": [ 0.1, 0.9, 0.3, 1 ] }, { "time": 1, "angle": 10 } ],
                  "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": -4 } ],
                  "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 3, "y": 0.5 } ]
                }
              }
            },
            "Blink": {
              "slots": {
                "eyes": {
                  "attachment": [ { "time": 0, "name": "open" }, { "time": 0.5, "name": "closed" }, { "time": 0.8, "name": null } ],
                  "color": [ { "time": 0, "color": "ffffffff" }, { "time": 1, "color": "00000000" } ]
                },
                "later": { "attachment": [ { "time": 0.5, "name": "star" } ] }
              }
            },
            "Raise": { "bones": { "upper": { "rotate": [ { "time": 0, "angle": 90 } ] } } },
            "Lower": { "bones": { "upper": { "rotate": [ { "time": 0, "angle": -90 } ] } } },
            "Idle": {},
            "Walk": {
              "bones": { "lower": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 0 } ] } },
              "events": [ { "time": 0.5, "name": "Start" }, { "time": 0, "name": "Step" } ]
            },
            "Push": {
              "bones": { "upper": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 1, "y": 0 } ] } },
              "events": [ { "time": 0.5, "name": "Start" } ]
            }
          }
        }
        """;

    /// <summary>
    /// Parses the text anew at each read. Keep the result in a variable where a skeleton and its
    /// animation state should work on the same data, as Posed does in the pose tests.
    /// </summary>
    public static SkeletonData Data => SkeletonData.Parse(Name, Json);

    /// <summary>An application that packs the arm as skeletons/arm.</summary>
    public static AppDefinition App()
    {
        var app = new AppDefinition();
        // The key carries the skeletons/ prefix, but SkeletonData.Load and SkeletonName take the
        // name without it.
        app.Resources["skeletons/" + Name] = () => Json;
        return app;
    }
}
