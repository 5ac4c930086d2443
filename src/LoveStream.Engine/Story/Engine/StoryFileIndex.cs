using System.Buffers;
using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>
/// What a story must know of a script file before parsing it: its name, the labels it defines and
/// its variable declarations. Found by a quick pass over the file's bytes that decodes and parses
/// only the lines starting with "==" or "var", so a chapter can start from its own file without
/// building every other one.
/// </summary>
internal sealed class StoryFileIndex
{
    private StoryFileIndex(string fullPath, (long, DateTime) stamp, StoryScript lines, List<StoryFileLabel> plainLabels)
    {
        FullPath = fullPath;
        Stamp = stamp;
        Name = lines.Name;
        Path = lines.Path;
        var labels = plainLabels;
        if (lines.Labels.Count > 0)
        {
            labels.AddRange(lines.Labels.Select(l => new StoryFileLabel(l.Name, l.Line, l.Column)));
            labels.Sort((x, y) => x.Line.CompareTo(y.Line));
        }

        Labels = labels.ToArray();
        Declarations = [.. lines.Declarations];
    }

    /// <summary>The file on disk.</summary>
    public string FullPath { get; }

    /// <summary>The file's size and time stamp when it was indexed.</summary>
    public (long Length, DateTime Written) Stamp { get; }

    /// <summary>The script's name.</summary>
    public string Name { get; }

    /// <summary>The path used in messages.</summary>
    public string Path { get; }

    /// <summary>The labels in file order.</summary>
    public IReadOnlyList<StoryFileLabel> Labels { get; }

    /// <summary>The variable declarations in file order.</summary>
    public IReadOnlyList<StoryVariableDeclaration> Declarations { get; }

    /// <summary>The size and time stamp of a file now.</summary>
    public static (long Length, DateTime Written) StampOf(string file)
    {
        var info = new FileInfo(file);
        return (info.Length, info.LastWriteTimeUtc);
    }

    /// <summary>Indexes one script file under a content root.</summary>
    public static StoryFileIndex Scan(string contentRoot, string file)
    {
        var fullPath = System.IO.Path.GetFullPath(file);
        var stamp = StampOf(fullPath);
        var source = StoryContent.SourceOf(contentRoot, fullPath, "");
        var found = new List<(string Line, int Number)>();
        var labels = new List<StoryFileLabel>();
        using (var handle = File.OpenHandle(fullPath))
        {
            var length = checked((int)RandomAccess.GetLength(handle));
            var buffer = ArrayPool<byte>.Shared.Rent(Math.Max(1, length));
            try
            {
                var read = 0;
                while (read < length && RandomAccess.Read(handle, buffer.AsSpan(read, length - read), read) is var n and > 0)
                {
                    read += n;
                }

                FindIndexLines(buffer.AsSpan(0, read), found, labels);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        return new StoryFileIndex(fullPath, stamp, StoryParser.ParseLines(source.Name, source.Path, found), labels);
    }

    /// <summary>
    /// The label and declaration lines of a file's bytes, decoded as the full read decodes them, with
    /// their line numbers. Labels on plain ASCII lines, the usual kind, are read straight from the
    /// bytes into <paramref name="labels"/>; the parser reads the other lines.
    /// </summary>
    internal static void FindIndexLines(ReadOnlySpan<byte> bytes, List<(string Line, int Number)> found, List<StoryFileLabel> labels)
    {
        ReadOnlySpan<byte> utf8Mark = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || bytes.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF]))
        {
            // A UTF-16 or UTF-32 file: decoded whole, the way the full read decodes it.
            using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            FindIndexLines(Encoding.UTF8.GetBytes(reader.ReadToEnd()), found, labels);
            return;
        }

        // The reader drops a UTF-8 mark and the parser one more.
        for (var marks = 0; marks < 2 && bytes.StartsWith(utf8Mark); marks++)
        {
            bytes = bytes[utf8Mark.Length..];
        }

        var number = 0;
        while (true)
        {
            number++;
            var end = bytes.IndexOf((byte)'\n');
            var line = end < 0 ? bytes : bytes[..end];
            if (IsIndexLine(line, out var at))
            {
                switch (PlainLabel(line, at, out var label))
                {
                    case Plain.Label:
                        labels.Add(label with { Line = number });
                        break;
                    case Plain.Unknown:
                        found.Add((Encoding.UTF8.GetString(line).TrimEnd('\r', ' ', '\t'), number));
                        break;
                }
            }

            if (end < 0)
            {
                return;
            }

            bytes = bytes[(end + 1)..];
        }
    }

    // After leading white space (as the parser skips it), "==" opens a label and "var" a declaration.
    private static bool IsIndexLine(ReadOnlySpan<byte> line, out int at)
    {
        var i = 0;
        at = 0;
        while (i < line.Length)
        {
            if (line[i] < 0x80)
            {
                if (!char.IsWhiteSpace((char)line[i]))
                {
                    break;
                }

                i++;
            }
            else if (Rune.DecodeFromUtf8(line[i..], out var rune, out var used) == OperationStatus.Done && Rune.IsWhiteSpace(rune))
            {
                i += used;
            }
            else
            {
                return false;
            }
        }

        at = i;
        var rest = line[i..];
        return rest.StartsWith("=="u8) || (rest.Length > 3 && rest.StartsWith("var"u8) && rest[3] is (byte)' ' or (byte)'\t');
    }

    // An ASCII line "== name" read as the parser reads it: white space, the name's characters, then
    // nothing but white space. Other lines (declarations, any non-ASCII byte) go to the parser.
    private static Plain PlainLabel(ReadOnlySpan<byte> line, int at, out StoryFileLabel label)
    {
        label = default!;
        if (line[at] != (byte)'=' || System.Text.Ascii.IsValid(line) is false)
        {
            return Plain.Unknown;
        }

        var start = at + 2;
        while (start < line.Length && char.IsWhiteSpace((char)line[start]))
        {
            start++;
        }

        var end = start;
        while (end < line.Length && StoryParser.IsLabelChar((char)line[end]))
        {
            end++;
        }

        var after = end;
        while (after < line.Length && char.IsWhiteSpace((char)line[after]))
        {
            after++;
        }

        if (end == start || after != line.Length)
        {
            return Plain.NotLabel;
        }

        label = new StoryFileLabel(Encoding.ASCII.GetString(line[start..end]), 0, start + 1);
        return Plain.Label;
    }

    private enum Plain
    {
        Unknown,
        Label,
        NotLabel,
    }
}

/// <summary>A label as the index knows it: where it is defined, before the file is parsed.</summary>
internal readonly record struct StoryFileLabel(string Name, int Line, int Column);
