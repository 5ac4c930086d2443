/*
 * Lints puppet files by running PuppetReader.Read on the JSON and then looking up the art of the
 * attachments in the parsed skins. The reader throws at its first fault, so a file that fails
 * there adds one problem and skips the later checks. Problem lines reach the writer as they are
 * found, followed by a summary line, and the count goes back to the caller.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Puppets;

/// <summary>Checks every puppet under content/puppets: the file parses and validates, and every part it shows exists under content/art.</summary>
public static class PuppetLint
{
    /// <summary>Writes one line per problem to <paramref name="output"/> and returns the number of problems (0 when all is well).</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        var folder = Path.Combine(contentRoot, "puppets");
        if (!Directory.Exists(folder))
        {
            output.WriteLine(folder + ": no puppets folder");
            // A missing folder counts as a problem, so a wrong content root does not pass as a run
            // with zero faults.
            return 1;
        }

        var art = new AssetLoader(contentRoot, new FrameSynchronizationContext());
        var problems = 0;
        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        // Directory order depends on the file system; an ordinal sort keeps the report in the same
        // order everywhere.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            PuppetData data;
            try
            {
                data = PuppetReader.Read(File.ReadAllText(file), name);
            }
            catch (PuppetFormatException ex)
            {
                output.WriteLine(ex.Message);
                problems++;
                continue;
            }

            foreach (var skin in data.Skins.Values)
            {
                foreach (var attachment in skin.All())
                {
                    if (art.ResolveArt(attachment.Part) == null)
                    {
                        output.WriteLine(name + ": $.skins." + skin.Name + ": attachment \"" + attachment.Name + "\" shows a missing part \"" + attachment.Part + "\"");
                        problems++;
                    }
                }
            }

            // The reader accepts a puppet without animations, so this rule is enforced here.
            if (data.Animations.Count == 0)
            {
                output.WriteLine(name + ": $.animations: a puppet needs at least one animation");
                problems++;
            }
        }

        output.WriteLine(files.Length + " puppets checked, " + problems + " problems");
        return problems;
    }
}
