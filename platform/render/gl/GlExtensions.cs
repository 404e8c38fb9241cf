using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

internal static unsafe class GlExtensions
{
    /// <summary>Undoes whatever else has drawn on this context since the last frame.</summary>
    public static void ResetState(this GL gl)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        // The interface turns dithering off. A software renderer compiles its shaders for the state they draw in, so
        // the first picture, drawn before the interface ever was, draws in the same state as every later one.
        gl.Disable(EnableCap.Dither);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Keeps drawing out of a target's lowest rows, until the scissor test is switched off.</summary>
    public static void SkipRows(this GL gl, int rows, DrawTarget target)
    {
        rows = Math.Clamp(rows, 0, target.Height);
        gl.Switch(EnableCap.ScissorTest, rows > 0);
        gl.Scissor(0, rows, (uint)target.Width, (uint)(target.Height - rows));
    }

    /// <summary>Replaces all that a buffer holds, so that draws still under way keep the old contents.</summary>
    public static void Fill<T>(
        this GL gl,
        BufferTargetARB target,
        uint buffer,
        ReadOnlySpan<T> data,
        BufferUsageARB usage
    )
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, data, usage);
    }

    /// <summary>Describes the bound buffer as tightly packed floats, so many for each attribute in turn.</summary>
    public static void LayOutFloats(this GL gl, uint firstAttribute, ReadOnlySpan<int> sizes, int firstElement = 0)
    {
        int stride = 0;
        foreach (int size in sizes)
            stride += size * sizeof(float);

        nint offset = firstElement * stride;
        foreach (int size in sizes)
        {
            gl.EnableVertexAttribArray(firstAttribute);
            gl.VertexAttribPointer(
                firstAttribute++,
                size,
                VertexAttribPointerType.Float,
                false,
                (uint)stride,
                (void*)offset
            );
            offset += size * sizeof(float);
        }
    }

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(this GL gl, GLEnum minify, GLEnum magnify, GLEnum wrap)
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)minify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }
}
