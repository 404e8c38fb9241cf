namespace Zarvikon.Platform;

/// <summary>Reads a clip one frame after another, on the audio thread.</summary>
internal interface IFrameReader
{
    /// <summary>The left sample as X and the right as Y; silence past the end.</summary>
    Vector2 Next();

    void Seek(long frame);
}
