using System.Runtime.CompilerServices;

namespace Zarvikon.Platform;

/// <summary>
/// The value of any property, in sixteen bytes. The default is <c>auto</c>, <c>none</c> and transparent.
/// </summary>
internal readonly struct StyleValue
{
    private readonly Kind _kind;
    private readonly int _bits;
    private readonly object? _reference;

    private StyleValue(Kind kind, int bits, object? reference = null)
    {
        _kind = kind;
        _bits = bits;
        _reference = reference;
    }

    // The first three are numbered as in LengthUnit.
    private enum Kind
    {
        Empty,
        Number,
        Percent,
        Color,
        Keyword,
    }

    public float Number => BitConverter.Int32BitsToSingle(_bits);
    public Length Length => new(Number, (LengthUnit)_kind);
    public bool Flag => _bits != 0;
    public Color Color => Color.Hex(_bits, (_bits >>> 24) / 255f);

    public static implicit operator StyleValue(float number) => (Length)number;

    public static implicit operator StyleValue(Length length) =>
        new((Kind)length.Unit, BitConverter.SingleToInt32Bits(float.IsFinite(length.Value) ? length.Value : 0));

    public static implicit operator StyleValue(bool flag) => new(Kind.Keyword, flag ? 1 : 0);

    public static implicit operator StyleValue(Color color) => new(Kind.Color, (int)(uint)color.ToSkia());

    public static StyleValue Keyword<T>(T keyword)
        where T : struct, Enum => new(Kind.Keyword, Unsafe.BitCast<T, int>(keyword));

    public static StyleValue Object(object? reference) => new(Kind.Empty, 0, reference);

    public T AsKeyword<T>()
        where T : struct, Enum => Unsafe.BitCast<int, T>(_bits);

    public T? AsObject<T>()
        where T : class => (T?)_reference;

    public bool SameAs(in StyleValue other) =>
        _kind == other._kind && _bits == other._bits && Equals(_reference, other._reference);

    /// <summary>The value part of the way to another, or null when there is no way between the two.</summary>
    public StyleValue? Blend(StyleValue to, float share)
    {
        if (_kind == Kind.Color && to._kind == Kind.Color)
            return ColorMixing.Mix(Color, to.Color, Math.Clamp(share, 0, 1));
        if (_kind is not (Kind.Number or Kind.Percent) || to._kind is not (Kind.Number or Kind.Percent))
            return null;

        // Zero is zero in any unit.
        if (_kind != to._kind && Number != 0 && to.Number != 0)
            return null;
        return new Length(float.Lerp(Number, to.Number, share), to.Number == 0 ? Length.Unit : to.Length.Unit);
    }
}
