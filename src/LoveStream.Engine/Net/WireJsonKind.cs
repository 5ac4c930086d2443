namespace LoveStream.Engine.Net;

/// <summary>The kinds of value a <see cref="WireJson"/> holds.</summary>
public enum WireJsonKind
{
    Null,
    Boolean,

    /// <summary>A number written without fraction or exponent that fits in 64 bits.</summary>
    Integer,

    /// <summary>Any other number: a fraction, an exponent, or an integer beyond 64 bits.</summary>
    Real,
    String,
    Array,
    Object,
}
