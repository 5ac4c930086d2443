/*
 * Turns the "animations" part of a puppet into AnimationData, with bone and slot names resolved to
 * indexes. ReadAnimation walks the timelines and passes their key lists to ReadBoneKeys or
 * ReadSlotKeys, which choose how many floats a key takes and supply a callback that reads them.
 * ReadKeys does the shared work: it checks the key times, packs the values into one flat array and
 * reads the easing through ReadCurve. Bones and slots must have been read first, because names are
 * checked against them, and the first fault ends the reading with an exception.
 */
using System.Text.Json;

namespace LoveStream.Engine.Puppets;

/// <summary>Reading animations: timelines, keys and their easing.</summary>
internal static partial class PuppetReader
{
    private static AnimationData ReadAnimation(string name, JsonScope a, Dictionary<string, int> boneIndex, List<SlotData> slots)
    {
        a.Object("duration", "bones", "slots");
        var boneTimelines = new List<BoneTimeline>();
        var slotTimelines = new List<SlotTimeline>();
        // Latest key time over the timelines read so far; it becomes the default duration and the
        // lower limit for a stated one.
        var lastKey = 0f;
        if (a.Has("bones"))
        {
            foreach (var (boneName, bone) in a.Child("bones").Properties())
            {
                if (!boneIndex.TryGetValue(boneName, out var index))
                {
                    throw bone.Fail("unknown bone \"" + boneName + "\"");
                }

                foreach (var (property, keys) in bone.Object("rotate", "translate", "scale").Properties())
                {
                    // The last arm takes what is neither rotate nor translate; scale is the only
                    // other name in the Object call above.
                    var kind = property switch
                    {
                        "rotate" => BoneProperty.Rotate,
                        "translate" => BoneProperty.Translate,
                        _ => BoneProperty.Scale,
                    };
                    var frames = ReadBoneKeys(keys, kind);
                    // The last time is the greatest, because ReadKeys refuses an empty list and
                    // times that do not increase.
                    lastKey = MathF.Max(lastKey, frames.Times[^1]);
                    boneTimelines.Add(new BoneTimeline(index, kind, frames));
                }
            }
        }

        if (a.Has("slots"))
        {
            foreach (var (slotName, slot) in a.Child("slots").Properties())
            {
                var data = slots.Find(s => s.Name == slotName) ?? throw slot.Fail("unknown slot \"" + slotName + "\"");
                foreach (var (property, keys) in slot.Object("attachment", "color", "alpha").Properties())
                {
                    var kind = property switch
                    {
                        "attachment" => SlotProperty.Attachment,
                        "color" => SlotProperty.Color,
                        _ => SlotProperty.Alpha,
                    };
                    var frames = ReadSlotKeys(keys, kind, data);
                    lastKey = MathF.Max(lastKey, frames.Times[^1]);
                    slotTimelines.Add(new SlotTimeline(data.Index, kind, frames));
                }
            }
        }

        // Without "duration" the animation ends at its last key: timelines ending at 0.5 and 1.2
        // give 1.2, and no timelines give 0. A stated 2 is kept, while a stated 1 would cut off
        // the key at 1.2 and is refused.
        var duration = lastKey;
        if (a.Has("duration"))
        {
            var d = a.Child("duration");
            duration = d.AsNumber();
            if (duration < lastKey)
            {
                throw d.Fail("the animation \"" + name + "\" is " + duration + " s long but has a key at " + lastKey + " s");
            }
        }

        return new AnimationData(name, duration, boneTimelines, slotTimelines);
    }

    private static Keyframes ReadBoneKeys(JsonScope keys, BoneProperty kind)
    {
        var stride = kind == BoneProperty.Rotate ? 1 : 2;
        // A left-out axis gets the value that changes nothing when PuppetPose applies it:
        // translation is added to the setup pose, scale is multiplied with it. A scale key with
        // only x = 2 stores 2 and 1, so a setup ScaleY of 0.5 stays 0.5.
        var fallback = kind == BoneProperty.Scale ? 1f : 0f;
        return ReadKeys(keys, stride, (key, values, at) =>
        {
            if (kind == BoneProperty.Rotate)
            {
                key.Object("time", "value", "curve");
                values[at] = key.Number("value", 0);
                return;
            }

            key.Object("time", "x", "y", "curve");
            values[at] = key.Number("x", fallback);
            values[at + 1] = key.Number("y", fallback);
        });
    }

    private static Keyframes ReadSlotKeys(JsonScope keys, SlotProperty kind, SlotData slot)
    {
        var stride = kind == SlotProperty.Color ? 4 : 1;
        return ReadKeys(keys, stride, (key, values, at) =>
        {
            switch (kind)
            {
                case SlotProperty.Attachment:
                    key.Object("time", "name");
                    var name = key.OptionalText("name");
                    // The key stores the name's index in the slot's attachment list as a float,
                    // and PuppetPose casts it back to int. A key without a name stores -1, which
                    // shows nothing, so only a given name can fail the lookup.
                    var index = name == null ? -1 : slot.FindAttachment(name);
                    if (name != null && index < 0)
                    {
                        throw key.Child("name").Fail("no skin gives slot \"" + slot.Name + "\" an attachment \"" + name + "\"");
                    }

                    values[at] = index;
                    break;
                case SlotProperty.Color:
                    key.Object("time", "color", "curve");
                    // Unlike the other value keys, a colour key has no default, so the fallback
                    // passed to Colour below is not meant to be used.
                    if (!key.Has("color"))
                    {
                        throw key.Fail("missing \"color\"");
                    }

                    var c = key.Colour("color", default);
                    (values[at], values[at + 1], values[at + 2], values[at + 3]) = (c.R, c.G, c.B, c.A);
                    break;
                default:
                    key.Object("time", "value", "curve");
                    // A missing value means fully opaque. PuppetPose moves the slot's alpha toward
                    // this number itself rather than multiplying it with the setup alpha.
                    var alpha = key.Number("value", 1);
                    if (alpha is < 0 or > 1)
                    {
                        throw key.Child("value").Fail("an alpha lies between 0 and 1");
                    }

                    values[at] = alpha;
                    break;
            }
        }, kind == SlotProperty.Attachment);
    }

    /// <summary>
    /// The callback gets the key, the shared array and the offset where its values start, and must
    /// write exactly stride floats from there. With stepped set, as for attachment keys, no "curve"
    /// is read, because an attachment index has no meaningful value between two keys.
    /// </summary>
    private static Keyframes ReadKeys(JsonScope keys, int stride, Action<JsonScope, float[], int> readValues, bool stepped = false)
    {
        var items = keys.Items().ToList();
        if (items.Count == 0)
        {
            throw keys.Fail("a timeline needs at least one key");
        }

        var times = new float[items.Count];
        // Values lie key after key: with a stride of 2, key 3 fills places 6 and 7.
        var values = new float[items.Count * stride];
        var curves = new Curve[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var key = items[i];
            if (key.Value.ValueKind != JsonValueKind.Object)
            {
                throw key.Fail("expected a key object");
            }

            if (!key.Has("time"))
            {
                throw key.Fail("missing \"time\"");
            }

            var time = key.Child("time").AsNumber();
            if (time < 0)
            {
                throw key.Child("time").Fail("a key time is not negative");
            }

            // Equal times are refused as well, so neighbouring keys always span some time: 0, 0.5,
            // 0.5 fails at the third key.
            if (i > 0 && time <= times[i - 1])
            {
                throw key.Child("time").Fail("keys must be in increasing time order (" + time + " after " + times[i - 1] + ")");
            }

            times[i] = time;
            readValues(key, values, i * stride);
            curves[i] = stepped ? new Curve(CurveKind.Stepped) : ReadCurve(key);
        }

        return new Keyframes(times, values, stride, curves);
    }

    private static Curve ReadCurve(JsonScope key)
    {
        if (!key.Has("curve"))
        {
            return Curve.Linear;
        }

        var c = key.Child("curve");
        if (c.Value.ValueKind == JsonValueKind.String)
        {
            // Names match by exact case, so "inout" is refused.
            return c.Value.GetString() switch
            {
                "linear" => Curve.Linear,
                "stepped" => new Curve(CurveKind.Stepped),
                "in" => new Curve(CurveKind.EaseIn),
                "out" => new Curve(CurveKind.EaseOut),
                "inOut" => new Curve(CurveKind.EaseInOut),
                _ => throw c.Fail("unknown curve; expected \"linear\", \"stepped\", \"in\", \"out\", \"inOut\" or [x1, y1, x2, y2]"),
            };
        }

        var p = c.Items().Select(i => i.AsNumber()).ToArray();
        if (p.Length != 4)
        {
            throw c.Fail("a Bézier curve is [x1, y1, x2, y2]");
        }

        // Only the x values are limited: x stands for progress in time, which must not run
        // backwards. The y values may leave the range to overshoot, so [0.3, -0.5, 0.7, 1.5] is
        // accepted.
        if (p[0] is < 0 or > 1 || p[2] is < 0 or > 1)
        {
            throw c.Fail("a Bézier curve's x1 and x2 lie between 0 and 1");
        }

        return new Curve(CurveKind.Bezier, p[0], p[1], p[2], p[3]);
    }
}
