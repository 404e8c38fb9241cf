struct Surface {
    vec3 normal;
    vec3 toEye;
    vec3 diffuse;
    vec3 specular;
    float roughness;
};

uniform sampler2DShadow uShadowMap;

in vec3 vInShadowMap;

float sunlight(float distanceToEye) {
    vec3 at = vec3(vInShadowMap.xy, min(vInShadowMap.z, 1.0));
#ifdef SOFT_SHADOWS
    // Four filtered taps on a tilted square give an edge about three texels soft.
    vec3 across = vec3(0.95, 0.4, 0.0) * uShadowTexel;
    vec3 along = vec3(-across.y, across.x, 0.0);
    float light = 0.25 * (texture(uShadowMap, at + across) + texture(uShadowMap, at - across)
        + texture(uShadowMap, at + along) + texture(uShadowMap, at - along));
#else
    float light = texture(uShadowMap, at);
#endif
    float faded = clamp(distanceToEye / uShadowReach * 5.0 - 4.0, 0.0, 1.0);
    // A little sun stays in the shade, as if bounced, so that shapes there can still be read.
    return mix(light, 1.0, max(faded, 0.1));
}

vec3 ambientFrom(vec3 direction) {
    return mix(uEquator, direction.y > 0.0 ? uSky : uGround, abs(direction.y));
}

vec3 reflected(Surface surface, vec3 toLight) {
    vec3 halfway = normalize(toLight + surface.toEye);
    float aligned = max(dot(surface.normal, halfway), 0.0);
    float grazing = dot(toLight, halfway);
    float width = surface.roughness * surface.roughness;
    float lobe = aligned * aligned * (width - 1.0) + 1.0;
    float highlight = width / (lobe * lobe * max(grazing * grazing, 0.1) * (4.0 * surface.roughness + 2.0));
    return (surface.diffuse + surface.specular * min(highlight, 12.0)) * max(dot(surface.normal, toLight), 0.0);
}

// There is no picture of the surroundings, so metal mirrors a made-up one: dark ground, then a bright horizon,
// warm on the sun's side and cool on the other, under the ambient sky. Roughness smears the horizon.
vec3 surroundings(Surface surface) {
    vec3 mirrored = reflect(-surface.toEye, surface.normal);
    float sunward = 0.5 + 0.5 * dot(mirrored, uToKey);
    float aboveHorizon = clamp(0.5 + mirrored.y / (0.1 + 2.0 * surface.roughness), 0.0, 1.0);
    vec3 horizon = mix(uRimColor * 0.3, uKeyColor * 0.5, sunward * sunward) * (1.0 - 0.75 * abs(mirrored.y));
    vec3 sky = ambientFrom(mirrored) * 1.5 + horizon * (0.4 + 0.6 * aboveHorizon);
    return ambientFrom(surface.normal) * surface.diffuse * 1.6 + sky * surface.specular;
}

// The back light also grazes outlines, whatever their colour, which lifts dark models off dark ground.
vec3 rimLight(Surface surface) {
    float edge = 1.0 - clamp(dot(surface.normal, surface.toEye), 0.0, 1.0);
    float facing = dot(surface.normal, uToRim);
    float outline = edge * edge * edge * clamp(facing + 0.25, 0.0, 1.0) * (0.4 - 0.3 * surface.roughness);
    return uRimColor * ((surface.diffuse + surface.specular * 0.5) * max(facing, 0.0) + outline);
}

vec3 pointLights(Surface surface, vec3 position) {
    vec3 sum = vec3(0.0);
    for (int index = 0; index < int(uPointLightCount); index++) {
        vec4 place = uPointLights[2 * index];
        vec3 toLight = place.xyz - position;
        float squared = max(dot(toLight, toLight), 0.01);
        float window = clamp(1.0 - squared * squared * place.w * place.w, 0.0, 1.0);
        vec3 light = uPointLights[2 * index + 1].rgb * (window * window / squared);
        sum += light * reflected(surface, toLight * inversesqrt(squared));
    }
    return sum;
}

vec3 lit(vec3 color, float metallic, float smoothness, vec3 toEye, vec3 normal, float distanceToEye) {
    float rough = max(1.0 - smoothness, 0.25);
    // True metal has no diffuse colour, but without real reflections it would turn black.
    Surface surface = Surface(normal, toEye / distanceToEye,
        color * (1.0 - 0.7 * metallic), mix(vec3(0.04 * smoothness), color, metallic), rough * rough);

    vec3 sun = uKeyColor * reflected(surface, uToKey);
#ifdef SHADOWS
    sun *= sunlight(distanceToEye);
#endif
    vec3 light = sun + surroundings(surface) + rimLight(surface);
#ifdef POINT_LIGHTS
    light += pointLights(surface, uEye - toEye);
#endif
    return light;
}
