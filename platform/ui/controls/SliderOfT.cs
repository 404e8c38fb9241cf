namespace Zarvikon.Platform;

/// <summary>A horizontal slider over whole numbers or fractions. Setting it never ends a drag.</summary>
public class Slider<T> : Slider
    where T : struct, INumber<T>
{
    private static readonly bool IsWhole = T.CreateTruncating(0.5) == T.Zero;

    private T _value;

    public Slider(T low, T high, T value, params ReadOnlySpan<string?> classes)
        : base(classes)
    {
        _value = value;
        SetRange(low, high);
    }

    /// <summary>Raised by the player's drag and by <see cref="Value"/>.</summary>
    public event Action<T>? ValueChanged;

    public T Low { get; private set; }
    public T High { get; private set; }

    /// <summary>How far a press beside the thumb moves it; at 0 the thumb jumps to the pointer.</summary>
    public T PageSize { get; set; }

    /// <summary>Held within the range.</summary>
    public T Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueSilently(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    public override float Share => High > Low ? (float)(ToDouble(_value - Low) / ToDouble(High - Low)) : 0;

    public void SetValueSilently(T value)
    {
        value = T.Clamp(value, Low, High);
        if (value == _value)
            return;
        _value = value;
        ShowValue();
    }

    /// <summary>Moves the value into the new range without raising <see cref="ValueChanged"/>.</summary>
    public void SetRange(T low, T high)
    {
        Low = low;
        High = T.Max(low, high);
        _value = T.Clamp(_value, Low, High);
        ShowValue();
    }

    private protected override void SlideTo(float share) => Value = ValueAt(share);

    private protected override bool PageTowards(float share)
    {
        if (PageSize <= T.Zero)
            return false;
        Value = T.Clamp(ValueAt(share), _value - PageSize, _value + PageSize);
        return true;
    }

    private static double ToDouble(T number) => double.CreateChecked(number);

    private T ValueAt(float share)
    {
        double value = double.Lerp(ToDouble(Low), ToDouble(High), share);
        return T.CreateSaturating(IsWhole ? Math.Round(value) : value);
    }
}
