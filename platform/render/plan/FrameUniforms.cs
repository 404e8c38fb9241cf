/*
 * Packs the camera, fog, lights and shadow values of one picture into a single block of matrices
 * and four-float vectors. The constructor fills everything once, and spare W components carry
 * single numbers. Fields are matched to the shader by position, so a change of order or size here
 * needs the same change there. WorldToMap and TexelSize are set while the shadow plan closes, so
 * that must come first.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>The uniform block of frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms
{
    /// <summary>
    /// Callers may pass no more lights than this: each fills two of the 20 slots, and an eleventh
    /// would index past the end and throw.
    /// </summary>
    public const int MaxPointLights = 10;

    // Surfaces look their shadow up this many texels off themselves, or they would shade themselves in stripes.
    private const float NormalOffsetTexels = 1.8f;

    private readonly Matrix4x4 _viewProjection;
    private readonly Matrix4x4 _worldToShadow;
    private readonly Vector4 _eyeAndFogDensity;
    private readonly Vector4 _fogColorAndPointLightCount;
    private readonly Vector4 _toKeyAndShadowNormalOffset;
    private readonly Vector4 _keyColorAndShadowReach;
    private readonly Vector4 _toRimAndShadowTexel;
    private readonly Vector4 _rimColor;
    private readonly Vector4 _sky;
    private readonly Vector4 _equator;
    private readonly Vector4 _ground;
    private readonly PointLightSlots _pointLights;

    public FrameUniforms(
        Matrix4x4 viewProjection,
        Vector3 eye,
        Lighting lighting,
        ShadowPlan shadows,
        List<PointLight> lights
    )
    {
        var (key, rim) = (lighting.Key, lighting.Rim);
        _viewProjection = viewProjection;
        _worldToShadow = shadows.WorldToMap;
        _eyeAndFogDensity = new(eye, lighting.FogDensity);
        // ToLinear leaves the fog colour's alpha in W, where the light count replaces it.
        _fogColorAndPointLightCount = lighting.FogColor.ToLinear() with { W = lights.Count };
        // Forward is the way the light travels, so it is negated to point back at the sun. A texel
        // of 0.5 gives an offset of 0.9.
        _toKeyAndShadowNormalOffset = new(-key.Rotation.Forward(), shadows.TexelSize * NormalOffsetTexels);
        // W is set last, because the intensity scales all four components.
        _keyColorAndShadowReach = (key.Color.ToLinear() * key.Intensity) with { W = ShadowPlan.Reach };
        _toRimAndShadowTexel = new(-rim.Rotation.Forward(), 1f / shadows.MapSize);
        _rimColor = rim.Color.ToLinear() * rim.Intensity;
        _sky = lighting.Ambient.Sky.ToLinear();
        _equator = lighting.Ambient.Equator.ToLinear();
        _ground = lighting.Ambient.Ground.ToLinear();
        for (int index = 0; index < lights.Count; index++)
        {
            var light = lights[index];
            // A range of 5 stores 0.04, so squared distance times this value reaches 1 exactly at
            // the range.
            _pointLights[2 * index] = new(light.WorldPosition, 1 / (light.Range * light.Range));
            _pointLights[2 * index + 1] = light.Color.ToLinear() * light.Intensity;
        }
    }

    /// <summary>
    /// The slots lie inside the struct itself, where an ordinary array would leave only a reference
    /// in the block.
    /// </summary>
    [InlineArray(2 * MaxPointLights)]
    private struct PointLightSlots
    {
        private Vector4 _first;
    }
}
