namespace Zarvikon.Platform;

/// <summary>
/// For setting an element up in the middle of an expression. Each returns the element, with its type.
/// </summary>
public static class ElementChaining
{
    extension<T>(T element)
        where T : Element
    {
        public T WithClass(params ReadOnlySpan<string?> classes)
        {
            element.AddClass(classes);
            return element;
        }

        public T WithClassIf(bool condition, string name)
        {
            element.SetClass(name, condition);
            return element;
        }

        public T WithChildren(params ReadOnlySpan<Element?> children)
        {
            element.Add(children);
            return element;
        }

        public T Named(string? name)
        {
            element.Name = name;
            return element;
        }

        /// <summary>Lets the pointer pass through it.</summary>
        public T Unpickable()
        {
            element.Pickable = false;
            return element;
        }

        /// <summary>Makes it pickable too.</summary>
        public T OnClick(Action action)
        {
            element.Pickable = true;
            element.Clicked += action;
            return element;
        }

        public T AddTo(Element parent)
        {
            parent.Add(element);
            return element;
        }
    }
}
