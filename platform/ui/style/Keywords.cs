namespace Zarvikon.Platform;

public enum Display
{
    Flex,
    None,
}

public enum Position
{
    Relative,
    Absolute,
}

/// <summary>A row runs from the side where the inherited <c>direction</c> starts.</summary>
public enum FlexDirection
{
    Column,
    ColumnReverse,
    Row,
    RowReverse,
}

/// <summary>The order in which a text's runs are read. It mirrors no box.</summary>
public enum TextDirection
{
    /// <summary>The same as the layout's direction.</summary>
    Layout,
    LeftToRight,
    RightToLeft,

    /// <summary>That of the first letter, for what players wrote in a language of their own.</summary>
    FirstLetter,
}

public enum PictureFit
{
    Contain,
    Cover,
    Stretch,
}

internal enum Align
{
    Auto,
    Start,
    Center,
    End,
    Stretch,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}

internal enum TextAlign
{
    Start,
    Center,
    End,
    Left,
    Right,
}
