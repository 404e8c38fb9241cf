namespace Zarvikon.Platform;

/// <summary>Keeps a state such as hover on one element and on all that are above it.</summary>
internal sealed class StateChain(ElementStates state)
{
    private readonly List<Element> _elements = [];

    public void MoveTo(Element? innermost)
    {
        for (int index = _elements.Count - 1; index >= 0; index--)
        {
            if (!_elements[index].Contains(innermost))
                _elements[index].SetState(state, false);
        }

        _elements.Clear();
        for (var element = innermost; element is not null; element = element.Parent)
        {
            element.SetState(state, true);
            _elements.Add(element);
        }
    }
}
