using LoveStream.Engine.Puppets;

namespace LoveStream.Engine.Tests.Puppets;

/// <summary>Small puppets whose poses can be worked out by hand; their parts are real art files.</summary>
internal static class PuppetFixtures
{
    /// <summary>
    /// root → arm (at 10,0, turned 90°) → hand (50 along the arm, so at 10,50 in setup). "move" lasts
    /// 2 s: the arm turns +90° over 1 s, jumps by (20,−10) at 0.5 s, the hand scales with ease-in over
    /// 2 s; the face switches to "shut" at 0.25 s and to nothing at 0.75 s while its alpha rises.
    /// </summary>
    public const string Arm = """
        {
          "size": [200, 200],
          "images": "Puppets/autosend/",
          "bones": [
            {"name": "root"},
            {"name": "arm", "parent": "root", "x": 10, "rotation": 90, "length": 50},
            {"name": "hand", "parent": "arm", "x": 50}
          ],
          "slots": [
            {"name": "body", "bone": "root", "attachment": "heart"},
            {"name": "face", "bone": "hand", "attachment": "open", "color": "#FFFFFF80"}
          ],
          "skins": {
            "default": {
              "body": {"heart": {"part": "heart.svg", "pivot": [100, 98]}},
              "face": {
                "open": {"part": "badge_idle.svg", "pivot": [100, 100]},
                "shut": {"part": "badge_active.svg", "pivot": [100, 100], "x": 5, "rotation": 30}
              }
            },
            "night": {
              "body": {"heart": {"part": "glow.svg", "pivot": [100, 100]}}
            }
          },
          "animations": {
            "move": {
              "bones": {
                "arm": {
                  "rotate": [{"time": 0, "value": 0}, {"time": 1, "value": 90}],
                  "translate": [{"time": 0, "x": 0, "y": 0, "curve": "stepped"}, {"time": 0.5, "x": 20, "y": -10}]
                },
                "hand": {"scale": [{"time": 0, "x": 1, "y": 1, "curve": "in"}, {"time": 2, "x": 3, "y": 2}]}
              },
              "slots": {
                "face": {
                  "attachment": [{"time": 0.25, "name": "shut"}, {"time": 0.75, "name": null}],
                  "alpha": [{"time": 0, "value": 0}, {"time": 1, "value": 1}]
                }
              }
            },
            "eased": {
              "duration": 2,
              "bones": {
                "root": {
                  "translate": [{"time": 0, "x": 0, "curve": "out"}, {"time": 1, "x": 100, "curve": "inOut"}, {"time": 2, "x": 0}],
                  "rotate": [{"time": 0, "value": 0, "curve": [0.25, 0.1, 0.25, 1]}, {"time": 1, "value": 10}]
                }
              }
            },
            "short": {"duration": 0.5, "bones": {"arm": {"rotate": [{"time": 0, "value": 0}, {"time": 0.5, "value": 30}]}}},
            "other": {"duration": 0.5, "bones": {"hand": {"translate": [{"time": 0, "y": 0}, {"time": 0.5, "y": 8}]}}}
          }
        }
        """;

    /// <summary>A second puppet with different bones, for swapping data.</summary>
    public const string Single = """
        {
          "bones": [{"name": "only", "x": 7, "y": 3}],
          "slots": [{"name": "s", "bone": "only", "attachment": "ring"}],
          "skins": {"default": {"s": {"ring": {"part": "Puppets/autosend/ring.svg", "pivot": [100, 100]}}}},
          "animations": {"spin": {"bones": {"only": {"rotate": [{"time": 0, "value": 0}, {"time": 1, "value": 360}]}}}}
        }
        """;

    public static PuppetData ArmData() => PuppetData.Parse(Arm, "arm.json");

    public static PuppetData SingleData() => PuppetData.Parse(Single, "single.json");
}
