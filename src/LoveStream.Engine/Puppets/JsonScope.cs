/*
 * Walks parsed JSON as small values that pair an element with its source name and the path that
 * led to it. Callers usually check an object's property names with Object, step down through
 * Child, Items or Properties, and finish in a typed read such as AsNumber or AsText. Reads with a
 * fallback use it only when the property is absent or null; a present value of the wrong type
 * throws PuppetFormatException. The JsonDocument behind the elements must stay undisposed while
 * scopes are read.
 */
using System.Text.Json;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>One JSON value being read, with its path, so every fault names the file and the place.</summary>
internal readonly struct JsonScope(string source, string path, JsonElement value)
{
    public string Source { get; } = source;

    public string Path { get; } = path;

    public JsonElement Value { get; } = value;

    public PuppetFormatException Fail(string problem) => new(Source, Path, problem);

    /// <summary>
    /// Requires the property to exist, since GetProperty throws KeyNotFoundException, which carries
    /// no path; the named reads below test Has first.
    /// </summary>
    public JsonScope Child(string name) => new(Source, Path + "." + name, Value.GetProperty(name));

    public JsonScope Item(int index, JsonElement item) => new(Source, Path + "[" + index + "]", item);

    /// <summary>Checks this is an object holding only the given properties (and an optional "note").</summary>
    public JsonScope Object(params string[] allowed)
    {
        if (Value.ValueKind != JsonValueKind.Object)
        {
            throw Fail("expected an object");
        }

        foreach (var p in Value.EnumerateObject())
        {
            // The match is exact and case-sensitive, so a misspelt optional property fails here
            // instead of silently taking its fallback.
            if (p.Name != "note" && Array.IndexOf(allowed, p.Name) < 0)
            {
                throw new PuppetFormatException(Source, Path + "." + p.Name, "unknown property; expected one of " + string.Join(", ", allowed));
            }
        }

        return this;
    }

    /// <summary>
    /// An explicit null counts as absent. Value must be an object, or TryGetProperty itself throws
    /// InvalidOperationException.
    /// </summary>
    public bool Has(string name) => Value.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Being an iterator, this runs its array check when enumeration starts, not when it is called.
    /// </summary>
    public IEnumerable<JsonScope> Items()
    {
        if (Value.ValueKind != JsonValueKind.Array)
        {
            throw Fail("expected an array");
        }

        var i = 0;
        foreach (var item in Value.EnumerateArray())
        {
            yield return Item(i++, item);
        }
    }

    public IEnumerable<(string Name, JsonScope Scope)> Properties()
    {
        if (Value.ValueKind != JsonValueKind.Object)
        {
            throw Fail("expected an object");
        }

        foreach (var p in Value.EnumerateObject())
        {
            if (p.Name != "note")
            {
                yield return (p.Name, new JsonScope(Source, Path + "." + p.Name, p.Value));
            }
        }
    }

    public float Number(string name, float fallback)
    {
        if (!Has(name))
        {
            return fallback;
        }

        return Child(name).AsNumber();
    }

    public float AsNumber()
    {
        // The kind test comes first because TryGetDouble throws on a non-number. The bound is
        // inclusive: 10000000 passes, 10000001 fails.
        if (Value.ValueKind != JsonValueKind.Number || !Value.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > 1e7)
        {
            throw Fail("expected a finite number");
        }

        return (float)d;
    }

    public string Text(string name)
    {
        if (!Has(name))
        {
            throw new PuppetFormatException(Source, Path + "." + name, "missing");
        }

        return Child(name).AsText();
    }

    public string? OptionalText(string name) => Has(name) ? Child(name).AsText() : null;

    public string AsText()
    {
        if (Value.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(Value.GetString()))
        {
            throw Fail("expected a non-empty string");
        }

        return Value.GetString()!;
    }

    public (float X, float Y) Pair(string name, float fallbackX, float fallbackY)
    {
        if (!Has(name))
        {
            return (fallbackX, fallbackY);
        }

        var scope = Child(name);
        // ToArray runs the lazy iterator, so a non-array fails here. [1, 2, 3] then fails at the
        // pair's own path, while [1, "a"] fails at its element [1].
        var items = scope.Items().ToArray();
        if (items.Length != 2)
        {
            throw scope.Fail("expected two numbers [x, y]");
        }

        return (items[0].AsNumber(), items[1].AsNumber());
    }

    public Color4 Colour(string name, Color4 fallback)
    {
        if (!Has(name))
        {
            return fallback;
        }

        var scope = Child(name);
        return Color4.TryParseHex(scope.AsText(), out var c) ? c : throw scope.Fail("expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }
}
