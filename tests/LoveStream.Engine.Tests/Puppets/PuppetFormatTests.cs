/*
 * Covers what PuppetData.Parse accepts and refuses. One test reads back the structure of the sound
 * puppet in PuppetFixtures; the other feeds in a table of broken documents and checks the
 * exception's message, JSON path and problem text. The animation rows go through the Animation
 * helper, which wraps them in a small puppet so that the fault lies in the animation alone.
 */
using LoveStream.Engine.Puppets;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetFormatTests
{
    /// <summary>
    /// A bone with a name and no parent or setup values. The rows and Animation refer to it as "a",
    /// so renaming it would turn their faults into unknown bones.
    /// </summary>
    private const string Bone = """{"name": "a"}""";

    [Fact]
    public void A_valid_puppet_keeps_its_structure()
    {
        var data = PuppetFixtures.ArmData();

        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        // -1 marks a bone without a parent; the others are positions in the same list, so hand
        // points to 1, the arm. A parent has to be listed before its child, which the fault table
        // checks with a parent that comes later.
        Assert.Equal([-1, 0, 1], data.Bones.Select(b => b.ParentIndex));
        // The JSON gives the arm no scale, so both scale values take their default of 1.
        Assert.Equal(new BoneLocal(10, 0, 90, 1, 1), data.Bones[1].Setup);
        Assert.Equal(["body", "face"], data.Slots.Select(s => s.Name));
        Assert.Equal(["open", "shut"], data.Slots[1].AttachmentNames);
        // The colour #FFFFFF80 has alpha 128/255, about 0.502, which equals 0.5 at the two
        // decimals compared.
        Assert.Equal(0.5f, data.Slots[1].Color.A, 2);
        // Part names carry the puppet's "images" prefix and follow the order of the JSON, so
        // glow.svg from the night skin comes after the default skin's three.
        Assert.Equal(["Puppets/autosend/heart.svg", "Puppets/autosend/badge_idle.svg", "Puppets/autosend/badge_active.svg", "Puppets/autosend/glow.svg"], data.Parts);
        // "move" states no duration, so it lasts until its latest key, the hand's scale at 2 s;
        // "eased" states its 2 s outright.
        Assert.Equal(2f, data.FindAnimation("move")!.Duration);
        Assert.Equal(2f, data.FindAnimation("eased")!.Duration);
        Assert.Equal(new System.Numerics.Vector2(200, 200), data.Size);
        Assert.NotNull(data.FindSkin("night"));
    }

    /// <summary>
    /// Each row holds the JSON, the start of the expected path and a fragment of the problem. A
    /// wrong member is named itself, but a missing one is reported at the object that lacks it, as
    /// with $ when there are no bones. Text that is not valid JSON has no such path, so its row
    /// expects a place that starts with "line".
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "{\"bones\": [", "line", "not valid JSON" },
        { "[]", "$", "expected an object" },
        { "{}", "$", "missing \"bones\"" },
        { "{\"bones\": []}", "$.bones", "at least one bone" },
        { "{\"bones\": [{\"name\": \"a\", \"rotaion\": 3}]}", "$.bones[0].rotaion", "unknown property" },
        { "{\"bones\": [{\"name\": \"a\"}, {\"name\": \"a\"}]}", "$.bones[1].name", "already exists" },
        { "{\"bones\": [{\"name\": \"b\", \"parent\": \"a\"}, {\"name\": \"a\"}]}", "$.bones[0].parent", "unknown bone \"a\"" },
        { "{\"bones\": [{\"name\": \"a\", \"x\": \"1\"}]}", "$.bones[0].x", "finite number" },
        { "{\"bones\": [{\"name\": \"\"}]}", "$.bones[0].name", "non-empty string" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"x\"}]}", "$.slots[0].bone", "unknown bone \"x\"" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\", \"attachment\": \"q\"}]}", "$.slots[0].attachment", "no skin gives slot \"s\" an attachment \"q\"" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\", \"color\": \"pink\"}]}", "$.slots[0].color", "expected a colour" },
        { "{\"bones\": [" + Bone + "], \"skins\": {\"default\": {\"nope\": {}}}}", "$.skins.default.nope", "unknown slot \"nope\"" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\"}], \"skins\": {\"other\": {}}}", "$.skins", "one named \"default\"" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\"}], \"skins\": {\"default\": {\"s\": {\"p\": {\"part\": \"../secret.svg\"}}}}}", "$.skins.default.s.p.part", "without \"..\"" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\"}], \"skins\": {\"default\": {\"s\": {\"p\": {\"part\": \"x.svg\", \"pivot\": [1]}}}}}", "$.skins.default.s.p.pivot", "two numbers" },
        { "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\"}], \"skins\": {\"default\": {\"s\": {\"p\": {\"part\": \"x.svg\", \"width\": 10}}}}}", "$.skins.default.s.p", "\"width\" and \"height\" go together" },
        { Animation("\"bones\": {\"zz\": {}}"), "$.animations.x.bones.zz", "unknown bone \"zz\"" },
        { Animation("\"slots\": {\"zz\": {}}"), "$.animations.x.slots.zz", "unknown slot \"zz\"" },
        { Animation("\"bones\": {\"a\": {\"spin\": []}}"), "$.animations.x.bones.a.spin", "unknown property" },
        { Animation("\"bones\": {\"a\": {\"rotate\": []}}"), "$.animations.x.bones.a.rotate", "at least one key" },
        { Animation("\"bones\": {\"a\": {\"rotate\": [{\"value\": 1}]}}"), "$.animations.x.bones.a.rotate[0]", "missing \"time\"" },
        { Animation("\"bones\": {\"a\": {\"rotate\": [{\"time\": -1}]}}"), "$.animations.x.bones.a.rotate[0].time", "not negative" },
        { Animation("\"bones\": {\"a\": {\"rotate\": [{\"time\": 1}, {\"time\": 0.5}]}}"), "$.animations.x.bones.a.rotate[1].time", "increasing time order" },
        { Animation("\"bones\": {\"a\": {\"rotate\": [{\"time\": 0, \"curve\": \"bouncy\"}]}}"), "$.animations.x.bones.a.rotate[0].curve", "unknown curve" },
        { Animation("\"bones\": {\"a\": {\"rotate\": [{\"time\": 0, \"curve\": [1.5, 0, 0.5, 1]}]}}"), "$.animations.x.bones.a.rotate[0].curve", "x1 and x2 lie between 0 and 1" },
        { Animation("\"bones\": {\"a\": {\"translate\": [{\"time\": 0, \"value\": 3}]}}"), "$.animations.x.bones.a.translate[0].value", "unknown property" },
        { Animation("\"duration\": 0.5, \"bones\": {\"a\": {\"rotate\": [{\"time\": 1}]}}"), "$.animations.x.duration", "has a key at 1 s" },
        { Animation("\"slots\": {\"s\": {\"attachment\": [{\"time\": 0, \"name\": \"gone\"}]}}"), "$.animations.x.slots.s.attachment[0].name", "no skin gives slot \"s\" an attachment \"gone\"" },
        { Animation("\"slots\": {\"s\": {\"alpha\": [{\"time\": 0, \"value\": 2}]}}"), "$.animations.x.slots.s.alpha[0].value", "between 0 and 1" },
        { Animation("\"slots\": {\"s\": {\"color\": [{\"time\": 0}]}}"), "$.animations.x.slots.s.color[0]", "missing \"color\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_the_file_and_the_place(string json, string path, string problem)
    {
        var ex = Assert.Throws<PuppetFormatException>(() => PuppetData.Parse(json, "content/puppets/broken.json"));

        Assert.StartsWith("content/puppets/broken.json: " + path, ex.Message, StringComparison.Ordinal);
        // Only the start is compared, so a row also passes when the reported path goes deeper than
        // the one it lists.
        Assert.StartsWith(path, ex.JsonPath, StringComparison.Ordinal);
        Assert.Contains(problem, ex.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// The body is the inside of animation x, without its braces. Slot s exists but no skin gives
    /// it an attachment, which is why a key naming "gone" is refused. A row may also set the
    /// duration: 0.5 with a key at 1 s fails because the key lies past the stated end.
    /// </summary>
    private static string Animation(string body) =>
        "{\"bones\": [" + Bone + "], \"slots\": [{\"name\": \"s\", \"bone\": \"a\"}], \"animations\": {\"x\": {" + body + "}}}";
}
