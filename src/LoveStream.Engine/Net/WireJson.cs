using System.Globalization;

namespace LoveStream.Engine.Net;

/// <summary>
/// A dynamic JSON value as sent to and received from the backend: read members by name and
/// elements by index, test for a member, convert to integer, boolean and text (a failing
/// conversion throws <see cref="WireJsonException"/>), and write compact ASCII JSON with members
/// in insertion order.
/// </summary>
public sealed partial class WireJson
{
    private readonly List<WireJson>? items;
    private readonly List<KeyValuePair<string, WireJson>>? members;
    private readonly Dictionary<string, int>? memberIndex;
    private readonly bool boolean;
    private readonly long integer;
    private readonly double real;
    private readonly string? text;

    private WireJson(WireJsonKind kind)
    {
        Kind = kind;
        if (kind == WireJsonKind.Array)
        {
            items = [];
        }
        else if (kind == WireJsonKind.Object)
        {
            members = [];
            memberIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        }
    }

    private WireJson(bool value)
        : this(WireJsonKind.Boolean) => boolean = value;

    private WireJson(long value)
        : this(WireJsonKind.Integer) => integer = value;

    private WireJson(double value, string? literal)
        : this(WireJsonKind.Real)
    {
        real = value;
        text = literal;
    }

    private WireJson(string value)
        : this(WireJsonKind.String) => text = value;

    /// <summary>The JSON null; also the "empty value" a record holds before a reply fills it.</summary>
    public static WireJson Null { get; } = new(WireJsonKind.Null);

    /// <summary>The kind of value held.</summary>
    public WireJsonKind Kind { get; }

    /// <summary>Where a parsed value sits in its document, e.g. "data.info.rank[0]"; empty for the root.</summary>
    public string Path { get; private set; } = "";

    /// <summary>True for an object.</summary>
    public bool IsObject => Kind == WireJsonKind.Object;

    /// <summary>True for an array.</summary>
    public bool IsArray => Kind == WireJsonKind.Array;

    /// <summary>Number of elements of an array or members of an object.</summary>
    public int Count => Kind switch
    {
        WireJsonKind.Array => items!.Count,
        WireJsonKind.Object => members!.Count,
        _ => throw Mismatch("an array or an object"),
    };

    /// <summary>The names of an object's members in insertion order.</summary>
    public IEnumerable<string> Keys => RequireObject().Select(m => m.Key);

    /// <summary>An object's members in insertion order.</summary>
    public IReadOnlyList<KeyValuePair<string, WireJson>> Members => RequireObject();

    /// <summary>An array's elements in order.</summary>
    public IReadOnlyList<WireJson> Elements => RequireArray();

    /// <summary>Creates an empty object.</summary>
    public static WireJson NewObject() => new(WireJsonKind.Object);

    /// <summary>Creates an empty array.</summary>
    public static WireJson NewArray() => new(WireJsonKind.Array);

    /// <summary>Creates an array of integers in the given order.</summary>
    public static WireJson FromInts(IEnumerable<int> values)
    {
        var array = NewArray();
        foreach (var value in values)
        {
            array.Add(value);
        }

        return array;
    }

    /// <summary>Wraps a boolean.</summary>
    public static implicit operator WireJson(bool value) => new(value);

    /// <summary>Wraps an integer.</summary>
    public static implicit operator WireJson(int value) => new((long)value);

    /// <summary>Wraps an integer.</summary>
    public static implicit operator WireJson(long value) => new(value);

    /// <summary>Wraps a finite number.</summary>
    public static implicit operator WireJson(double value) =>
        double.IsFinite(value) ? new WireJson(value, null) : throw new ArgumentException("JSON has no NaN or infinity", nameof(value));

    /// <summary>Wraps a text.</summary>
    public static implicit operator WireJson(string value) => new(value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>The member of that name; throws when this is no object or has no such member.</summary>
    public WireJson this[string name]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(name);
            RequireObject();
            return memberIndex!.TryGetValue(name, out var index)
                ? members![index].Value
                : throw new WireJsonException(Describe(Path) + ": no member \"" + name + "\"");
        }

        set
        {
            ArgumentNullException.ThrowIfNull(name);
            ArgumentNullException.ThrowIfNull(value);
            RequireObject();
            if (memberIndex!.TryGetValue(name, out var index))
            {
                members![index] = new(name, value);
            }
            else
            {
                memberIndex[name] = members!.Count;
                members.Add(new(name, value));
            }
        }
    }

    /// <summary>The element at that index; throws when this is no array or the index is outside it.</summary>
    public WireJson this[int index]
    {
        get
        {
            var list = RequireArray();
            return index >= 0 && index < list.Count
                ? list[index]
                : throw new WireJsonException(Describe(Path) + ": no element " + index.ToString(CultureInfo.InvariantCulture) + " in an array of " + list.Count.ToString(CultureInfo.InvariantCulture));
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var list = RequireArray();
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, list.Count);
            list[index] = value;
        }
    }

    /// <summary>True when this is an object that has a member of that name (false for any other kind).</summary>
    public bool ContainsKey(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return IsObject && memberIndex!.ContainsKey(name);
    }

    /// <summary>Reads a member when this is an object that has it.</summary>
    public bool TryGetMember(string name, out WireJson value)
    {
        if (ContainsKey(name))
        {
            value = members![memberIndex![name]].Value;
            return true;
        }

        value = Null;
        return false;
    }

    /// <summary>Appends an element to an array; returns this array.</summary>
    public WireJson Add(WireJson value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireArray().Add(value);
        return this;
    }

    /// <summary>The compact JSON text, as <see cref="ToJson"/>.</summary>
    public override string ToString() => ToJson();

    private static string Describe(string path) => path.Length == 0 ? "(root)" : path;

    private List<KeyValuePair<string, WireJson>> RequireObject() =>
        IsObject ? members! : throw Mismatch("an object");

    private List<WireJson> RequireArray() =>
        IsArray ? items! : throw Mismatch("an array");

    private WireJsonException Mismatch(string expected) =>
        new(Describe(Path) + ": expected " + expected + ", found " + KindName());

    private string KindName() => Kind switch
    {
        WireJsonKind.Null => "null",
        WireJsonKind.Boolean => boolean ? "true" : "false",
        WireJsonKind.Integer => "the integer " + integer.ToString(CultureInfo.InvariantCulture),
        WireJsonKind.Real => "the number " + RealLiteral(),
        WireJsonKind.String => "a string",
        WireJsonKind.Array => "an array",
        _ => "an object",
    };

    private string RealLiteral() => text ?? real.ToString("R", CultureInfo.InvariantCulture);
}
