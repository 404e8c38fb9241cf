using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Platform;

/// <summary>
/// A box that takes clicks. Its text, while it has one, is a label among its children, at first the first.
/// </summary>
public class Button : Element, IHasText
{
    private Label? _caption;

    public Button(string? text = "", Action? onClick = null, params ReadOnlySpan<string?> classes)
        : base(classes)
    {
        Text = text;
        Clicked += onClick;
    }

    [AllowNull]
    public string Text
    {
        get => _caption?.Parent == this ? _caption.Text : "";
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                _caption?.RemoveFromParent();
                return;
            }
            _caption ??= new Label(value, "button__text") { Pickable = false };
            _caption.Text = value;
            if (_caption.Parent != this)
                Insert(0, _caption);
        }
    }

    public override bool IsClickable => true;

    internal override string Tag => "button";
}
