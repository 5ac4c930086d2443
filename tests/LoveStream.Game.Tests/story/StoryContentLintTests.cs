/*
 * Runs StoryLint over story content with the game's command signatures, once on the shipped folder
 * and once on a temporary one holding a faulty script. A run returns its code and writes its
 * findings to a StringWriter, whose text the first test shows as its failure message.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

public sealed class StoryContentLintTests
{
    [Fact]
    public void Every_shipped_script_passes_the_lint_with_the_games_commands()
    {
        var output = new StringWriter();
        var code = StoryLint.Run(ContentFolder.Default, output, StoryCommandSignatures.ForLint());
        Assert.True(code == 0, output.ToString());
    }

    [Fact]
    public void A_script_calling_a_command_the_game_does_not_offer_fails_the_lint()
    {
        var root = Directory.CreateTempSubdirectory("ls-lint").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "story"));
            // The script's third row misspells its command as ShowEndng while the second calls one
            // on offer, so just the third may be reported.
            File.WriteAllText(Path.Combine(root, "story", "bad.story"), "== start\n@PlayAD choiceName=\"c1\"\n@ShowEndng resultStr=\"happy\"\n");
            var output = new StringWriter();
            Assert.Equal(1, StoryLint.Run(root, output, StoryCommandSignatures.ForLint()));
            Assert.Contains("bad.story:3:", output.ToString());
            Assert.DoesNotContain("bad.story:2:", output.ToString());
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
