namespace Zarvikon.Platform;

public static class NodeBehaviours
{
    /// <summary>Has the running app call the behaviour for as long as the node lives. A clone does not get it.</summary>
    public static T Attach<T>(this Node node, T behaviour)
        where T : Behaviour => App.Current.Behaviours.Add(behaviour, node);

    /// <summary>The node's first behaviour of that type, or null. It searches them all: keep the answer.</summary>
    public static T? Attached<T>(this Node node)
        where T : Behaviour =>
        App.Current.Behaviours.Living.OfType<T>().FirstOrDefault(behaviour => behaviour.Carrier == node);
}
