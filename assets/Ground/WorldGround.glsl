// The ground of the world map: four tiling pictures, chosen block by block and tinted by ring and vision.

// The ground is a backdrop: it stays dark and a little dull, so that whatever glows on it is seen first.
const float Saturation = 0.95;
const float Exposure = 1.2;
const float Compression = 9.0;

vec3 subdued(vec3 color) {
    float grey = dot(color, vec3(0.3, 0.55, 0.15));
    return mix(vec3(grey), color, Saturation) * Exposure / (1.0 + Compression * grey);
}

vec3 surfaceColor(vec2 uv) {
    vec2 warp = _Warp(uv * _WarpTiles).rg - 0.5;
    // The same noise, far larger and turned, hides that anything repeats.
    vec2 drift = _Warp(mat2(0.8, 0.6, -0.6, 0.8) * uv * _WarpTiles * 0.23).rg - 0.5;

    vec3 control = _Control(uv + warp * _WarpAmount).rgb;
    vec4 weight = vec4(max(1.0 - control.r - control.g - control.b, 0.0), control);
    // Past the map's edge the ground runs on as plain waste, under a haze laid over it.
    vec2 toEdge = min(uv, 1.0 - uv);
    weight = min(toEdge.x, toEdge.y) < 0.0 ? vec4(1.0, 0.0, 0.0, 0.0) : weight;

    // Paving stays square; what grew or was dumped wanders. Paving is also the lightest picture by far.
    vec2 paved = uv * _Tiles;
    vec2 wild = paved + drift * 0.9;
    vec3 plain = _Plain(wild).rgb;
    vec3 road = _Road(paved).rgb * 0.7;
    vec3 scrap = _Scrap(wild).rgb;
    vec3 marsh = _Marsh(wild * 0.6).rgb;

    // A high power narrows the block-wide blend of the control texture to a shore.
    weight *= weight;
    weight *= weight;
    weight *= weight;
    vec3 picture = mat4x3(plain, road, scrap, marsh) * weight / dot(weight, vec4(1.0));

    float shade = 1.0 + 0.45 * drift.x + 0.15 * warp.y;
    return subdued(picture * _BaseMap(uv).rgb * _Gain) * shade;
}
