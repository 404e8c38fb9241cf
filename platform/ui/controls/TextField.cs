using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Platform;

/// <summary>A box to type in, with a caret and a selection that follow mixed Arabic and Latin.</summary>
public partial class TextField : Element, IHasText
{
    private const double BlinkMilliseconds = 530;

    private readonly TextEditor _editor = new();
    private UiTimer? _blink;
    private bool _caretIsLit;

    public TextField(params ReadOnlySpan<string?> classes)
        : base(classes)
    {
        PointerDown += Press;
        PointerMoved += Drag;
    }

    /// <summary>Raised by typing and by <see cref="Text"/>.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Return was pressed in a field of one line.</summary>
    public event Action? Submitted;

    /// <summary>Cut to <see cref="MaxLength"/>. Setting it to what it is leaves the caret alone.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            string before = Text;
            SetTextSilently(value);
            if (Text != before)
                TextChanged?.Invoke(Text);
        }
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = "";

    /// <summary>In UTF-16 units, as <see cref="string.Length"/> counts.</summary>
    public int MaxLength
    {
        get => _editor.MaxLength;
        set => _editor.MaxLength = value;
    }

    /// <summary>Wraps, takes Return as a line break and grows with its text. It has the class "is-multiline".</summary>
    public bool Multiline
    {
        get => _editor.Multiline;
        set
        {
            _editor.Multiline = value;
            SetClass("is-multiline", value);
            InvalidateLayout();
        }
    }

    /// <summary>It can still be selected and copied.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Asks an on-screen keyboard for digits. It keeps nothing else from being typed.</summary>
    public bool NumberPad { get; set; }

    public bool IsFocused => Root?.Focused == this;
    public string SelectedText => _editor.Selection;

    internal override string Tag => "text-field";

    public void SetTextSilently(string? text)
    {
        if ((text ?? "") == Text)
            return;
        _editor.SelectAll();
        _editor.Type(text ?? "");
        InvalidateLayout();
        ShowCaret();
    }

    public void Focus() => Root?.Focus(this);

    public void Blur()
    {
        if (IsFocused)
            Root?.Focus(null);
    }

    internal void OnFocusChanged(bool focused)
    {
        SetState(ElementStates.Focus, focused);
        ShowCaret();
    }

    /// <summary>The caret stays lit while it moves, and blinks when it rests.</summary>
    private void ShowCaret()
    {
        _blink?.Pause();
        _caretIsLit = IsFocused && !ReadOnly;
        if (_caretIsLit)
            _blink = Every(BlinkMilliseconds, Blink, firstAfter: BlinkMilliseconds);
        Repaint();
    }

    private void Blink()
    {
        _caretIsLit = !_caretIsLit;
        Repaint();
    }
}
