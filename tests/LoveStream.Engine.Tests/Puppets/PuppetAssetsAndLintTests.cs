/*
 * Checks how puppet asset addresses map to JSON files under a content folder and back, and what
 * PuppetLint reports about such a folder. The lint test builds a temporary content folder with one
 * broken and one sound puppet, runs the lint over it, and reads the problem count and the printed
 * text. Puppet supplies the JSON for both, and CopyArt puts in place the one real drawing they can
 * refer to, so that only the intended fault is counted.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Tests.Support;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetAssetsAndLintTests
{
    /// <summary>
    /// A mapped address swaps the prefix Assets/Backgrounds/Puppet/ for puppets/ and .asset for
    /// .json. The row with a double slash matters because Path.Combine drops everything before a
    /// rooted second part, so the result would leave the content folder.
    /// </summary>
    [Theory]
    [InlineData("Assets/Backgrounds/Puppet/liveRoom/role/1002_animation/1002_animation_SkeletonData.asset", "puppets/liveRoom/role/1002_animation/1002_animation_SkeletonData.json")]
    [InlineData("Assets/Backgrounds/Puppet/liveRoom/gift/hua/hua_SkeletonData.asset", "puppets/liveRoom/gift/hua/hua_SkeletonData.json")]
    [InlineData("Assets/Backgrounds/Puppet/album/W_001_1/W_001_1_SkeletonData.asset", "puppets/album/W_001_1/W_001_1_SkeletonData.json")]
    [InlineData("Assets/Backgrounds/Puppet/../../art/x.asset", null)]
    [InlineData("Assets/Backgrounds/Puppet//etc/passwd.asset", null)]
    [InlineData("Assets/Backgrounds/Puppet/a\\b.asset", null)]
    [InlineData("Assets/Backgrounds/Puppet/liveRoom/role/1002.json", null)]
    [InlineData("Assets/Backgrounds/NewHall/LiveRoom/role/1002_role.png", null)]
    [InlineData("Assets/Backgrounds/Puppet/.asset", null)]
    public void Skeleton_addresses_map_into_the_puppets_folder_only(string address, string? relative)
    {
        var resolved = PuppetAssets.Resolve("/game/content", address);

        Assert.Equal(relative == null ? null : Path.Combine("/game/content", relative), resolved);
    }

    [Fact]
    public void The_address_of_a_puppet_file_is_the_inverse_of_resolving_it()
    {
        var file = Path.Combine("/c", "puppets", "liveRoom", "gift", "aixin", "aixin_SkeletonData.json");

        var address = PuppetAssets.AddressOf(Path.Combine("/c", "puppets"), file);

        Assert.Equal("Assets/Backgrounds/Puppet/liveRoom/gift/aixin/aixin_SkeletonData.asset", address);
        Assert.Equal(file, PuppetAssets.Resolve("/c", address));
    }

    /// <summary>
    /// Each row pairs a puppet's JSON with the message expected after its file name, starting with
    /// the JSON path of the fault. The skeleton has only bone b and slot s, so arm and t are
    /// unknown. In the fourth row two keys share time 1, which breaks strictly increasing order,
    /// and index 1 points at the second of them.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { Puppet("\"part\": \"Puppets/none/missing.svg\"", "{\"x\": {\"duration\": 1}}"), "$.skins.default: attachment \"a\" shows a missing part \"Puppets/none/missing.svg\"" },
        { Puppet("\"part\": \"Puppets/autosend/ring.svg\"", "{\"x\": {\"bones\": {\"arm\": {}}}}"), "$.animations.x.bones.arm: unknown bone \"arm\"" },
        { Puppet("\"part\": \"Puppets/autosend/ring.svg\"", "{\"x\": {\"slots\": {\"t\": {}}}}"), "$.animations.x.slots.t: unknown slot \"t\"" },
        { Puppet("\"part\": \"Puppets/autosend/ring.svg\"", "{\"x\": {\"bones\": {\"b\": {\"rotate\": [{\"time\": 1}, {\"time\": 1}]}}}}"), "$.animations.x.bones.b.rotate[1].time: keys must be in increasing time order" },
        { Puppet("\"part\": \"Puppets/autosend/ring.svg\"", "{}"), "$.animations: a puppet needs at least one animation" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_lint_names_the_file_and_the_fault(string json, string message)
    {
        using var temp = new TempDirectory();
        var content = Path.Combine(temp.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "puppets", "gift"));
        // Without this drawing the good puppet would be reported too, and the count of one below
        // would fail.
        CopyArt(content, "Puppets/autosend/ring.svg");
        File.WriteAllText(Path.Combine(content, "puppets", "gift", "bad_SkeletonData.json"), json);
        File.WriteAllText(Path.Combine(content, "puppets", "good_SkeletonData.json"), Puppet("\"part\": \"Puppets/autosend/ring.svg\"", "{\"x\": {\"duration\": 1}}"));
        var output = new StringWriter();

        var problems = PuppetLint.Run(content, output);

        Assert.Equal(1, problems);
        Assert.Contains("puppets/gift/bad_SkeletonData.json: " + message, output.ToString(), StringComparison.Ordinal);
        // The colon limits this to a problem line for the good file; output that merely mentions
        // the file is still allowed.
        Assert.DoesNotContain("good_SkeletonData.json:", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_lint_fails_without_a_puppets_folder()
    {
        using var temp = new TempDirectory();

        Assert.NotEqual(0, PuppetLint.Run(temp.Path, new StringWriter()));
    }

    /// <summary>
    /// Both arguments are spliced in raw: part is the inside of the attachment object, without
    /// braces, while animations is a whole object that brings its own.
    /// </summary>
    private static string Puppet(string part, string animations) =>
        "{\"bones\": [{\"name\": \"b\"}], \"slots\": [{\"name\": \"s\", \"bone\": \"b\", \"attachment\": \"a\"}],"
        + " \"skins\": {\"default\": {\"s\": {\"a\": {" + part + "}}}}, \"animations\": " + animations + "}";

    /// <summary>
    /// The folder is created first because File.Copy does not make one. The copy also throws if the
    /// target exists, so a content folder can take each part once.
    /// </summary>
    private static void CopyArt(string content, string part)
    {
        var target = Path.Combine(content, "art", part);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(ContentFolder.Default, "art", part), target);
    }
}
