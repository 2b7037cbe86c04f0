#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
layout(location = 4) in mat4 instanceModel;
layout(location = 8) in vec4 instanceColor;
layout(location = 9) in vec4 instanceEmission;  // rgb emission, a = 1 when unlit

uniform mat4 uViewProjection;
uniform mat4 uShadowViewProjection;
uniform vec3 uCameraPosition;
uniform vec2 uFogRange;         // start, end; end <= start turns fog off
uniform float uRim;
// The lights the view's budget picked: position and 1 / range², colour times intensity and 0.45 / range.
uniform vec4 uPointPlace[MAX_POINT_LIGHTS];
uniform vec4 uPointColor[MAX_POINT_LIGHTS];
#ifdef TEXTURED
uniform vec2 uTileSize;         // metres per repeat; zero keeps the mesh's own coordinates
#endif

out vec3 vNormal;
#ifdef TEXTURED
out vec2 vTexCoord;
#endif
out vec3 vShadowPosition;
out vec3 vPointLight;
out vec2 vFogAndRim;
flat out vec4 vColor;
flat out vec4 vEmission;

// Lamps, neon and fires: each fades smoothly to nothing at its range and lights what faces it more than what
// turns away. Summed per vertex: per pixel, every lit pixel paid for every picked light and the street's frame
// went over its budget; the floor is a grid fine enough for a pool of light to stay round. The facing is measured
// against the range rather than the true distance, which needs no square root.
vec3 pointLight(vec3 p, vec3 n)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < MAX_POINT_LIGHTS; i++)
    {
        vec3 d = uPointPlace[i].xyz - p;
        float reach = max(1.0 - dot(d, d) * uPointPlace[i].w, 0.0);
        float facing = clamp(0.55 + dot(n, d) * uPointColor[i].w, 0.0, 1.0);
        sum += uPointColor[i].rgb * (reach * reach * facing);
    }
    return sum;
}

void main()
{
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    // Rotation times scale: dividing by the squared axis scales gives the inverse-transpose without an inverse.
    mat3 m = mat3(instanceModel);
    vNormal = m * (vertexNormal / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])));
    // The rim glow on the sides turned away from the camera. It changes smoothly over a surface, so per
    // vertex looks the same as per pixel and keeps a square root and a cube out of every pixel.
    vec3 toEye = uCameraPosition - world.xyz;
    float edge = 1.0 - clamp(dot(normalize(vNormal), toEye * inversesqrt(max(dot(toEye, toEye), 1e-8))), 0.0, 1.0);
    vColor = instanceColor;
    vEmission = instanceEmission;
#ifdef TEXTURED
    if (uTileSize.x > 0.0)
    {
        // Laid by the object's size on each face, so a brick is the same size on a short wall and a long one.
        vec3 p = vertexPosition * vec3(length(m[0]), length(m[1]), length(m[2]));
        vec3 a = abs(vertexNormal);
        vec2 uv = a.y > max(a.x, a.z) ? p.xz : (a.x > a.z ? vec2(p.z, -p.y) : vec2(p.x, -p.y));
        vTexCoord = uv / uTileSize;
    }
    else
    {
        vTexCoord = vertexTexCoord;
    }
#endif
    vPointLight = pointLight(world.xyz, normalize(vNormal));
    // The sun's projection is orthographic, so its coordinates interpolate exactly across a triangle.
    vShadowPosition = (uShadowViewProjection * world).xyz * 0.5 + 0.5;
    // Fog changes slowly with distance; per vertex is indistinguishable and saves a square root per pixel.
    float fog = uFogRange.y > uFogRange.x ? clamp((length(toEye) - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0) : 0.0;
    vFogAndRim = vec2(fog * fog * (3.0 - 2.0 * fog), edge * edge * edge * uRim);
    gl_Position = uViewProjection * world;
}
