/*
 * Routes window input into the tree: pointer and wheel events go to the router in panel units,
 * keys and typed text to the focused field, or nowhere without one. Focus moves the keyboard and
 * starts or stops text entry. Update lets go of a lost field once layout is current.
 */
namespace Zarvikon.Platform;

public sealed partial class UiRoot
{
    private readonly PointerRouter _pointer;

    /// <summary>The field that the keyboard goes to.</summary>
    public TextField? Focused { get; private set; }

    private ITextServices TextServices { get; }

    public void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerInput pointer:
                _pointer.Handle(pointer.Phase, pointer.PointerId, WindowToPanel(pointer.Position));
                break;
            case WheelInput wheel:
                _pointer.Turn(wheel.Notches, WindowToPanel(wheel.Position));
                break;
            case KeyInput key when Focused is { } field:
                SendKey(field, key);
                break;
            case TextInput typed:
                Focused?.Type(typed.Text);
                break;
        }
    }

    internal void Focus(TextField? field)
    {
        if (field == Focused)
            return;
        // Focused changes before either callback runs, so both already see the new field.
        var before = Focused;
        Focused = field;
        before?.OnFocusChanged(false);
        field?.OnFocusChanged(true);

        if (field is { ReadOnly: false })
        {
            // The callbacks may have touched styles or layout, and the box handed over must be
            // current.
            Refresh();
            var box = field.WorldBounds;
            TextServices.StartTyping(PanelToWindow(box.Position), PanelToWindow(box.Size), field.NumberPad);
        }
        else
        {
            // A read-only field ends here too, yet stays focused and still gets keys.
            TextServices.StopTyping();
        }
    }

    private void SendKey(TextField field, KeyInput input)
    {
        Refresh();
        field.PressKey(input.Key, input.Modifiers, TextServices);
    }

    // Asked once a frame, so that a field which a rebuild takes out and puts back keeps the keyboard.
    private void DropLostFocus()
    {
        if (Focused is { } field && !(field.IsDisplayed && field.EnabledInTree))
            Focus(null);
    }
}
